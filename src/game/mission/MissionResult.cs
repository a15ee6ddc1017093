namespace Nightbreach.Game.Mission;

/// <summary>
/// The mission result keys and values of the store: key = mission name + difficulty name
/// ("HarborNightHard"), value = "1," + fast mark + "," + stealth mark.
/// </summary>
public static class MissionResult
{
    /// <summary>The store key of a mission's result at a difficulty.</summary>
    public static string Key(string missionName, Difficulty difficulty) => missionName + difficulty.Name;

    /// <summary>The stored result of a successful run.</summary>
    public static string Value(bool fast, bool stealth) => "1," + Mark(fast) + "," + Mark(stealth);

    static string Mark(bool earned) => earned ? "1" : "0";
}
