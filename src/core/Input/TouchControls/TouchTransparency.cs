using Nightbreach.Core.Objects;
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Input;

/// <summary>
/// Fades the on-screen controls below its object by the transparency the settings screen stores:
/// 1 opaque, 0 invisible (the controls still work). An absent value counts as 1.
/// </summary>
public sealed class TouchTransparency : Behaviour
{
    /// <summary>The preference float read at start.</summary>
    public string preferenceKey = "transparency";

    /// <summary>Reads the stored value.</summary>
    protected internal override void Start() =>
        // Values past the ends clamp like a slider's; only a value that is no number at all is replaced.
        SetTransparency(PlayerPrefs.HasKey(preferenceKey) ? PlayerPrefs.GetFloatInRange(preferenceKey, float.MinValue, float.MaxValue, 1f) : 1f);

    /// <summary>Shows the controls at <paramref name="value"/> (0 to 1); a slider can call it while it moves.</summary>
    public void SetTransparency(float value)
    {
        var group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        group.alpha = Math.Clamp(value, 0f, 1f);
    }
}
