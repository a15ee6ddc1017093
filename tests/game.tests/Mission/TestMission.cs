/*
 * Builds and drives a small mission for the other tests. The constructor writes the choices from
 * MissionSetup to an in-memory store and registers two scenes; Load then loads scene 1, which
 * calls Build to create and wire the objects. After that a test moves time with Step or Advance
 * and reads the outcome through properties that look at the live manager, map and overlay. Build
 * stores what it creates in those properties, so they hold nothing before Load and point to new
 * objects after a restart.
 */
using Nightbreach.Core.Animation;
using Nightbreach.Core.Audio;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Input;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Prefs;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Scenes;
using Nightbreach.Core.UI;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Data;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Tests.Mission;

/// <summary>
/// The mission scene in miniature, loaded as scene 1 of a headless host: a manager, six maps with
/// traps and enemy slots, a player with thirteen guns, and the HUD objects the mission flow drives.
/// The player's own logic is switched off; tests set its health and death directly.
/// </summary>
sealed class TestMission
{
    public const int GunCount = 13;
    /// <summary>
    /// Time moves in whole frames of this length, so tests that aim at a moment stay a few frames
    /// to either side of it.
    /// </summary>
    public const float FrameSeconds = 0.02f;
    public const string SuccessTitle = "Mission Complete";

    /// <summary>
    /// Kept because Build needs it after the constructor has returned, and again whenever scene 1
    /// is reloaded.
    /// </summary>
    readonly MissionSetup setup;

    TestMission(MissionSetup setup)
    {
        this.setup = setup;
        Store = new MemoryPreferenceStore();
        // The choices have to be in the store before scene 1 loads, since that is where the
        // mission reads them from.
        Store.SetInt(PrefKeys.CurrentLevelIndex, setup.Level);
        Store.SetInt(PrefKeys.CurrentDifficulty, setup.Difficulty);
        Store.SetInt(PrefKeys.CurrentDay, setup.Night ? 1 : 0);
        Store.SetInt(PrefKeys.CurrentGun, setup.Gun);
        Store.SetInt(PrefKeys.CurrentClass, setup.Class);
        Store.SetInt(PrefKeys.DefaultHud, setup.DefaultHud);
        Store.SetInt(PrefKeys.Money, setup.Money);
        // Scene 0 is the main menu and stays empty, as only its index is checked.
        var scenes = new SceneRegistry().Register(0, _ => { }).Register(1, Build);
        // The seed fixes the host's random draws, so the same setup picks the same traps and
        // enemies.
        Host = new HeadlessHost(setup.Seed, Store, scenes) { FrameSeconds = FrameSeconds };
    }

    /// <summary>Builds the mission from <paramref name="setup"/> and loads it; no frame has run yet.</summary>
    public static TestMission Load(MissionSetup setup)
    {
        var mission = new TestMission(setup);
        mission.Host.Load(1);
        return mission;
    }

    public HeadlessHost Host { get; }
    public MemoryPreferenceStore Store { get; }
    /// <summary>
    /// Null until Build has run, then replaced on each reload; a test that needs the manager from
    /// before a restart must keep its own reference.
    /// </summary>
    public Manager Manager { get; private set; } = null!;
    public LevelHolder[] Maps { get; } = new LevelHolder[MapCatalog.Count];
    public Player Player { get; private set; } = null!;
    public GunScript[] Guns { get; } = new GunScript[GunCount];
    public PostProcessing Overlay { get; private set; } = null!;
    public Animator Intro { get; private set; } = null!;
    GameObject catalogue = null!;

    /// <summary>The catalogue's "Ambience" source, made when the catalogue awakens.</summary>
    public AudioSource Ambience => catalogue.GetComponent<AudioSource>()!;
    /// <summary>
    /// Created once per test mission, so a test can tell by reference whether the manager left the
    /// scene's sky in place.
    /// </summary>
    public Material SceneSky { get; } = Skies.Day();

    /// <summary>The chosen map: the one the manager left active.</summary>
    public LevelHolder Level => Maps.Single(map => map.gameObject.activeSelf);

    public Material? Sky => Host.Host.RenderSettings.skybox;
    public byte OverlayOpacity => Overlay.colorize.a;
    public string EnemyLabel => Manager.EnemyLeftText.text;
    /// <summary>
    /// The only starting object BuildHud adds, so its state tells whether the game has begun.
    /// </summary>
    public GameObject Hud => Manager.startingObjects[0];
    public GameObject Alert2 => Level.Alert2;
    public GameObject Alert3 => Level.Alert3;

    public int ActiveTraps => Level.Traps.Count(trap => trap.activeSelf);
    /// <summary>
    /// A dead enemy deactivates its slot, so this falls with each kill and equals the number placed
    /// only until the first one.
    /// </summary>
    public int PlacedEnemies => Level.Enemies.Count(slot => slot.activeSelf);

    public IReadOnlyList<string> Warnings =>
        Host.Host.LogRecord.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();

    /// <summary>
    /// True only while the delayed call is waiting. It turns false again once the end screen has
    /// opened, so false alone does not mean that no win took place.
    /// </summary>
    public bool WinReported => Manager.IsInvoking(nameof(Manager.MissionFinish));
    public bool LossReported => Manager.IsInvoking(nameof(Manager.MissionFail));

    public void Step(int frames = 1) => Host.Step(frames);

    public void Advance(float seconds) => Host.AdvanceSeconds(seconds);

    /// <summary>Kills every placed enemy at once.</summary>
    public void KillAllEnemies()
    {
        // Skips inactive slots for two reasons: an enemy that was never placed has not run Start
        // and has no level to count itself out of, and a dead one would be counted out twice.
        // Placed enemies must have started too, so step a frame before calling.
        foreach (var slot in Level.Enemies)
            if (slot.activeSelf) slot.GetComponent<FakeEnemy>()!.Die();
    }

    void Build(Scene scene)
    {
        var overlay = scene.CreateObject("Post processing");
        Overlay = overlay.AddComponent<PostProcessing>();
        // Opaque black, the state the intro fades from; OverlayOpacity reads the last value.
        Overlay.colorize = new Color32(0, 0, 0, 255);

        catalogue = scene.CreateObject("Audio");
        var audio = catalogue.AddComponent<AudioManager>();
        audio.sounds = [new Sound { name = "Ambience", clip = TestSignals.Sine("Ambience", 220f, 0.5f), loop = true }];

        var intro = scene.CreateObject("Intro");
        Intro = intro.AddComponent<Animator>();
        Intro.runtimeAnimatorController = IntroController();

        // Has to come before the manager is filled in, because the gun list below is taken from
        // the Guns array this call fills.
        BuildPlayer(scene);
        var manager = scene.CreateObject("Manager").AddComponent<Manager>();
        Manager = manager;
        manager.Guns.AddRange(Guns.Select(gun => gun.gameObject));
        manager.sl = Overlay;
        manager.IntroScene = Intro;
        manager.SunsetMaterial = Skies.Sunset();
        manager.NightMaterial = Skies.Night();
        BuildHud(scene, manager);
        // One pair of alert objects serves all six maps, so Alert2 and Alert3 give the same
        // objects whichever map is chosen.
        var alert2 = scene.CreateObject("Alert2");
        var alert3 = scene.CreateObject("Alert3");
        // Maps and manager.levels are filled in the same order, so the stored level index means
        // the same map in both.
        for (var index = 0; index < Maps.Length; index++)
        {
            Maps[index] = BuildMap(scene, index, manager, alert2, alert3);
            manager.levels.Add(Maps[index]);
        }
        scene.Host.RenderSettings.skybox = SceneSky;
    }

    void BuildPlayer(Scene scene)
    {
        var body = scene.CreateObject("Player");
        Player = body.AddComponent<Player>();
        Player.enabled = false;
        // Differs from the 150 that the restart test expects of class 1, so health left unset by
        // the manager would show.
        Player.health = 55;
        for (var index = 0; index < GunCount; index++)
        {
            var gun = body.CreateChild("Gun " + index);
            // Every gun starts put away, which leaves it to the manager to bring out the one
            // chosen in the store.
            gun.SetActive(false);
            Guns[index] = gun.AddComponent<GunScript>();
            Guns[index].MagazineSize = 30f;
            // Spare magazines keep the out-of-ammo loss from ending a mission before a test
            // empties the gun on purpose.
            Guns[index].magazines = 2;
        }
    }

    static void BuildHud(Scene scene, Manager manager)
    {
        Text Label(string name, string text = "")
        {
            var label = scene.CreateObject(name).AddComponent<Text>();
            label.text = text;
            return label;
        }

        manager.pause = scene.CreateObject("Pause");
        manager.pause.SetActive(false);
        manager.TouchHud = scene.CreateObject("Touch HUD");
        manager.TouchHudDefault = scene.CreateObject("Default touch HUD");
        manager.Ability1 = manager.TouchHud.CreateChild("Ability 1").AddComponent<TouchButton>();
        manager.Ability2 = manager.TouchHud.CreateChild("Ability 2").AddComponent<TouchButton>();
        manager.Ability3 = manager.TouchHud.CreateChild("Ability 3").AddComponent<TouchButton>();
        manager.startingObjects.Add(scene.CreateObject("HUD"));
        manager.LevelName = Label("Level name");
        manager.LevelNameIntro = Label("Level name intro");
        manager.EnemyLeftText = Label("Enemies left");
        // The title is in place from the start. Tests expect to find it after a win, while a
        // failure writes its reason over it.
        manager.LevelFinishText = Label("Level finish", SuccessTitle);
        manager.MoneyEarned = Label("Money earned");
        manager.MissionComplete = scene.CreateObject("Mission complete");
        manager.MissionComplete.SetActive(false);
        // The three marks start active inside a hidden panel, so a mark found off must have been
        // switched off by the manager.
        manager.Mission1 = manager.MissionComplete.CreateChild("Mark completed");
        manager.Mission2 = manager.MissionComplete.CreateChild("Mark fast");
        manager.Mission3 = manager.MissionComplete.CreateChild("Mark stealth");
        manager.Grenade = Icon("Grenade");
        manager.Flashbang = Icon("Flashbang");
        manager.EMP = Icon("EMP");
        manager.Drone = Icon("Drone");
        manager.Minicam = Icon("Minicam");
        manager.BreachCharge = Icon("BreachCharge");
        manager.Noisemaker = Icon("Noisemaker");
        manager.AdrenalineHealth = Icon("AdrenalineHealth");
        manager.AdrenalineReflex = Icon("AdrenalineReflex");
        manager.classes = ShippedClasses;
    }

    /// <summary>
    /// Loaded from the game's own content, once for all tests, so expected values such as a class's
    /// health follow the shipped table. If loading fails, the type cannot initialise and every test
    /// that uses it fails.
    /// </summary>
    static readonly IReadOnlyList<PlayerClass> ShippedClasses = ClassTable.Load(ContentPaths.Root);

    static Sprite Icon(string name) => new(name, 4, []);

    LevelHolder BuildMap(Scene scene, int index, Manager manager, GameObject alert2, GameObject alert3)
    {
        var map = scene.CreateObject(MapCatalog.Names[index]);
        var level = map.AddComponent<LevelHolder>();
        level.manager = manager;
        level.Alert2 = alert2;
        level.Alert3 = alert3;
        level.NightLight = map.CreateChild("Night light");
        level.MorningLight = map.CreateChild("Morning light");
        for (var n = 0; n < setup.Traps; n++) level.Traps.Add(map.CreateChild("Trap " + n));
        for (var n = 0; n < setup.EnemySlots; n++)
        {
            var slot = map.CreateChild("Enemy " + n);
            slot.AddComponent<FakeEnemy>();
            // Switched off before any frame runs, so the enemy's Start, and with it the count of
            // enemies left, waits until the manager activates the slot.
            slot.SetActive(false);
            level.Enemies.Add(slot);
        }
        // Runs last so that it can override anything set above, and runs for all six maps, not
        // only the one the test plays.
        setup.EditMap?.Invoke(level);
        return level;
    }

    static AnimatorController IntroController()
    {
        var controller = new AnimatorController("Intro");
        var layer = controller.AddLayer("Base", "Idle");
        layer.Hold("Idle", 1f);
        // The state names must match those the manager plays for each map. Each is held for three
        // seconds, the length of the intro.
        foreach (var state in new[] { "IntroWarehouse", "IntroHarbor", "IntroOffice", "IntroVTOL", "IntroBunker", "IntroHouse" })
            layer.Hold(state, 3f);
        return controller;
    }
}
