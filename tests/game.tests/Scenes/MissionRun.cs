using Nightbreach.Core.Maths;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Prefs;
using Nightbreach.Core.Rendering;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Tests.Scenes;

/// <summary>The game's own mission scene, loaded headless from stored choices and stepped at 50 frames a second.</summary>
internal sealed class MissionRun
{
    public const float FrameSeconds = 0.02f;

    /// <summary>Seconds until the intro has handed over to the player.</summary>
    public const float IntroSeconds = 3.1f;

    MissionRun(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>Stores the choices as the menu would and loads scene 1; no frame has run yet.</summary>
    public static MissionRun Start(MissionAssets assets, int map = 0, bool night = false, int difficulty = 2, int gun = 0, int seed = 11, int defaultHud = 0, int playerClass = 0, Action<MemoryPreferenceStore>? prepare = null)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.CurrentLevelIndex, map);
        store.SetInt(PrefKeys.CurrentDay, night ? 1 : 0);
        store.SetInt(PrefKeys.CurrentDifficulty, difficulty);
        store.SetInt(PrefKeys.CurrentGun, gun);
        store.SetInt(PrefKeys.CurrentClass, playerClass);
        store.SetInt(PrefKeys.DefaultHud, defaultHud);
        store.SetInt(PrefKeys.CurrentClass, playerClass);
        store.SetFloat(PrefKeys.SensX, 3f);
        store.SetFloat(PrefKeys.SensY, 3f);
        prepare?.Invoke(store);
        var host = new HeadlessHost(seed, store, GameScenes.Create(assets)) { FrameSeconds = FrameSeconds };
        host.Load(GameScenes.MissionIndex);
        return new MissionRun(host);
    }

    public Manager Manager => Host.Get<Manager>();
    public Player Player => Host.Get<Player>();
    public RigidbodyFirstPersonController Controller => Host.Get<RigidbodyFirstPersonController>();
    public GunScript Gun => Player.currentGunScript!;
    public Camera Camera => Player.cam!;
    public LevelHolder Level => Manager.levels.Single(level => level is { gameObject.activeSelf: true })!;

    public IReadOnlyList<LogEntry> Problems => Host.Host.LogRecord.Entries.Where(e => e.Level != LogLevel.Info).ToList();

    public void Step(int frames = 1) => Host.Step(frames);

    public void Advance(float seconds) => Host.AdvanceSeconds(seconds);

    /// <summary>
    /// Before the first frame: empties the built map's enemy slots and clears its win by elimination, as a
    /// scene may, so the mission can only be lost. For runs that are about the player and the gun.
    /// </summary>
    public MissionRun WithoutEnemies()
    {
        foreach (var level in Manager.levels.OfType<LevelHolder>())
        {
            level.Enemies.Clear();
            level.Elimination = false;
        }
        return this;
    }

    /// <summary>Runs the intro and the gun's draw, so the player can act.</summary>
    public MissionRun Ready()
    {
        Advance(IntroSeconds + 0.6f);
        return this;
    }

    /// <summary>Puts the player's feet at <paramref name="feet"/>, facing <paramref name="yaw"/> degrees, looking <paramref name="pitch"/> degrees up, and lets it settle.</summary>
    public void Place(Vec3 feet, float yaw = 0f, float pitch = 0f)
    {
        var body = Player.transform;
        body.position = feet + new Vec3(0f, 1f, 0f);
        body.rotation = Rotation.Euler(0f, yaw, 0f);
        Camera.transform.localRotation = Rotation.Euler(-pitch, 0f, 0f);
        Controller.mouseLook.Init(body, Camera.transform);
        Player.rb!.velocity = Vec3.Zero;
        Step(10);
    }

    /// <summary>Where the feet are: the capsule's centre less the half height it has when standing.</summary>
    public Vec3 Feet => Player.transform.position - new Vec3(0f, 1f, 0f);

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/>; true if it came to hold.</summary>
    public bool StepUntil(Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds / FrameSeconds; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>The camera's pitch in degrees, positive looking up.</summary>
    public float Pitch => float.RadiansToDegrees(MathF.Asin(Math.Clamp(Camera.transform.forward.Y, -1f, 1f)));

    /// <summary>The live object called <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static GameObject Child(GameObject parent, string name) =>
        parent.transform.Find(name)?.gameObject ?? throw new InvalidOperationException($"'{parent.name}' has no '{name}'.");
}
