using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Scenes;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;

namespace Nightbreach.Bench;

/// <summary>
/// The gadget benchmark's player: once the intro is over it breaches every solid breakable wall of the
/// map with the player's own breach charge, then stands in the hall and throws a charge every half
/// second, cycling flashbang, EMP, grenade and noise maker, from the launch point along the view as a
/// throw does. Meanwhile it throws the drone by its key and flies it round in a wide circle, opening
/// the view again whenever a hit has closed it. It cannot be worn down, and the mission is never won,
/// so soldiers blown up change nothing. Told not to throw, it only stands there: the same mission
/// without its gadgets.
/// </summary>
sealed class GadgetScript
{
    const float StartAfter = 3.5f;
    const KeyCode DroneKey = KeyCode.Alpha9;
    // Full speed ahead, turning about 25° a second: a circle that keeps the drone over the hall.
    const float DroneTurn = 1.4f;
    const float ThrowEvery = 0.5f;
    static readonly Vec3 Stand = new(0f, 1f, -6f);
    static readonly Gadget[] Throws = [Gadget.Flashbang, Gadget.EMP, Gadget.Grenade, Gadget.NoiseMaker];

    readonly Scene scene;
    readonly ScriptedInput input;
    readonly Player player;
    readonly Prefab[] templates;
    float clock;
    float nextThrow = StartAfter;
    int thrown;
    bool breached;
    readonly bool throwing;

    public GadgetScript(Scene scene, ScriptedInput input, bool throwing)
    {
        this.scene = scene;
        this.input = input;
        this.throwing = throwing;
        player = scene.FindObjectOfType<Player>() ?? throw new InvalidOperationException("The mission has no player.");
        var level = scene.FindObjectOfType<LevelHolder>() ?? throw new InvalidOperationException("The mission has no map.");
        level.Elimination = false;
        templates = Throws.Select(g => GadgetTable.Standard.For(g).Template!.Field(player)!).ToArray();
        player.Drone_Key = DroneKey;
    }

    readonly List<BreakableWall> breachedWalls = [];

    /// <summary>Fragments of the breached walls still in play.</summary>
    public int FragmentsAlive => breachedWalls.Sum(wall => wall.parts.Count(part => part.activeInHierarchy));

    /// <summary>Whether the player is looking through the drone.</summary>
    public bool Droning => player.IsDroning;

    /// <summary>Runs the script for the frame about to run, of <paramref name="frameSeconds"/>.</summary>
    public void BeforeFrame(float frameSeconds)
    {
        clock += frameSeconds;
        player.health = MissionDriver.Health;
        if (clock < StartAfter) return;
        player.transform.position = Stand;
        player.transform.rotation = Rotation.Euler(0f, 90f, 0f);
        if (!throwing) return;
        if (!breached) Breach();
        FlyDrone();
        if (clock < nextThrow) return;
        nextThrow += ThrowEvery;
        var spin = Rotation.Euler(scene.Host.Random.Range(0f, 360f), scene.Host.Random.Range(0f, 360f), 0f);
        var charge = scene.Instantiate(templates[thrown++ % templates.Length], player.flashbanglaunch!.transform.position, spin);
        charge.GetComponent<Rigidbody>()!.velocity = player.cam!.transform.forward * Player.ThrowSpeed;
    }

    // The key throws the drone, then opens its view whenever it is shut and the hands are free.
    void FlyDrone()
    {
        input.SetAxis("Vertical", player.IsDroning ? 1f : 0f);
        input.SetAxis("Mouse X", player.IsDroning ? DroneTurn : 0f);
        if (!player.IsDroning && !player.IsAction && player.currentGun is { activeInHierarchy: true }) input.Press(DroneKey);
    }

    // A breach charge on the face of every solid breakable wall, facing out along its thinnest side.
    void Breach()
    {
        breached = true;
        var walls = new List<BreakableWall>();
        scene.FindObjectsOfType(walls);
        breachedWalls.AddRange(walls.Where(w => !w.IsGlass));
        foreach (var wall in breachedWalls)
        {
            var main = wall.mainpart!.transform;
            var size = main.lossyScale;
            var normal = size.X <= size.Y && size.X <= size.Z ? main.right : size.Y <= size.Z ? main.up : main.forward;
            var thickness = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
            var face = main.position + normal * (thickness / 2f + 0.02f);
            scene.Instantiate(player.BreachPrefab!, face, Rotation.LookRotation(normal)).GetComponent<BreachCharge>()!.Explode();
        }
    }
}
