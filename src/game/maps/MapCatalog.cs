namespace Nightbreach.Game.Maps;

/// <summary>The six maps by map index, as the menu and the mission number them, and their files.</summary>
public static class MapCatalog
{
    /// <summary>The map names by index: Warehouse, Harbor, Office, VTOL, Bunker, House.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Warehouse", "Harbor", "Office", "VTOL", "Bunker", "House"];

    /// <summary>The number of maps.</summary>
    public static int Count => Names.Count;

    /// <summary>The file of the map at <paramref name="index"/>, such as "warehouse.json".</summary>
    public static string FileName(int index) => Names[index].ToLowerInvariant() + ".json";
}
