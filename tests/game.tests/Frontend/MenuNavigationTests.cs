/*
 * Walks the menu by keyboard alone, checking where the focus lands after each key and what the
 * choices leave in the store. The long test plays LoopKeys over a store with 500 in money,
 * compares the focus with LoopFocus, and ends in the mission scene. The two lists run in step, so
 * a change to one needs the matching change in the other. The second test covers Escape from the
 * armoury and the mission list.
 */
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
    public void Keyboard_TakesANewPlayerThroughMissionArmouryAndPlay_AsTheWindowTestDoes()
    {
        var store = new Nightbreach.Core.Prefs.MemoryPreferenceStore();
        store.SetInt(PrefKeys.Money, 500);
        var run = MenuRun.Start(assets, store);
        var path = new List<string?>();
        foreach (var key in LoopKeys)
        {
            run.Key(key);
            // Key has already run two frames, so this is the focus after the menu has reacted.
            path.Add(run.Focused);
        }

        // The last key opens the mission and leaves the menu, so its focus is dropped: 28 keys, 27
        // expected names.
        Assert.Equal(LoopFocus, path[..^1]);
        Assert.Equal(GameScenes.MissionIndex, run.Host.Scene.buildIndex);
        Assert.Equal((2, 1, 2), (store.GetInt(PrefKeys.CurrentLevelIndex), store.GetInt(PrefKeys.CurrentDay), store.GetInt(PrefKeys.CurrentDifficulty)));
        // The gun and the class cost 210 together: 500 - 210 = 290.
        Assert.Equal(("01", "01", 1, 1, 290), (store.GetString(PrefKeys.GunsUnlocked), store.GetString(PrefKeys.ClassUnlocked), store.GetInt(PrefKeys.CurrentGun), store.GetInt(PrefKeys.CurrentClass), store.GetInt(PrefKeys.Money)));
    }

    /// <summary>
    /// Office by night on Hard, then a gun and a class bought and taken, then Play: the keys a new
    /// player presses, which the window test presses too.
    /// </summary>
    public static readonly KeyCode[] LoopKeys =
    [
        KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.Return,
        KeyCode.UpArrow, KeyCode.Return, KeyCode.UpArrow, KeyCode.Return, KeyCode.Escape, KeyCode.Escape,
        KeyCode.DownArrow, KeyCode.Return, KeyCode.Return, KeyCode.RightArrow, KeyCode.Return, KeyCode.Escape,
        KeyCode.DownArrow, KeyCode.Return, KeyCode.Return, KeyCode.RightArrow, KeyCode.Return, KeyCode.Escape,
        KeyCode.UpArrow, KeyCode.UpArrow, KeyCode.UpArrow, KeyCode.Return,
    ];

    /// <summary>
    /// Entry i is the focus after key i: the first DownArrow lands on "Play", the second on
    /// "Missions", and Return then opens the list at "Card Warehouse".
    /// </summary>
    static readonly string?[] LoopFocus =
    [
        "Play", "Missions", "Card Warehouse", "Card Harbor", "Card Office", "Start mission",
        "Night", "Night", "Hard", "Hard", "Card Office", "Missions",
        // A bought item's buy control goes, and the focus with it, back to the arrow.
        "Guns", "Next", "Next", "Buy", "Next", "Guns",
        "Classes", "Next", "Next", "Buy", "Next", "Classes",
        "Guns", "Missions", "Play",
    ];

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
        // Leaving the list must also clear the animator's flag, not only swap the panels.
        Assert.False(run.Menu.CamAnims.GetBool("Mission"));
    }
}
