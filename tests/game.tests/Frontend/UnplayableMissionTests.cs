/*
 * Checks that one map with an impossible size blocks only its own mission. A class fixture damages
 * a copy of the content once and shares the resulting assets between the tests. They play each of
 * the other maps, try the damaged one from the menu, and open its mission scene directly, where
 * the error panel must stand in for the mission.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Prefs;
using Nightbreach.Core.UI;
using Nightbreach.Game.Frontend;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Data;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Frontend;

/// <summary>The shipped content with the Harbor's map damaged: a floor a hundred million million million metres wide.</summary>
public sealed class DamagedHarborContent : IDisposable
{
    /// <summary>
    /// Serves both as the map number given to MissionRun and as the level index kept in the
    /// preferences.
    /// </summary>
    public const int Harbor = 1;

    /// <summary>
    /// Has to agree with the edit in the constructor: the same file and path, and 1e20, which lies
    /// above the limit of 1000.
    /// </summary>
    public const string Problem = "harbor.json: geometry[0].size[0]: expected a number from 0.01 to 1000, found 1e20";

    readonly ContentCopy copy = new();

    /// <summary>
    /// The file is damaged before Load reads the folder, so the problem is found during loading and
    /// travels with the assets.
    /// </summary>
    public DamagedHarborContent()
    {
        copy.Edit("maps/harbor.json", "geometry[0].size[0]", "1e20");
        Assets = MissionAssets.Over(GameContent.Load(copy.Folder));
    }

    public MissionAssets Assets { get; }

    /// <summary>
    /// xUnit disposes the fixture after the last test of the class, so the copied folder outlives
    /// every use of Assets.
    /// </summary>
    public void Dispose() => copy.Dispose();
}

/// <summary>A map file that cannot be used takes its own mission out of play, says why, and leaves the others playable.</summary>
public class UnplayableMissionTests(DamagedHarborContent content) : IClassFixture<DamagedHarborContent>
{
    /// <summary>
    /// These are the indices 0 to 5 without the Harbor's 1. Odd maps run at night, so 3 and 5 cover
    /// night and 0, 2 and 4 cover day.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void DamagedMap_TheOtherFiveMissions_StillPlayWithNothingLogged(int map)
    {
        var run = MissionRun.Start(content.Assets, map, night: map % 2 == 1).Ready();

        Assert.Empty(run.Problems);
        Assert.Same(run.Manager.levels[map], run.Level);
        Assert.True(run.Controller.m_IsGrounded);
    }

    [Fact]
    public void DamagedMap_StartedFromTheMenu_ShowsWhyOverTheMenuAndTheButtonClosesIt()
    {
        var store = new MemoryPreferenceStore();
        // Day value 1 selects night, which is why the panel title below says "Harbor — night".
        store.SetInt(PrefKeys.CurrentDay, 1);
        store.SetInt(PrefKeys.CurrentLevelIndex, DamagedHarborContent.Harbor);
        var run = MenuRun.Start(content.Assets, store);
        var panel = run.Menu.errorPanel!;
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal("Harbor · unavailable", run.Host.Find("Card Harbor").transform.Find("Name")!.gameObject.GetComponent<Text>()!.text);

        // Enter on Play opens the panel, and the same press does not close it again.
        run.Key(KeyCode.Return);
        Assert.True(panel.gameObject.activeSelf);
        run.Key(KeyCode.Return);
        Assert.False(panel.gameObject.activeSelf);

        run.Press("Missions");
        run.Press("Card Harbor");
        // The chosen map could not be read, so no preview model named after its index may appear.
        Assert.Null(run.Host.Scene.Find("Model of map 1"));
        run.Press("Start mission");

        // Scene 0 is still the menu: the refusal happens before any scene change.
        Assert.Equal(0, run.Host.Scene.buildIndex);
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal("Harbor — night cannot be played", panel.title!.text);
        Assert.Equal($"Its map file could not be used:\n\n{DamagedHarborContent.Problem}\n\nThe other missions still play.", panel.message!.text);

        // Escape closes the panel only, leaving the chosen mission; the button does the same.
        run.Key(KeyCode.Escape);
        Assert.False(panel.gameObject.activeSelf);
        Assert.True(run.Menu.MissionChosenScreen.activeSelf);
        // Opened a second time to try the panel's own button, since Escape closed it the first
        // time.
        run.Press("Start mission");
        run.Press(ErrorPanelBuilder.BackButton);
        Assert.False(panel.gameObject.activeSelf);
        // Continues in the same menu, so an earlier refusal must not stop a good mission from
        // starting.
        run.Press("Back");
        run.Press("Card Office");
        run.Press("Start mission");
        Assert.Equal(GameScenes.MissionIndex, run.Host.Scene.buildIndex);
        Assert.True(run.Host.Find("Office").activeSelf);
    }

    [Fact]
    public void DamagedMap_MissionSceneOpenedAnyway_IsThePanelAloneAndEscapeReturnsToTheMenu()
    {
        // Skips the menu and its refusal. Night is not asked for, so the title says day.
        var run = MissionRun.Start(content.Assets, DamagedHarborContent.Harbor);
        run.Step();

        var panel = run.Host.Get<ErrorPanel>();
        Assert.Equal("Harbor — day cannot be played", panel.title!.text);
        Assert.Contains(DamagedHarborContent.Problem, panel.message!.text);
        Assert.Null(run.Host.Scene.FindObjectOfType<Manager>());
        Assert.Empty(run.Problems);

        run.Host.Input.Press(KeyCode.Escape);
        run.Step(2);

        Assert.Equal(0, run.Host.Scene.buildIndex);
        Assert.NotNull(run.Host.Get<ManagerMenu>());
    }
}
