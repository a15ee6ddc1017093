using Nightbreach.Game.Data;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Frontend;

/// <summary>What the player reads when a mission's map file could not be used.</summary>
public static class UnplayableMission
{
    /// <summary>The panel's heading, such as "Harbor — night cannot be played".</summary>
    public static string Heading(int map, bool night) => $"{MapCatalog.Title(map, night)} cannot be played";

    /// <summary>The panel's text: the loader's message, and that nothing else is lost.</summary>
    public static string Text(DataFileException problem) => $"Its map file could not be used:\n\n{problem.Message}\n\nThe other missions still play.";

    /// <summary>The line logged at start for each map that could not be used.</summary>
    public static string LogLine(int map, DataFileException problem) => $"The {MapCatalog.Names[map]} missions are out of play: {problem.Message}";

    /// <summary>Shows the panel for the mission on <paramref name="map"/>.</summary>
    public static void Show(ErrorPanel panel, int map, bool night, DataFileException problem) => panel.Show(Heading(map, night), Text(problem));
}
