namespace Nightbreach.Game.Mission;

/// <summary>
/// The names of the maps and difficulties, and the mission result keys and values built from them:
/// key = mission name + difficulty name ("HarborNightHard"), value = "1," + fast mark + "," + stealth mark.
/// </summary>
public static class MissionResult
{
    /// <summary>Number of maps in the mission scene.</summary>
    public const int MapCount = 6;

    static readonly string[] dayNames = ["Warehouse", "Harbor", "Office", "VTOL", "Bunker", "House"];
    static readonly string[] nightNames = ["WarehouseNight", "HarborNight", "OfficeNight", "VTOLNight", "BunkerNight", "HouseNight"];
    static readonly string[] difficultyNames = ["Easy", "Normal", "Hard", "Extreme"];

    /// <summary>The mission name of map <paramref name="levelIndex"/> (0 to 5) by day or by night.</summary>
    public static string MissionName(int levelIndex, bool night) => (night ? nightNames : dayNames)[levelIndex];

    /// <summary>The name of difficulty <paramref name="difficulty"/> (0 Easy to 3 Extreme).</summary>
    public static string DifficultyName(int difficulty) => difficultyNames[difficulty];

    /// <summary>The store key of a mission's result at a difficulty.</summary>
    public static string Key(string missionName, int difficulty) => missionName + DifficultyName(difficulty);

    /// <summary>The stored result of a successful run.</summary>
    public static string Value(bool fast, bool stealth) => "1," + Mark(fast) + "," + Mark(stealth);

    static string Mark(bool earned) => earned ? "1" : "0";
}
