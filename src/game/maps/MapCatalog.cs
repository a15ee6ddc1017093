namespace Nightbreach.Game.Maps;

/// <summary>The six maps by map index, as the menu and the mission number them: their names, their missions and their files.</summary>
public static class MapCatalog
{
    const string NightSuffix = "Night";

    /// <summary>The map names by index: Warehouse, Harbor, Office, VTOL, Bunker, House.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Warehouse", "Harbor", "Office", "VTOL", "Bunker", "House"];

    /// <summary>The number of maps.</summary>
    public static int Count => Names.Count;

    /// <summary>The file of the map at <paramref name="index"/>, such as "warehouse.json".</summary>
    public static string FileName(int index) => Names[index].ToLowerInvariant() + ".json";

    /// <summary>
    /// The mission's own name, the prefix of its stored result keys: the map's name by day, with
    /// "Night" appended at night ("Harbor", "HarborNight").
    /// </summary>
    public static string MissionName(int index, bool night) => night ? Names[index] + NightSuffix : Names[index];

    /// <summary>The mission as the player reads it: "Harbor — day", "Harbor — night".</summary>
    public static string Title(int index, bool night) => Names[index] + (night ? " — night" : " — day");
}
