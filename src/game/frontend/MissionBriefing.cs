using Nightbreach.Core.UI;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// Keeps the chosen-mission panel's title, briefing line and marks in step with the map and the time of
/// day: names the mission to the menu ("Harbor" or "HarborNight") so its marks are that mission's, marks
/// the stored time of day, and titles the panel as the player reads it ("Harbor — night").
/// </summary>
public sealed class MissionBriefing : Behaviour
{
    public ManagerMenu menu = null!;
    public Text title = null!;
    public Text? line;

    /// <summary>Each map's briefing line, by map index.</summary>
    public string[] lines = [];

    int map;

    /// <summary>Bound to each map's card after the menu's own choice: shows the mission at the stored time of day.</summary>
    public void ChooseMap(int index)
    {
        map = index;
        if (line is not null) line.text = index < lines.Length ? lines[index] : "";
        if (Night) menu.NightChosen();
        else menu.DayChosen();
        TimeChanged();
    }

    /// <summary>Bound to the day and night controls after the menu's own handlers.</summary>
    public void TimeChanged()
    {
        menu.Button_MissionChooseName(MapCatalog.MissionName(map, Night));
        title.text = MapCatalog.Title(map, Night);
    }

    bool Night => PlayerPrefs.GetInt(PrefKeys.CurrentDay) == 1;
}
