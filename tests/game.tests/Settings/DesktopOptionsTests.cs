/*
 * Checks how DesktopOptions carries preferences into the running host: volumes, mouse, aim mode,
 * full screen and key names. At scene start the values flow from the store to the host, and during
 * play a setter updates the store and the live setting together. The sound groups belong to the
 * MissionAssets the tests share, so a volume set by one test is still there for the next.
 */
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Options;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Options;

[Collection(MissionSceneCollection.Name)]
public class DesktopOptionsTests(MissionAssets assets)
{
    [Fact]
    public void StoredOptions_TakeEffectWhenTheSceneStarts()
    {
        var store = new MemoryPreferenceStore();
        store.SetFloat(PrefKeys.MasterVolume, 0.5f);
        store.SetFloat(PrefKeys.MusicVolume, 0.2f);
        // NaN cannot serve as a volume, so the effects group is expected at 1, the full level,
        // instead of the stored value.
        store.SetFloat(PrefKeys.EffectsVolume, float.NaN);
        store.SetFloat(PrefKeys.MouseSensitivity, 2.5f);
        store.SetInt(PrefKeys.InvertY, 1);

        var menu = MenuRun.Start(assets, store);

        var host = menu.Host.Host;
        Assert.Equal(0.5f, host.Audio.masterVolume);
        Assert.Equal(0.2f, assets.Sounds.Music.volume);
        Assert.Equal(1f, assets.Sounds.Effects.volume);
        Assert.Same(assets.Sounds.Effects, host.Audio.defaultGroup);
        Assert.Equal(2.5f, host.Input.Devices.mouseSensitivity);
        Assert.True(host.Input.Devices.invertLookY);
    }

    [Fact]
    public void FreshStore_PlaysEverythingAtFullVolumeAndTheMouseAtItsUsualSpeed()
    {
        var menu = MenuRun.Start(assets);

        Assert.Equal(1f, menu.Host.Host.Audio.masterVolume);
        Assert.Equal(1f, assets.Sounds.Music.volume);
        Assert.Equal(1f, menu.Host.Host.Input.Devices.mouseSensitivity);
        Assert.False(menu.Host.Host.Input.Devices.invertLookY);
    }

    [Fact]
    public void Setters_StoreAndApplyAtOnce_TheAimModeReachesTheGunInHand()
    {
        var run = MissionRun.Start(assets).Ready();
        var options = run.Host.Get<DesktopOptions>();
        var prefs = run.Host.Host.Prefs;

        options.SetEffectsVolume(0.3f);
        // 99 lies above MaxMouseSensitivity, so the device ends up with that maximum.
        options.SetMouseSensitivity(99f);
        options.SetAimToggle(true);
        options.SetWindowMode(1);

        Assert.Equal(0.3f, assets.Sounds.Effects.volume);
        Assert.Equal(0.3f, prefs.GetFloat(PrefKeys.EffectsVolume));
        Assert.Equal(DesktopOptions.MaxMouseSensitivity, run.Host.Host.Input.Devices.mouseSensitivity);
        Assert.True(run.Gun.aimToggles);
        Assert.Equal(1, prefs.GetInt(PrefKeys.AimToggle));
        Assert.True(run.Host.Host.Screen.fullScreen);
        Assert.True(DesktopOptions.StoredFullScreen(prefs));
        // Puts the shared effects group back to full volume; the 0.3 would otherwise stay in
        // assets for later tests.
        options.SetEffectsVolume(1f);
    }

    [Fact]
    public void KeyNames_ForTheHudsReadouts_FollowThePlayersKeys()
    {
        var run = MissionRun.Start(assets, prepare: store =>
        {
            store.SetString("Key.Ability1", "G");
            // Empties the first forward slot, so the readout turns to the other forward key, the
            // up arrow. With that longer name the keys are shown apart, "Up A S D" instead of
            // "WASD".
            store.SetString("Key.Forward", "None");
        }).Ready();
        var options = run.Host.Get<DesktopOptions>();

        Assert.Equal("G", options.NameOfKey(Core.Maths.KeyCode.Alpha1));
        Assert.Equal("2", options.NameOfKey(Core.Maths.KeyCode.Alpha2));
        Assert.Equal("Up A S D", options.MovementKeys());
        Assert.Equal("WASD", MenuRun.Start(assets).Host.Get<DesktopOptions>().MovementKeys());
    }

    [Fact]
    public void Mission_PlaysWithThePlayersKeys_AndTheMenuAfterItWithTheUsualOnes()
    {
        var run = MissionRun.Start(assets, prepare: store => store.SetString("Key.Reload", "T")).Ready();
        var keys = run.Host.Host.Input.Devices.keys;
        // The lookup runs from the physical key to the code the game asks for: T counts as R, so
        // game code can go on reading R.
        Assert.Equal(Core.Input.InputTarget.Key(Core.Maths.KeyCode.R), keys.TargetOf(Core.Maths.KeyCode.T));

        run.Manager.MainMenu();
        // The menu's scene needs a step to take over. After it T has no target and R reaches the
        // game unchanged.
        run.Step();

        Assert.Null(keys.TargetOf(Core.Maths.KeyCode.T));
        Assert.True(keys.PassesThrough(Core.Maths.KeyCode.R));
    }
}
