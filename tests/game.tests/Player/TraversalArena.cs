using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Players;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;
using Nightbreach.Game.Tests.Support;

namespace Nightbreach.Game.Tests.Players;

/// <summary>
/// The real mission scene and player rig on a small arena map: a crate and a tall block ahead of the
/// start, a low building with a flat roof to hook and climb, and a long wall to walk along.
/// </summary>
internal sealed class TraversalArena
{
    /// <summary>The crate: 1.2 on a side, its near face 1.4 ahead of the start.</summary>
    public static readonly Vec3 Crate = new(0f, 0f, 2f);

    /// <summary>A block 2.4 high beside the crate: too tall to vault.</summary>
    public static readonly Vec3 TallBlock = new(-4f, 0f, 2f);

    /// <summary>The building: x 5 to 11, z 10 to 14, 4 high; its south face (z = 10) is the wall to climb.</summary>
    public const float BuildingFace = 10f, BuildingHeight = 4f, BuildingWest = 5f, BuildingEast = 11f;

    const string Geometry = """
        { "type": "floor", "position": [0, 0, 0], "size": [60, 60] },
        { "type": "crate", "position": [0, 0, 2], "size": 1.2 },
        { "type": "box", "position": [-4, 0, 2], "size": [1.2, 2.4, 1.2] },
        { "type": "box", "position": [8, 0, 12], "size": [6, 4, 4] }
        """;

    TraversalArena(MissionRun run) => Run = run;

    public MissionRun Run { get; }

    public Player Player => Run.Player;

    public RigidbodyFirstPersonController Controller => Run.Controller;

    public Core.Input.ScriptedInput Input => Run.Host.Input;

    public Core.Audio.AudioRecorder Audio => (Core.Audio.AudioRecorder)Run.Host.Host.Audio.Backend;

    /// <summary>Seconds of real time one step takes.</summary>
    public const float Frame = MissionRun.FrameSeconds;

    /// <summary>The arena's assets, shared by the tests of <see cref="TraversalArenaCollection"/>.</summary>
    public static MissionAssets Assets() => MissionAssets.WithMaps([ArenaMap.Parse("arena.json", Geometry)]);

    /// <summary>A mission on the arena, past its intro, the gun drawn and the player settled at the start.</summary>
    public static TraversalArena Start(MissionAssets assets, int playerClass = 0)
    {
        var run = MissionRun.Start(assets, map: 0, playerClass: playerClass).WithoutEnemies().Ready();
        return new TraversalArena(run);
    }

    public void Place(Vec3 feet, float yaw = 0f, float pitch = 0f) => Run.Place(feet, yaw, pitch);

    public Vec3 Feet => Run.Feet;

    public void Step(int frames = 1) => Run.Step(frames);

    public void Advance(float seconds) => Run.Advance(seconds);

    public bool StepUntil(Func<bool> done, float seconds) => Run.StepUntil(done, seconds);
}

/// <summary>The arena tests share the arena's made sounds and read map, one test at a time.</summary>
[CollectionDefinition(Name)]
public sealed class TraversalArenaCollection : ICollectionFixture<ArenaAssets>
{
    public const string Name = "Traversal arena";
}

/// <summary>The arena's assets for one collection of tests.</summary>
public sealed class ArenaAssets
{
    public MissionAssets Assets { get; } = TraversalArena.Assets();
}
