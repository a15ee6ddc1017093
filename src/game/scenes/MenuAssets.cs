using Nightbreach.Core.UI;
using Nightbreach.Game.Frontend;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Scenes;

/// <summary>
/// What every build of the menu scene of one host shares: the mission's assets (content, materials),
/// and each map's plan cut and picture, made the first time the menu needs them. A map that could not
/// be read has no cut, and a picture that says so.
/// </summary>
public sealed class MenuAssets
{
    readonly MapCut?[] cuts;
    readonly Sprite?[] pictures;

    /// <summary>Menu assets over the mission's <paramref name="mission"/> assets.</summary>
    public MenuAssets(MissionAssets mission)
    {
        Mission = mission;
        cuts = new MapCut?[mission.Content.Maps.Count];
        pictures = new Sprite?[mission.Content.Maps.Count];
    }

    public MissionAssets Mission { get; }

    /// <summary>True once the content's warnings (links that will not open) have been logged in this host.</summary>
    internal bool WarningsLogged { get; set; }

    /// <summary>The picture of map <paramref name="index"/>: its plan from above.</summary>
    public Sprite Picture(int index) => pictures[index] ??= Cut(index) is { } cut ? MapPlan.Draw(Mission.Content.Maps[index], cut) : MapPlan.Unavailable();

    internal MapCut? Cut(int index) => Mission.Content.Maps.IsPlayable(index) ? cuts[index] ??= MapCut.Of(Mission.Content.Maps[index]) : null;
}
