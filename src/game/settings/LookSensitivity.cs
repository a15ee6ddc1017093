using Nightbreach.Core.Prefs;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Options;

/// <summary>
/// The stored look sensitivities' first values. The settings screen stores them on its first run; a
/// mission opened before it ever ran (from the title screen or the command line) would otherwise read
/// 0 and the view could not turn.
/// </summary>
public static class LookSensitivity
{
    /// <summary>The sensitivity a fresh profile starts with, as the player would type it.</summary>
    public const float Default = 3f;

    /// <summary>The largest sensitivity used either way (a negative one inverts the axis); anything beyond, or not a number, is damage, not a choice.</summary>
    public const float Max = 100f;

    /// <summary>The stored sensitivity under <paramref name="key"/>, as typed, for a view that must turn sanely.</summary>
    public static float Read(PlayerPrefs prefs, string key) => prefs.GetFloatInRange(key, -Max, Max, Default);

    /// <summary>Stores <see cref="Default"/> for each axis whose sensitivity reads 0.</summary>
    public static void StoreDefaultsWhenUnset(PlayerPrefs prefs)
    {
        if (prefs.GetFloat(PrefKeys.SensX) == 0f) prefs.SetFloat(PrefKeys.SensX, Default);
        if (prefs.GetFloat(PrefKeys.SensY) == 0f) prefs.SetFloat(PrefKeys.SensY, Default);
    }
}
