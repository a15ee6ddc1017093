using Nightbreach.Core.UI;
using Nightbreach.Game.Data;

namespace Nightbreach.Game.Hud;

/// <summary>
/// The two built-in layouts of the on-screen controls from content/touch-layouts.json: the player's
/// own layout as it starts ("touchHud") and the fixed default one ("touchHudDefault"). Each must place
/// every control of <see cref="ControlNames"/> and nothing else.
/// </summary>
public sealed record TouchLayouts(IReadOnlyDictionary<string, TouchSpot> TouchHud, IReadOnlyDictionary<string, TouchSpot> TouchHudDefault)
{
    /// <summary>The file's name in the content folder.</summary>
    public const string FileName = "touch-layouts.json";

    // Offsets are in the 1920 × 1080 reference canvas; a control further out than its width is off screen.
    const float MaxOffset = 1920f;

    /// <summary>The on-screen controls every layout places, by the names the layout editor knows them by.</summary>
    public static IReadOnlyList<string> ControlNames { get; } =
        ["JoystickMove", "Attack", "Aim", "Reload", "Jump", "NightVision", "LeanL", "LeanR", "Ability1", "Ability2", "Ability3"];

    static readonly IReadOnlyList<(string Name, Vec2 Value)> corners =
    [
        ("topLeft", Pins.TopLeft), ("top", Pins.Top), ("topRight", Pins.TopRight),
        ("middle", Pins.Middle), ("bottomLeft", Pins.BottomLeft), ("bottomRight", Pins.BottomRight),
    ];

    /// <summary>Loads the layouts from the content folder <paramref name="folder"/>.</summary>
    /// <exception cref="DataFileException">The file is missing, unreadable or wrong.</exception>
    public static TouchLayouts Load(string folder) => DataFile.Load(Path.Combine(folder, FileName), Read);

    /// <summary>Reads layouts from JSON text; <paramref name="fileName"/> names it in errors.</summary>
    /// <exception cref="DataFileException">The text is not a valid pair of layouts.</exception>
    public static TouchLayouts Parse(string json, string fileName) => DataFile.Parse(json, fileName, Read);

    static TouchLayouts Read(DataNode root)
    {
        var file = root.Object("the touch layouts (an object with \"touchHud\" and \"touchHudDefault\")");
        var layouts = new TouchLayouts(ReadLayout(file.Required("touchHud")), ReadLayout(file.Required("touchHudDefault")));
        file.Finish();
        return layouts;
    }

    static Dictionary<string, TouchSpot> ReadLayout(DataNode node)
    {
        var layout = node.Object("a layout (an object with a spot for each control)");
        var spots = ControlNames.ToDictionary(name => name, name => ReadSpot(layout.Required(name)));
        layout.Finish();
        return spots;
    }

    static TouchSpot ReadSpot(DataNode node)
    {
        var spot = node.Object("a control's spot (an object with \"corner\", \"offset\" and \"size\")");
        var result = new TouchSpot(spot.Required("corner").Choice(corners), spot.Required("offset").Vector2(-MaxOffset, MaxOffset), spot.Required("size").Between(20f, 1080f));
        spot.Finish();
        return result;
    }
}
