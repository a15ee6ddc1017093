using Nightbreach.Core.Prefs;
using Nightbreach.Game.Options;

namespace Nightbreach.Game.Mission;

/// <summary>A mission picked outside the menu (on the command line, by a soak run), written to the store the way the menu would before it opens the mission.</summary>
/// <param name="Map">The map index.</param>
/// <param name="Night">Night instead of day.</param>
/// <param name="Difficulty">The difficulty index.</param>
/// <param name="Gun">The gun index.</param>
/// <param name="Class">The class index.</param>
public sealed record MissionChoice(int Map, bool Night, int Difficulty, int Gun, int Class)
{
    /// <summary>Stores the choice under the keys the mission reads.</summary>
    public void WriteTo(PlayerPrefs prefs)
    {
        prefs.SetInt(PrefKeys.CurrentLevelIndex, Map);
        prefs.SetInt(PrefKeys.CurrentDay, Night ? 1 : 0);
        prefs.SetInt(PrefKeys.CurrentDifficulty, Difficulty);
        prefs.SetInt(PrefKeys.CurrentGun, Gun);
        prefs.SetInt(PrefKeys.CurrentClass, Class);
        LookSensitivity.StoreDefaultsWhenUnset(prefs);
    }
}
