using Nightbreach.Core.Hosting;
using Nightbreach.Core.Input;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Prefs;
using Nightbreach.Core.UI;
using Nightbreach.Game.Frontend;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Tests.Frontend;

/// <summary>The game's own menu scene, loaded headless over a store and stepped at 50 frames a second.</summary>
internal sealed class MenuRun
{
    public const float FrameSeconds = 0.02f;

    MenuRun(HeadlessHost host, MemoryPreferenceStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }

    public MemoryPreferenceStore Store { get; }

    /// <summary>Loads the menu over <paramref name="store"/> (a fresh one when null) and runs its first frame.</summary>
    public static MenuRun Start(MissionAssets assets, MemoryPreferenceStore? store = null)
    {
        store ??= new MemoryPreferenceStore();
        var host = new HeadlessHost(5, store, GameScenes.Create(assets)) { FrameSeconds = FrameSeconds };
        host.Load(GameScenes.MenuIndex);
        host.Step();
        return new MenuRun(host, store);
    }

    public ManagerMenu Menu => Host.Get<ManagerMenu>();

    public IReadOnlyList<LogEntry> Warnings => Host.Host.LogRecord.Entries.Where(e => e.Level == LogLevel.Warning).ToList();

    public void Step(int frames = 1) => Host.Step(frames);

    public void Advance(float seconds) => Host.AdvanceSeconds(seconds);

    /// <summary>The active control called <paramref name="name"/> (the first found when several share it).</summary>
    public Button Button(string name)
    {
        var buttons = new List<Button>();
        Host.Scene.FindObjectsOfType(buttons);
        return buttons.FirstOrDefault(button => button.name == name && button.isActiveAndEnabled) ?? throw new InvalidOperationException($"No active control '{name}'.");
    }

    /// <summary>Presses the active control called <paramref name="name"/>, as a click would, and runs a frame.</summary>
    public void Press(string name)
    {
        var button = Button(name);
        Assert.True(button.IsInteractable(), $"'{name}' cannot be pressed now.");
        button.onClick.Invoke();
        Step();
    }

    /// <summary>Taps <paramref name="key"/> for a frame, and lets a frame pass after it.</summary>
    public void Key(KeyCode key)
    {
        Host.Input.Press(key);
        Step(2);
    }

    /// <summary>The control the keyboard acts on.</summary>
    public string? Focused => Host.Host.UI.EventSystem.Navigator.focused?.name;

    public static bool Active(GameObject obj) => obj.activeInHierarchy;
}
