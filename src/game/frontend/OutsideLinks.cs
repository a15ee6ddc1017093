using Nightbreach.Game.Data;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// The menu's four outside addresses from content/links.json, each with the label of its control: the
/// store pages of the maker's two other games, its video channel and its chat group. An address the
/// game will not open leaves its link null (the control is hidden) and a problem to log.
/// </summary>
public sealed record OutsideLinks(OutsideLink Kelmo, OutsideLink Sarnic, OutsideLink Youtube, OutsideLink Discord, IReadOnlyList<string> Problems)
{
    /// <summary>The file's name in the content folder.</summary>
    public const string FileName = "links.json";

    /// <summary>The four links in the order the menu shows them.</summary>
    public IReadOnlyList<OutsideLink> All => [Kelmo, Sarnic, Youtube, Discord];

    /// <summary>Loads the links from the content folder <paramref name="folder"/>.</summary>
    /// <exception cref="DataFileException">The file is missing, unreadable, or lacks a link or a key.</exception>
    public static OutsideLinks Load(string folder) => DataFile.Load(Path.Combine(folder, FileName), Read);

    /// <summary>Reads links from JSON text; <paramref name="fileName"/> names it in errors.</summary>
    /// <exception cref="DataFileException">The text lacks a link or a key, or has one too many.</exception>
    public static OutsideLinks Parse(string json, string fileName) => DataFile.Parse(json, fileName, Read);

    static OutsideLinks Read(DataNode root)
    {
        var file = root.Object("the outside links (an object with \"kelmo\", \"sarnic\", \"youtube\" and \"discord\")");
        var problems = new List<string>();
        var links = new OutsideLinks(
            ReadLink(file.Required("kelmo"), problems),
            ReadLink(file.Required("sarnic"), problems),
            ReadLink(file.Required("youtube"), problems),
            ReadLink(file.Required("discord"), problems),
            problems);
        file.Finish();
        return links;
    }

    static OutsideLink ReadLink(DataNode node, List<string> problems)
    {
        var entry = node.Object("a link (an object with \"label\" and \"address\")");
        var label = entry.Required("label").Text();
        var address = entry.Required("address").Address(out var problem);
        entry.Finish();
        if (address is null) problems.Add(problem + "; its control is hidden.");
        return new OutsideLink(label, address);
    }
}
