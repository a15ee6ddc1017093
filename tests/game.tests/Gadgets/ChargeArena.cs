using Nightbreach.Core.Audio;
using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Players;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;
using Nightbreach.Game.Tests.Support;

namespace Nightbreach.Game.Tests.Gadgets;

/// <summary>
/// The real mission scene on a small arena: a wall 6 ahead of the start with a breach section straight
/// ahead and a glass window to its right, a mine off to the left, a security camera behind the wall
/// watching it from the far side, a soldier behind the wall looking
/// away (only when asked for), and the player holding every charge on its own key.
/// </summary>
internal sealed class ChargeArena
{
    /// <summary>The wall's near face: its centre line is at z = 6 and it is 0.3 thick.</summary>
    public const float WallFace = 5.85f;

    /// <summary>Where the mine lies.</summary>
    public static readonly Vec3 MineAt = new(-8f, 0f, 0f);

    public const KeyCode FlashbangKey = KeyCode.Alpha1, EmpKey = KeyCode.Alpha2, GrenadeKey = KeyCode.Alpha3, NoiseKey = KeyCode.Alpha4, BreachKey = KeyCode.Alpha5;

    const string Geometry = """
        { "type": "floor", "position": [0, 0, 0], "size": [80, 80] },
        { "type": "wall", "from": [-12, 6], "to": [12, 6], "height": 3, "thickness": 0.3,
          "openings": [
            { "kind": "breach", "at": 12, "width": 1.6, "height": 2.4, "id": "arena-breach" },
            { "kind": "window", "at": 19, "width": 2, "height": 1.2, "sill": 0.9, "id": "arena-glass" }
          ] }
        """;

    const string Traps = """
        { "type": "mine", "position": [-8, 0, 0] },
        { "type": "camera", "position": [-8, 2.6, 11.7], "rotation": [25, 180, 0] }
        """;

    const string TheSoldier = """{ "type": "soldier", "position": [-4, 0, 8], "yaw": 0, "patrol": false }""";

    ChargeArena(MissionRun run) => Run = run;

    public MissionRun Run { get; }

    public Player Player => Run.Player;

    public ScriptedInput Input => Run.Host.Input;

    public AudioRecorder Audio => (AudioRecorder)Run.Host.Host.Audio.Backend;

    /// <summary>The arena's assets, shared by the tests of <see cref="ChargeArenaCollection"/>.</summary>
    public static MissionAssets Assets() => MissionAssets.WithMaps([ArenaMap.Parse("charges.json", Geometry, Traps, TheSoldier, eyeHeight: 1.7f)]);

    /// <summary>Where the soldier stands, when there is one.</summary>
    public static readonly Vec3 SoldierAt = new(-4f, 0f, 8f);

    /// <summary>A mission on the arena past its intro, the gun drawn, with <paramref name="amount"/> of each charge on keys 1 to 5.</summary>
    public static ChargeArena Start(MissionAssets assets, int amount = 3, bool soldier = false)
    {
        var run = MissionRun.Start(assets, map: 0);
        if (!soldier) run.WithoutEnemies();
        run.Ready();
        Equip(run.Player, amount);
        return new ChargeArena(run);
    }

    /// <summary>Puts every charge on its own key, <paramref name="amount"/> of each.</summary>
    public static void Equip(Player p, int amount)
    {
        (p.Flashbang_Key, p.EMP_Key, p.Grenade_Key, p.NoiseMaker_Key, p.Breach_Key) = (FlashbangKey, EmpKey, GrenadeKey, NoiseKey, BreachKey);
        (p.FlashAmount, p.EMPAmount, p.GrenadeAmount, p.NoiseMakerAmount, p.Breach_Amount) = (amount, amount, amount, amount, amount);
    }

    /// <summary>The soldier, when the arena has one.</summary>
    public EnemyAI Soldier => Run.Host.Get<EnemyAI>();

    /// <summary>A copy of the player's own template for <paramref name="gadget"/>, spawned at <paramref name="at"/> at rest.</summary>
    public GameObject Spawn(Gadget gadget, Vec3 at)
    {
        var template = GadgetTable.Standard.For(gadget).Template!.Field(Player)!;
        return Run.Host.Scene.Instantiate(template, at, Quat.Identity);
    }

    public void Place(Vec3 feet, float yaw = 0f, float pitch = 0f) => Run.Place(feet, yaw, pitch);

    public void Step(int frames = 1) => Run.Step(frames);

    public void Advance(float seconds) => Run.Advance(seconds);

    /// <summary>Presses <paramref name="keys"/> together and runs that one frame.</summary>
    public void Press(params KeyCode[] keys)
    {
        foreach (var key in keys) Input.Press(key);
        Step();
    }

    /// <summary>The live objects called <paramref name="name"/>.</summary>
    public List<GameObject> Live(string name) => Run.Host.Scene.Objects.Where(o => o.name == name && !o.IsDestroyed).ToList();

    /// <summary>The breakable wall whose main part the map calls <paramref name="part"/> ("breach", "glass").</summary>
    public BreakableWall Wall(string part) => Run.Host.Scene.Objects
        .Select(o => o.GetComponent<BreakableWall>())
        .Single(w => w is not null && !w.IsDestroyed && w.mainpart!.name == part)!;
}

/// <summary>The arena tests share the arena's made sounds and read map, one test at a time.</summary>
[CollectionDefinition(Name)]
public sealed class ChargeArenaCollection : ICollectionFixture<ChargeArenaAssets>
{
    public const string Name = "Charge arena";
}

/// <summary>The arena's assets for one collection of tests.</summary>
public sealed class ChargeArenaAssets
{
    public MissionAssets Assets { get; } = ChargeArena.Assets();
}
