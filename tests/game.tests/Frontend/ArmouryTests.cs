/*
 * Drives the armoury of the real menu scene over an in-memory preference store and checks
 * browsing, buying and recovery from damaged data. A test writes its preferences first, because
 * MenuRun.Start loads the menu over them, then presses controls or calls the menu's methods
 * directly. Results are read both from the store, which holds what is owned and selected, and from
 * the menu, which holds what is on show. These two differ while a locked item is being browsed.
 */
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Frontend;

[Collection(MissionSceneCollection.Name)]
public class ArmouryTests(MissionAssets assets)
{
    /// <summary>
    /// Opens the gun screen over a prepared store. The same unlock string serves guns and classes:
    /// "012" owns items 0, 1 and 2 of both.
    /// </summary>
    static MenuRun Guns(MissionAssets assets, string unlocked = "0", int money = 0, int current = 0)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(PrefKeys.GunsUnlocked, unlocked);
        store.SetString(PrefKeys.ClassUnlocked, unlocked);
        store.SetInt(PrefKeys.Money, money);
        store.SetInt(PrefKeys.CurrentGun, current);
        var run = MenuRun.Start(assets, store);
        run.Press("Guns");
        return run;
    }

    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99, false, 99)]
    public void BuyGun_TheMoneyMustCoverThePrice_AndNeverGoesBelowNothing(int money, bool bought, int left)
    {
        var run = Guns(assets, money: money);
        // Replaces the price after loading, so the cases sit exactly at the limit: 100 buys with
        // nothing left, 99 is one short.
        run.Menu.GunPrices[1] = 100;
        run.Press("Next");
        // Called directly and not through Press, so it is the purchase itself that has to refuse,
        // not the state of a button.
        run.Menu.BuyGun();

        Assert.Equal(left, run.Store.GetInt(PrefKeys.Money));
        Assert.Equal("$" + left, run.Menu.Money.text);
        Assert.Equal(bought ? "01" : "0", run.Store.GetString(PrefKeys.GunsUnlocked));
        Assert.Equal(bought ? 1 : 0, run.Store.GetInt(PrefKeys.CurrentGun));
        // The text's parent is the buy control, which is shown only while the gun on show is not
        // owned.
        Assert.Equal(!bought, run.Menu.BuyText.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void Browsing_FromAnOwnedGunToALockedOne_ShowsItsPriceAndKeepsTheSelection_BackShowsTheSelectedAgain()
    {
        var run = Guns(assets, unlocked: "012", current: 2);
        Assert.Equal(2, run.Menu.ShownGun);
        run.Press("Next");

        Assert.Equal("Buy $110", run.Menu.BuyText.text);
        Assert.True(run.Menu.BuyText.transform.parent!.gameObject.activeInHierarchy);
        Assert.Equal("Viper PDW", run.Menu.GunText.text);
        Assert.True(run.Menu.Guns[3].activeSelf);
        // Showing a locked gun moves ShownGun to 3 but leaves the stored selection at 2.
        Assert.Equal(2, run.Store.GetInt(PrefKeys.CurrentGun));

        run.Press("Back");
        Assert.Equal(2, run.Menu.ShownGun);
        Assert.True(run.Menu.Guns[2].activeSelf);
        Assert.False(run.Menu.Guns[3].activeSelf);
        Assert.Equal("Hornet SMG", run.Menu.GunText.text);
    }

    [Fact]
    public void Shotgun_IsOwnedOnlyByItsMarker_AndBuyingItAppendsBuck()
    {
        // "012" contains the characters "12", yet gun 12 must still count as locked; its marker is
        // "Buck", not its number.
        var run = Guns(assets, unlocked: "012", money: 500, current: 11);
        run.Press("Next");
        Assert.Equal(12, run.Menu.ShownGun);
        Assert.Equal(11, run.Store.GetInt(PrefKeys.CurrentGun));
        Assert.True(run.Menu.BuyText.transform.parent!.gameObject.activeSelf);

        run.Press("Buy");
        Assert.Equal("012Buck", run.Store.GetString(PrefKeys.GunsUnlocked));
        Assert.Equal(12, run.Store.GetInt(PrefKeys.CurrentGun));
        // The shotgun costs 200: 500 - 200 = 300.
        Assert.Equal(300, run.Store.GetInt(PrefKeys.Money));
    }

    [Fact]
    public void Arrows_AtTheEndsOfTheLists_ChangeNothing()
    {
        var run = Guns(assets);
        run.Menu.GunsMoveLeft();
        run.Menu.ClassMoveLeft();
        Assert.Equal((0, 0), (run.Menu.ShownGun, run.Menu.ShownClass));
        Assert.False(run.Button("Previous").IsInteractable());

        // Twenty moves overrun both lists, which end at gun 12 and class 9.
        for (var i = 0; i < 20; i++) run.Menu.GunsMoveRight();
        for (var i = 0; i < 20; i++) run.Menu.ClassMoveRight();
        Assert.Equal((12, 9), (run.Menu.ShownGun, run.Menu.ShownClass));
        // The direct calls run no frame, so one is stepped before the button's state is read.
        run.Step();
        Assert.False(run.Button("Next").IsInteractable());
    }

    [Fact]
    public void BuyClass_OnTheFirstList_AppendsItsNumberAndSelectsIt()
    {
        var store = new MemoryPreferenceStore();
        // No unlock string is stored, yet class 0 counts as owned: buying class 3 gives "03". Its
        // price of 100 leaves 150.
        store.SetInt(PrefKeys.Money, 250);
        var run = MenuRun.Start(assets, store);
        run.Press("Classes");
        for (var i = 0; i < 3; i++) run.Press("Next");
        Assert.Equal(0, run.Store.GetInt(PrefKeys.CurrentClass));
        run.Press("Buy");

        Assert.Equal("03", run.Store.GetString(PrefKeys.ClassUnlocked));
        Assert.Equal(3, run.Store.GetInt(PrefKeys.CurrentClass));
        Assert.Equal(150, run.Store.GetInt(PrefKeys.Money));
        Assert.True(run.Menu.classDetails!.equipped!.activeSelf);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("\u0000\u00ff🙂")]
    [InlineData("Buck")]
    public void DamagedStore_StillGivesAUsableArmoury(string junk)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(PrefKeys.GunsUnlocked, junk);
        store.SetString(PrefKeys.ClassUnlocked, junk);
        // Both selections are out of range, one above and one below; the gun falls back to 0,
        // which is owned even though no junk string contains a "0".
        store.SetInt(PrefKeys.CurrentGun, 99);
        store.SetInt(PrefKeys.CurrentClass, -4);
        store.SetInt(PrefKeys.Money, -50);
        var run = MenuRun.Start(assets, store);
        run.Press("Guns");

        Assert.Equal(0, run.Menu.ShownGun);
        Assert.Equal("$0", run.Menu.Money.text);
        Assert.False(run.Menu.BuyText.transform.parent!.gameObject.activeSelf);
        Assert.Contains(run.Warnings, w => w.Message.Contains(PrefKeys.CurrentGun));
        run.Press("Next");
        Assert.True(run.Menu.BuyText.transform.parent!.gameObject.activeSelf);
        // With no money this buys nothing, and the stored -50 reads 0 afterwards.
        run.Menu.BuyGun();
        Assert.Equal(0, run.Store.GetInt(PrefKeys.Money));

        // Sets the menu's own running amount, enough for gun 1.
        run.Menu.currentMoney = 60;
        run.Press("Buy");
        // The purchase appends to the damaged text and does not replace it.
        Assert.Equal(junk + "1", run.Store.GetString(PrefKeys.GunsUnlocked));
        Assert.Equal(1, run.Store.GetInt(PrefKeys.CurrentGun));
    }
}
