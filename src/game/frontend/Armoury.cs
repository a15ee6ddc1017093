using Nightbreach.Game.Data;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// What the armoury sells, from content/armoury.json: the names, prices and descriptions of the guns
/// and of the classes, by gun and class index. The lists must match the gun and class tables one for one.
/// </summary>
public sealed record Armoury(IReadOnlyList<ArmouryItem> Guns, IReadOnlyList<ArmouryItem> Classes)
{
    /// <summary>The file's name in the content folder.</summary>
    public const string FileName = "armoury.json";

    const int MaxPrice = 1_000_000;

    /// <summary>Loads the armoury from the content folder <paramref name="folder"/>, for <paramref name="gunCount"/> guns and <paramref name="classCount"/> classes.</summary>
    /// <exception cref="DataFileException">The file is missing, unreadable or wrong.</exception>
    public static Armoury Load(string folder, int gunCount, int classCount) => DataFile.Load(Path.Combine(folder, FileName), root => Read(root, gunCount, classCount));

    /// <summary>Reads an armoury from JSON text; <paramref name="fileName"/> names it in errors.</summary>
    /// <exception cref="DataFileException">The text is not a valid armoury for that many guns and classes.</exception>
    public static Armoury Parse(string json, string fileName, int gunCount, int classCount) => DataFile.Parse(json, fileName, root => Read(root, gunCount, classCount));

    static Armoury Read(DataNode root, int gunCount, int classCount)
    {
        var file = root.Object("an armoury (an object with \"guns\" and \"classes\")");
        var armoury = new Armoury(
            ReadItems(file.Required("guns"), gunCount, "guns, one for each gun of the gun table"),
            ReadItems(file.Required("classes"), classCount, "classes, one for each class of the class table"));
        file.Finish();
        return armoury;
    }

    static List<ArmouryItem> ReadItems(DataNode node, int count, string what) => node.Array(what, count, count).Select(ReadItem).ToList();

    static ArmouryItem ReadItem(DataNode node)
    {
        var entry = node.Object("an item (an object with \"name\", \"price\" and \"info\")");
        var item = new ArmouryItem(entry.Required("name").Text(), entry.Required("price").Integer(0, MaxPrice), entry.Required("info").Text());
        entry.Finish();
        return item;
    }
}
