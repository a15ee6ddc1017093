using Nightbreach.Game.Data;
using Nightbreach.Game.Gadgets;

namespace Nightbreach.Game.Mission;

/// <summary>
/// Reads the classes from content/classes.json, by class index in the armoury's order: each class's
/// health and its three gadgets, named as the gadget table names them, with the amount of each.
/// </summary>
public static class ClassTable
{
    /// <summary>The file's name in the content folder.</summary>
    public const string FileName = "classes.json";

    const int AbilityCount = 3;
    const int MaxClasses = 32;
    const int MaxAmount = 99;

    static readonly IReadOnlyList<(string Name, GadgetRow Value)> gadgets = GadgetTable.Standard.Rows.Select(row => (row.Name, row)).ToList();

    /// <summary>Loads the classes from the content folder <paramref name="folder"/>.</summary>
    /// <exception cref="DataFileException">The file is missing, unreadable or wrong.</exception>
    public static IReadOnlyList<PlayerClass> Load(string folder) => DataFile.Load(Path.Combine(folder, FileName), Read);

    /// <summary>Reads classes from JSON text; <paramref name="fileName"/> names it in errors.</summary>
    /// <exception cref="DataFileException">The text is not a valid class table.</exception>
    public static IReadOnlyList<PlayerClass> Parse(string json, string fileName) => DataFile.Parse(json, fileName, Read);

    static IReadOnlyList<PlayerClass> Read(DataNode root)
    {
        var file = root.Object("a class table (an object with \"classes\")");
        var classes = file.Required("classes").Array("classes", 1, MaxClasses).Select(ReadClass).ToList();
        file.Finish();
        return classes;
    }

    static PlayerClass ReadClass(DataNode node)
    {
        var entry = node.Object("a class (an object with \"health\" and \"abilities\")");
        var health = entry.Required("health").Integer(1, 10000);
        var list = entry.Required("abilities");
        var items = list.Array("abilities", AbilityCount, AbilityCount);
        var abilities = new List<ClassAbility>(AbilityCount);
        foreach (var item in items) abilities.Add(ReadAbility(item, abilities));
        entry.Finish();
        return new PlayerClass(health, abilities[0], abilities[1], abilities[2]);
    }

    static ClassAbility ReadAbility(DataNode node, List<ClassAbility> earlier)
    {
        var ability = node.Object("an ability (an object with \"gadget\" and, unless it is the drone, \"amount\")");
        var gadgetNode = ability.Required("gadget");
        var row = gadgetNode.Choice(gadgets);
        if (earlier.Exists(a => a.Gadget == row.Gadget)) throw gadgetNode.Error($"expected a gadget the class does not already have; \"{row.Name}\" is there twice");
        var amount = row.Amount switch
        {
            null => 0f,
            { IsWhole: true } => ability.Required("amount").Integer(0, MaxAmount),
            _ => ability.Required("amount").Between(0f, MaxAmount),
        };
        ability.Finish();
        return new ClassAbility(row.Gadget, amount);
    }
}
