/*
 * Follows the rewarded break from the menu button to the money in the preference store. The menu
 * tests start from a store in which AdAvailable is 1, wait for the break to load, then watch it,
 * close it or ask for it too soon. The mission tests call the reward methods directly or lose a
 * mission, then read the same two keys, Money and AdAvailable. Time passes only through Advance,
 * Step and the key and button helpers, so each wait decides what the break has reached.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Frontend;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Frontend;

[Collection(MissionSceneCollection.Name)]
public class SupplyDropTests(MissionAssets assets)
{
    /// <summary>
    /// Long enough after the menu starts for the break to be loaded and its button usable.
    /// </summary>
    const float LoadSeconds = 5.1f;
    /// <summary>
    /// Long enough to see a break to its end, and so also to show that nothing is paid late.
    /// </summary>
    const float BreakSeconds = 5.2f;

    // A store as the first run leaves it: the menu's break may be watched.
    static MemoryPreferenceStore FirstRun(int money = 0)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.AdAvailable, 1);
        store.SetInt(PrefKeys.Money, money);
        return store;
    }

    static SupplyDrop Break(MenuRun run) => run.Host.Get<SupplyDrop>();

    [Fact]
    public void MenuBreak_SeenToTheEnd_PaysFiftyOnce_UntilAMissionEnds()
    {
        var run = MenuRun.Start(assets, FirstRun());
        run.Advance(LoadSeconds);
        run.Press("Supply drop");
        Assert.True(Break(run).IsShowing);
        run.Advance(BreakSeconds);

        Assert.Equal(50, run.Store.GetInt(PrefKeys.Money));
        Assert.Equal("$50", run.Menu.Money.text);
        Assert.Equal(0, run.Store.GetInt(PrefKeys.AdAvailable));
        Assert.True(run.Host.Find("Supply drop delivered").activeSelf);
        run.Press("Collect");
        Assert.False(Break(run).IsShowing);

        // The second attempt is barred twice: the button is disabled, and the direct call that
        // skips the button shows nothing either.
        Assert.False(run.Button("Supply drop").IsInteractable());
        run.Host.Get<RewardedAdsButton>().ShowRewardedInterstitial();
        run.Advance(BreakSeconds);
        Assert.False(Break(run).IsShowing);
        Assert.Equal(50, run.Store.GetInt(PrefKeys.Money));
    }

    [Fact]
    public void MenuBreak_ClosedEarly_PaysNothing_AndCanBeWatchedAgain()
    {
        var run = MenuRun.Start(assets, FirstRun(money: 7));
        run.Advance(LoadSeconds);
        run.Press("Supply drop");
        // Three seconds is short of the full break, so Escape closes it before the payment is
        // earned. The longer wait afterwards proves that the closed break does not go on counting.
        run.Advance(3f);
        run.Key(KeyCode.Escape);
        Assert.False(Break(run).IsShowing);
        run.Advance(BreakSeconds);

        Assert.Equal(7, run.Store.GetInt(PrefKeys.Money));
        Assert.Equal(1, run.Store.GetInt(PrefKeys.AdAvailable));
        run.Step();
        run.Press("Supply drop");
        Assert.True(Break(run).IsShowing);
    }

    [Fact]
    public void MenuBreak_BeforeItHasLoaded_ShowsNothing()
    {
        var run = MenuRun.Start(assets, FirstRun());
        // No time has been given for loading, so the button is off and the direct call only logs a
        // message.
        Assert.False(run.Button("Supply drop").IsInteractable());
        run.Host.Get<RewardedAdsButton>().ShowRewardedInterstitial();
        run.Advance(BreakSeconds);

        Assert.False(Break(run).IsShowing);
        Assert.Equal(0, run.Store.GetInt(PrefKeys.Money));
        Assert.Contains(run.Host.Host.LogRecord.Entries, e => e.Message.Contains("No rewarded break is loaded"));
    }

    [Fact]
    public void FinishAd_PaysTwentyFiveInTheMenuOnly_WhateverTheFlag()
    {
        var run = MenuRun.Start(assets, FirstRun(money: 10));
        // No break is shown here: 10 plus 25 gives 35, and the flag stays at 1 because this
        // payment does not use it up.
        run.Host.Get<RewardedAdsButton>().FinishAd();
        Assert.Equal("$35", run.Menu.Money.text);
        Assert.Equal(1, run.Store.GetInt(PrefKeys.AdAvailable));

        var mission = MissionRun.Start(assets).Ready();
        // The balance is compared with itself, so the check does not depend on what the mission
        // starts with.
        var before = mission.Host.Host.Prefs.GetInt(PrefKeys.Money);
        mission.Host.Get<RewardedAdsButton>().FinishAd();
        mission.Host.Get<RewardedAdsButton>().FinishRewarded();
        Assert.Equal(before, mission.Host.Host.Prefs.GetInt(PrefKeys.Money));
        Assert.Equal(0, mission.Host.Host.Prefs.GetInt(PrefKeys.AdAvailable));
    }

    [Fact]
    public void LostMission_MakesTheMenuBreakAvailableAgain()
    {
        var mission = MissionRun.Start(assets, difficulty: 0).Ready();
        var store = mission.Host.Host.Prefs;
        // Cleared first, so that the 1 read below can only come from losing the mission.
        store.SetInt(PrefKeys.AdAvailable, 0);
        mission.Manager.MissionFailTimer("Mission Failed");
        mission.Advance(2.1f);
        Assert.Equal(1, store.GetInt(PrefKeys.AdAvailable));

        // The menu opens in the same host on the same store, which carries the renewed flag from
        // the mission to the break.
        mission.Manager.MainMenu();
        mission.Step();
        mission.Advance(LoadSeconds);
        var menu = mission.Host.Get<ManagerMenu>();
        mission.Host.Get<RewardedAdsButton>().ShowRewardedInterstitial();
        mission.Advance(BreakSeconds);
        Assert.Equal("$50", menu.Money.text);
        Assert.Equal(0, store.GetInt(PrefKeys.AdAvailable));
    }
}
