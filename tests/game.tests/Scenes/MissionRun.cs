using Nightbreach.Core.Hosting;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Weapons;
using PlayerBody = Nightbreach.Game.Player.Player;

namespace Nightbreach.Game.Tests.Scenes;

/// <summary>The real mission scene of the game's registry, loaded headless from stored choices and stepped at 50 frames a second.</summary>
internal sealed class MissionRun
{
    public const float FrameSeconds = 0.02f;

    MissionRun(HeadlessHost host, MemoryPreferenceStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }
    public MemoryPreferenceStore Store { get; }

    /// <summary>Stores the choices as the menu would and loads scene 1; no frame has run yet.</summary>
    public static MissionRun Start(int map = 0, bool night = false, int difficulty = 2, int gun = 0, int playerClass = 0, int seed = 11)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.CurrentLevelIndex, map);
        store.SetInt(PrefKeys.CurrentDay, night ? 1 : 0);
        store.SetInt(PrefKeys.CurrentDifficulty, difficulty);
        store.SetInt(PrefKeys.CurrentGun, gun);
        store.SetInt(PrefKeys.CurrentClass, playerClass);
        store.SetFloat(PrefKeys.SensX, 3f);
        store.SetFloat(PrefKeys.SensY, 3f);
        var host = new HeadlessHost(seed, store, GameScenes.Create()) { FrameSeconds = FrameSeconds };
        host.Load(GameScenes.MissionIndex);
        return new MissionRun(host, store);
    }

    public Manager Manager => Host.Get<Manager>();
    public PlayerBody Player => Host.Get<PlayerBody>();
    public GunScript Gun => Player.currentGunScript!;
    public LevelHolder Level => Manager.levels.Single(level => level.gameObject.activeSelf);

    public IEnumerable<LogEntry> Problems => Host.Host.LogRecord.Entries.Where(e => e.Level != LogLevel.Info);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Advance(float seconds) => Host.AdvanceSeconds(seconds);
}
