/*
 * Checks how the graphics level and the render scale decide the drawing resolution and the
 * renderer's quality settings. The first menu start stores the display's size as the native size
 * together with the Mid level. From then on a level draws at a share of that stored size: a third
 * for Low, half for Mid, all of it for High. A render scale set through DesktopOptions takes
 * precedence over the level until it is set to 0. Missions read the same preferences but do not
 * fill them in.
 */
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Options;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Options;

[Collection(MissionSceneCollection.Name)]
public class GraphicsLevelTests(MissionAssets assets)
{
    [Fact]
    public void FirstStart_OnA2400By1080Screen_StoresItsSizeAndMid_AndDrawsAtHalf()
    {
        // The store starts without preferences, so this start has to write the defaults asserted
        // below. Mid halves 2400 by 1080 to 1200 by 540.
        var menu = MenuRun.Start(assets, displayWidth: 2400, displayHeight: 1080);
        var store = menu.Store;

        Assert.Equal(1080, store.GetInt(PrefKeys.Height));
        Assert.Equal(2400, store.GetInt(PrefKeys.Width));
        Assert.Equal(GraphicsLevels.Mid, store.GetInt(PrefKeys.GfxSetting));
        Assert.Equal(1f, store.GetFloat(PrefKeys.Transparency));
        Assert.Equal(1, store.GetInt(PrefKeys.AdAvailable));
        Assert.Equal(3f, store.GetFloat(PrefKeys.SensX));
        Assert.Equal(3f, store.GetFloat(PrefKeys.SensY));
        Assert.Equal(0, store.GetInt(PrefKeys.DefaultHud));
        Assert.Equal((1200, 540), (menu.Host.Host.Screen.renderWidth, menu.Host.Host.Screen.renderHeight));
        Assert.Equal(1f, menu.Settings.t_slider!.value);
        Assert.True(menu.Settings.MidMark!.activeSelf);
        Assert.False(menu.Settings.LowMark!.activeSelf);
    }

    /// <summary>
    /// The expected sizes are 2400 by 1080 divided by 3, 2 and 1.
    /// </summary>
    [Theory]
    [InlineData(GraphicsLevels.Low, 800, 360)]
    [InlineData(GraphicsLevels.Mid, 1200, 540)]
    [InlineData(GraphicsLevels.High, 2400, 1080)]
    public void Level_Chosen_SetsItsResolutionFromTheFirstScreenAndItsMark(int level, int width, int height)
    {
        var menu = MenuRun.Start(assets, displayWidth: 2400, displayHeight: 1080);
        // The native size stays the first run's, whatever the display is now.
        menu.Host.Host.Screen.SetDisplaySize(1280, 720);

        Choose(menu.Settings, level);

        Assert.Equal(level, menu.Store.GetInt(PrefKeys.GfxSetting));
        Assert.Equal((width, height), (menu.Host.Host.Screen.renderWidth, menu.Host.Host.Screen.renderHeight));
        // Compares the three marks as one list, so a mark left on from the level before fails the
        // test as surely as a missing one.
        Assert.Equal([level == 0, level == 1, level == 2], [menu.Settings.LowMark!.activeSelf, menu.Settings.MidMark!.activeSelf, menu.Settings.HighMark!.activeSelf]);
    }

    [Fact]
    public void Levels_ChangeWhatTheRendererSpends_LowDropsShadowsAndEffects_HighRefinesShadows()
    {
        var menu = MenuRun.Start(assets);
        var quality = menu.Host.Host.Quality;

        menu.Settings.LowGraphics();
        Assert.False(quality.shadows);
        Assert.False(quality.ambientOcclusion);
        Assert.False(quality.bloom);
        Assert.Equal(2, quality.pixelLightCount);

        // Coming from Low, Mid has to switch back on what Low switched off; a level that only set
        // its own differences would fail here.
        menu.Settings.MidGraphics();
        Assert.True(quality.shadows && quality.ambientOcclusion && quality.bloom);
        Assert.Equal(1f, quality.shadowResolutionScale);

        menu.Settings.HighGraphics();
        Assert.True(quality.shadows);
        Assert.Equal(2f, quality.shadowResolutionScale);
        Assert.True(quality.shadowDistanceScale > 1f);
    }

    [Fact]
    public void StoredLevelOutOfRange_LeavesTheMarksOffAndTheResolutionAsItWas()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.Height, 1080);
        store.SetInt(PrefKeys.Width, 1920);
        // 7 is none of the three levels. The stored 1920 by 1080 is valid, so the unchanged 1280
        // by 720 below shows that the level alone stops the resolution from being set.
        store.SetInt(PrefKeys.GfxSetting, 7);
        var menu = MenuRun.Start(assets, store);

        Assert.False(menu.Settings.LowMark!.activeSelf || menu.Settings.MidMark!.activeSelf || menu.Settings.HighMark!.activeSelf);
        Assert.Equal((1280, 720), (menu.Host.Host.Screen.renderWidth, menu.Host.Host.Screen.renderHeight));
    }

    [Fact]
    public void DamagedNativeSize_DrawsFromTheDisplayInstead()
    {
        var store = new MemoryPreferenceStore();
        // Neither number is usable as a size, so Mid halves the 1920 by 1080 display passed to
        // Start and gives 960 by 540.
        store.SetInt(PrefKeys.Height, -5);
        store.SetInt(PrefKeys.Width, int.MaxValue);
        store.SetInt(PrefKeys.GfxSetting, GraphicsLevels.Mid);
        var menu = MenuRun.Start(assets, store, 1920, 1080);

        Assert.Equal((960, 540), (menu.Host.Host.Screen.renderWidth, menu.Host.Host.Screen.renderHeight));
    }

    [Fact]
    public void Mission_DrawsAtTheStoredLevel_AndAStoreTheMenuNeverFilledLeavesTheRendererAlone()
    {
        // This store holds no native size or level, so the mission must leave shadows and
        // resolution as the host had them.
        var run = MissionRun.Start(assets);
        run.Step(2);
        Assert.True(run.Host.Host.Quality.shadows);
        Assert.Equal((1280, 720), (run.Host.Host.Screen.renderWidth, run.Host.Host.Screen.renderHeight));

        var low = MissionRun.Start(assets, prepare: store =>
        {
            store.SetInt(PrefKeys.GfxSetting, GraphicsLevels.Low);
            store.SetInt(PrefKeys.Width, 1920);
            store.SetInt(PrefKeys.Height, 1080);
        });
        // Low takes a third of the stored 1920 by 1080, which is 640 by 360.
        low.Advance(1f);
        Assert.False(low.Host.Host.Quality.shadows);
        Assert.Equal((640, 360), (low.Host.Host.Screen.renderWidth, low.Host.Host.Screen.renderHeight));
    }

    [Fact]
    public void RenderResolution_AShareOfTheWindow_TakesOverFromTheLevelAndFollowsTheWindow()
    {
        var menu = MenuRun.Start(assets);
        var options = menu.Host.Get<DesktopOptions>();

        // The scale is a percentage of the window: 75 percent of 1280 by 720 is 960 by 540, and
        // after the resize 75 percent of 1920 by 1080 is 1440 by 810, without a second call.
        options.SetRenderScale(75);
        Assert.Equal((960, 540), (menu.Host.Host.Screen.renderWidth, menu.Host.Host.Screen.renderHeight));
        menu.Host.Host.Screen.SetWindowSize(1920, 1080);
        Assert.Equal((1440, 810), (menu.Host.Host.Screen.renderWidth, menu.Host.Host.Screen.renderHeight));

        // Zero hands the resolution back to the level. The menu's first start stored Mid, so the
        // result is half of 1920 by 1080.
        options.SetRenderScale(0);
        Assert.Equal((960, 540), (menu.Host.Host.Screen.renderWidth, menu.Host.Host.Screen.renderHeight));
    }

    [Fact]
    public void LettersTypedAsSensitivity_StoreZero_AndTheNextMenuStartShowsThree()
    {
        var menu = MenuRun.Start(assets);
        // Text that is no number is stored as 0, while surrounding spaces and an exponent are
        // accepted: " 1.5e1 " becomes 15.
        menu.Settings.xSens!.text = "fast";
        menu.Settings.ySens!.text = " 1.5e1 ";
        menu.Settings.ChangeSens();
        Assert.Equal(0f, menu.Store.GetFloat(PrefKeys.SensX));
        Assert.Equal(15f, menu.Store.GetFloat(PrefKeys.SensY));

        // The fields are filled from the store on entry, where a stored 0 is shown as the default
        // 3 and the 15 comes back as it was.
        menu.Reenter();

        Assert.Equal("3", menu.Settings.xSens!.text);
        Assert.Equal("15", menu.Settings.ySens!.text);
    }

    static void Choose(Settings settings, int level)
    {
        if (level == GraphicsLevels.Low) settings.LowGraphics();
        else if (level == GraphicsLevels.Mid) settings.MidGraphics();
        else settings.HighGraphics();
    }
}
