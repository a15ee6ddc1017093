using Nightbreach.Core.UI;

namespace Nightbreach.Game.Options;

/// <summary>
/// A caption naming the key that does <see cref="action"/>, in a few letters ("1", "F", "LMB"), kept up to
/// date as the player changes the keys. The badge it sits on widens to fit it.
/// </summary>
public sealed class KeyHint : Behaviour
{
    const float LetterWidth = 12f;
    const float Margin = 12f;

    public DesktopOptions? options;

    /// <summary>The <see cref="GameAction.Id"/> of the action whose key is shown.</summary>
    public string action = "";

    Text? text;
    float badgeWidth;
    int shown = -1;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        badgeWidth = GetComponent<RectTransform>()?.parentRect?.sizeDelta.X ?? 0f;
    }

    protected override void LateUpdate()
    {
        if (options is null || text is null || options.keysVersion == shown) return;
        shown = options.keysVersion;
        var caption = KeyNames.Short(options.keys.FirstKey(GameActions.Get(action)));
        text.text = caption;
        if (GetComponent<RectTransform>()?.parentRect is { } badge)
            badge.sizeDelta = new Vec2(MathF.Max(badgeWidth, caption.Length * LetterWidth + Margin), badge.sizeDelta.Y);
    }
}
