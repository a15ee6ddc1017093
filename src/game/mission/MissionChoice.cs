using Nightbreach.Core.Prefs;
using Nightbreach.Game.Options;

namespace Nightbreach.Game.Mission;

/// <summary>A mission picked outside the menu (on the command line, by a soak run), written to the store the way the menu would before it opens the mission.</summary>
/// <param name="Map">0 Warehouse to 5 House.</param>
/// <param name="Night">Night instead of day.</param>
/// <param name="Difficulty">0 Easy to 3 Extreme.</param>
/// <param name="Gun">The gun index.</param>
/// <param name="Class">0 to 9.</param>
public sealed record MissionChoice(int Map, bool Night, int Difficulty, int Gun, int Class)
{
    /// <summary>The number of maps.</summary>
    public const int MapCount = 6;

    /// <summary>The number of difficulties.</summary>
    public const int DifficultyCount = 4;

    /// <summary>The number of classes.</summary>
    public const int ClassCount = 10;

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
