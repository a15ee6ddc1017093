using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Frontend;

[Collection(MissionSceneCollection.Name)]
public class MenuNavigationTests(MissionAssets assets)
{
    [Fact]
    public void Keyboard_TakesANewPlayerFromTheMainPanelIntoTheChosenMission()
    {
        var run = MenuRun.Start(assets);
        var path = new List<string?>();
        void Keys(params KeyCode[] keys)
        {
            foreach (var key in keys)
            {
                run.Key(key);
                path.Add(run.Focused);
            }
        }

        Keys(KeyCode.Return, KeyCode.Return);
        Keys(KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.Return);
        Keys(KeyCode.UpArrow, KeyCode.Return, KeyCode.UpArrow, KeyCode.Return);
        Assert.Equal(["Missions", "Card Warehouse", "Card Harbor", "Card Office", "Start mission", "Night", "Night", "Hard", "Hard"], path);
        Assert.Equal((1, 2), (run.Store.GetInt(PrefKeys.CurrentDay), run.Store.GetInt(PrefKeys.CurrentDifficulty)));
        // Back to the list and into the same mission again: a new choice starts on Easy, and the focus is where it was.
        path.Clear();
        Keys(KeyCode.Escape);
        Assert.True(run.Menu.MissionSelectScreen.activeSelf);
        Keys(KeyCode.Return, KeyCode.DownArrow, KeyCode.DownArrow);
        Assert.Equal(["Card Office", "Hard", "Night", "Start mission"], path);
        Keys(KeyCode.Return);

        Assert.Equal(GameScenes.MissionIndex, run.Host.Scene.buildIndex);
        Assert.Equal((2, 1, 0), (run.Store.GetInt(PrefKeys.CurrentLevelIndex), run.Store.GetInt(PrefKeys.CurrentDay), run.Store.GetInt(PrefKeys.CurrentDifficulty)));
    }

    [Fact]
    public void Escape_GoesBackAPanel_FromTheArmouryAndTheMissionList()
    {
        var run = MenuRun.Start(assets);
        run.Press("Guns");
        run.Key(KeyCode.Escape);
        Assert.True(run.Menu.MenuScreen.activeSelf);
        Assert.False(run.Menu.LoadoutScreen.activeSelf);
        run.Press("Missions");
        run.Key(KeyCode.Escape);
        Assert.True(run.Menu.MenuScreen.activeSelf);
        Assert.False(run.Menu.CamAnims.GetBool("Mission"));
    }
}
