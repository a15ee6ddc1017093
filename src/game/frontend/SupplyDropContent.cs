using Nightbreach.Game.Data;

namespace Nightbreach.Game.Frontend;

/// <summary>The game's own rewarded break, from content/supply-drop.json: how long the drop takes to land and the tips shown meanwhile.</summary>
public sealed record SupplyDropContent(float Seconds, IReadOnlyList<string> Tips)
{
    /// <summary>The file's name in the content folder.</summary>
    public const string FileName = "supply-drop.json";

    const int MaxTips = 100;

    /// <summary>Loads the break from the content folder <paramref name="folder"/>.</summary>
    /// <exception cref="DataFileException">The file is missing, unreadable or wrong.</exception>
    public static SupplyDropContent Load(string folder) => DataFile.Load(Path.Combine(folder, FileName), Read);

    /// <summary>Reads the break from JSON text; <paramref name="fileName"/> names it in errors.</summary>
    /// <exception cref="DataFileException">The text is not a valid break.</exception>
    public static SupplyDropContent Parse(string json, string fileName) => DataFile.Parse(json, fileName, Read);

    static SupplyDropContent Read(DataNode root)
    {
        var file = root.Object("the supply drop (an object with \"seconds\" and \"tips\")");
        var content = new SupplyDropContent(
            file.Required("seconds").Between(1f, 60f),
            file.Required("tips").Array("tips", 1, MaxTips).Select(tip => tip.Text()).ToList());
        file.Finish();
        return content;
    }
}
