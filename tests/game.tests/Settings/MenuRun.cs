using Nightbreach.Core.Hosting;
using Nightbreach.Core.Prefs;
using Nightbreach.Core.UI;
using Nightbreach.Game.Options;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Tests.Options;

/// <summary>The game's menu scene, loaded headless over a store and stepped at 50 frames a second.</summary>
internal sealed class MenuRun
{
    MenuRun(HeadlessHost host, MemoryPreferenceStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }

    public MemoryPreferenceStore Store { get; }

    /// <summary>The menu's settings component.</summary>
    public Settings Settings => Host.Get<Settings>();

    /// <summary>Loads the menu over <paramref name="store"/> (a fresh one when null) on a display of <paramref name="displayWidth"/> × <paramref name="displayHeight"/> and runs its first frame.</summary>
    public static MenuRun Start(MissionAssets assets, MemoryPreferenceStore? store = null, int displayWidth = 1920, int displayHeight = 1080)
    {
        store ??= new MemoryPreferenceStore();
        var host = new HeadlessHost(5, store, GameScenes.Create(assets)) { FrameSeconds = 0.02f };
        host.Host.Screen.SetDisplaySize(displayWidth, displayHeight);
        host.Load(0);
        var run = new MenuRun(host, store);
        run.Step();
        return run;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Leaves the menu and comes back to it, as after a mission.</summary>
    public void Reenter()
    {
        Host.Load(0);
        Step();
    }

    /// <summary>The menu's settings screen, opened.</summary>
    public SettingsScreen OpenScreen()
    {
        var screen = Host.Find("Settings screen").GetComponent<SettingsScreen>()!;
        screen.Open();
        Step();
        return screen;
    }

    /// <summary>The editor's control called <paramref name="name"/>.</summary>
    public RectTransform Control(string name) => Settings.UI[Game.Hud.TouchLayouts.ControlNames.ToList().IndexOf(name)];
}
