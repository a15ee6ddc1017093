using Nightbreach.Core.Input;
using Nightbreach.Core.UI;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Hud;

/// <summary>
/// One slot of the HUD's ability strip: the class's icon for the ability on <see cref="key"/>, the key
/// that uses it and how many are left. Hidden when no ability uses the key.
/// </summary>
public sealed class AbilitySlot : Behaviour
{
    public Player? player;
    public KeyCode key;
    public TouchButton? source;
    public GameObject? content;
    public Image? icon;
    public Text? amount;

    protected override void Start()
    {
        // The mission manager gave the on-screen button the class's icon when it awoke.
        if (icon is not null && source is not null) icon.sprite = source.neutralSprite;
    }

    protected override void LateUpdate()
    {
        if (player is null || content is null) return;
        var has = player.TryGetAbilityAmount(key, out var left);
        if (content.activeSelf != has) content.SetActive(has);
        if (!has || amount is null) return;
        // A drone has no count: it is thrown once and flown again and again.
        if (left < 0) amount.text = "";
        else amount.SetNumber(left);
    }
}
