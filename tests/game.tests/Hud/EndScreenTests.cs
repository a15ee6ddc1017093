/*
 * Ends missions by a win or a loss and checks the screen that follows: its title, buttons, layout
 * and the money paid. Each test starts its own run from the shared assets, ends it through
 * MissionFinishTimer or MissionFailTimer, and advances 2.1 s so that the result is up before
 * anything is read. Buttons are pressed by invoking onClick, so these tests hold wherever a button
 * stands.
 */
using Nightbreach.Core.Objects;
using Nightbreach.Core.UI;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Frontend;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Hud;

[Collection(MissionSceneCollection.Name)]
public class EndScreenTests(MissionAssets assets)
{
    /// <summary>
    /// Searches under the MissionComplete panel only, so a button of the same name on another panel
    /// cannot be picked up by mistake.
    /// </summary>
    static Button EndButton(MissionRun run, string name) => MissionRun.Child(run.Manager.MissionComplete, name).GetComponent<Button>()!;

    /// <summary>
    /// Leaves the run with the winning end screen already up; callers can press its buttons without
    /// a further wait.
    /// </summary>
    static MissionRun Won(MissionAssets assets)
    {
        var run = MissionRun.Start(assets, difficulty: 1).Ready();
        run.Manager.MissionFinishTimer();
        run.Advance(2.1f);
        return run;
    }

    [Fact]
    public void RestartButton_ReloadsTheMissionScene()
    {
        var run = Won(assets);
        // Held before the click, because run.Manager gives the new scene's manager once the reload
        // is done.
        var first = run.Manager;
        EndButton(run, "Restart").onClick.Invoke();
        run.Step();

        Assert.Equal(1, run.Host.Scene.buildIndex);
        Assert.NotSame(first, run.Manager);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void MainMenuButton_LoadsSceneZero()
    {
        var run = Won(assets);
        EndButton(run, "Main menu").onClick.Invoke();
        run.Step();

        Assert.Equal(0, run.Host.Scene.buildIndex);
        Assert.NotNull(run.Host.Scene.FindObjectOfType<ManagerMenu>());
    }

    [Fact]
    public void DoubleMoneyButton_PaysOnlyForABreakSeenToItsEnd_ThenGoes()
    {
        // Difficulty 2 pays $45 here, so a doubled reward must read exactly $90 both on the screen
        // and in the saved money.
        var run = MissionRun.Start(assets, difficulty: 2).Ready();
        run.Manager.MissionFinishTimer();
        run.Advance(2.1f);
        var store = run.Host.Host.Prefs;
        Assert.Equal("$45 earned", run.Manager.MoneyEarned.text);
        Assert.Equal(45, store.GetInt(PrefKeys.Money));
        var button = EndButton(run, "Double money");
        var drop = run.Host.Get<SupplyDrop>();

        button.onClick.Invoke();
        // Two seconds is short of the whole break, so closing now must pay nothing and leave the
        // button up for the second try below.
        run.Advance(2f);
        drop.Close();
        Assert.Equal(45, store.GetInt(PrefKeys.Money));
        Assert.True(button.gameObject.activeSelf);

        button.onClick.Invoke();
        Assert.True(drop.IsShowing);
        // The money is checked before Close is called, so the payment has to come from the break
        // running its length and not from closing it.
        run.Advance(5.2f);
        Assert.Equal("$90 earned", run.Manager.MoneyEarned.text);
        Assert.Equal(90, store.GetInt(PrefKeys.Money));
        Assert.False(button.gameObject.activeSelf);
        drop.Close();
        Assert.Equal(1, store.GetInt(PrefKeys.AdAvailable));
    }

    [Fact]
    public void EndScreen_Win_ShowsTheTitleMarksAndFreesThePointer()
    {
        var run = Won(assets);

        Assert.Equal("Mission Complete", run.Manager.LevelFinishText.text);
        Assert.True(run.Manager.Mission1.activeInHierarchy);
        Assert.Equal(Nightbreach.Core.Input.CursorLockMode.None, run.Host.Host.Input.Cursor.lockState);
    }

    [Theory]
    [InlineData("Mission Failed")]
    [InlineData("Out of ammo")]
    public void DoubleMoneyButton_AfterALoss_IsNotOffered(string reason)
    {
        var run = MissionRun.Start(assets, difficulty: 1).Ready();
        run.Manager.MissionFailTimer(reason);
        run.Advance(2.1f);

        // The panel must be up first: a button under a hidden panel is inactive in the hierarchy
        // too, and the next check would then prove nothing.
        Assert.True(run.Manager.MissionComplete.activeInHierarchy);
        Assert.False(EndButton(run, "Double money").gameObject.activeInHierarchy);
    }

    [Fact]
    public void DoubleMoneyButton_AfterAWin_IsOffered()
    {
        var run = Won(assets);

        Assert.True(EndButton(run, "Double money").gameObject.activeInHierarchy);
    }
    [Fact]
    public void EndScreenButtons_AfterALoss_StandCentredOnThePanel()
    {
        var run = MissionRun.Start(assets, difficulty: 1).Ready();
        run.Manager.MissionFailTimer("Out of ammo");
        run.Advance(2.1f);

        // Two buttons are centred when their offsets are equal and opposite, say -150 and 150,
        // which sum to 0. The strict order rules out both standing at 0 on top of each other.
        var restart = EndButton(run, "Restart").GetComponent<RectTransform>()!.anchoredPosition.X;
        var mainMenu = EndButton(run, "Main menu").GetComponent<RectTransform>()!.anchoredPosition.X;
        Assert.True(restart < mainMenu);
        Assert.Equal(0f, restart + mainMenu, 3);
    }

    [Fact]
    public void EndScreenButtons_AfterAWin_KeepTheirRowOfThreeCentred()
    {
        var run = Won(assets);

        // With three in the row the main menu button holds the middle at 0, and the other two must
        // mirror each other round it.
        Assert.Equal(0f, EndButton(run, "Main menu").GetComponent<RectTransform>()!.anchoredPosition.X, 3);
        Assert.Equal(0f, EndButton(run, "Restart").GetComponent<RectTransform>()!.anchoredPosition.X
            + EndButton(run, "Double money").GetComponent<RectTransform>()!.anchoredPosition.X, 3);
    }
}
