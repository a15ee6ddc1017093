using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Players;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;
using Nightbreach.Game.Tests.Support;

namespace Nightbreach.Game.Tests.Gadgets;

/// <summary>
/// The real mission on a small arena, played by the class with the drone (key 1), the mini-camera
/// (key 2) and the EMP (key 3): open floor ahead of the start, a wall 8 m ahead to stick cameras to.
/// </summary>
internal sealed class RemoteViewArena
{
    public const int ScoutClass = 8;
    public const KeyCode DroneKey = KeyCode.Alpha1;
    public const KeyCode MinicamKey = KeyCode.Alpha2;

    /// <summary>The near face of the wall ahead of the start.</summary>
    public const float WallFace = 8f;

    const string Geometry = """
        { "type": "floor", "position": [0, 0, 0], "size": [60, 60] },
        { "type": "box", "position": [0, 0, 8.25], "size": [12, 3, 0.5] }
        """;

    RemoteViewArena(MissionRun run) => Run = run;

    public MissionRun Run { get; }

    public Player Player => Run.Player;

    public HeadlessRenderer Renderer => (HeadlessRenderer)Run.Host.Host.Renderer;

    public static MissionAssets Assets() => MissionAssets.WithMaps([ArenaMap.Parse("remote-view-arena.json", Geometry)]);

    /// <summary>A mission on the arena, past its intro, the gun drawn.</summary>
    public static RemoteViewArena Start(MissionAssets assets) =>
        new(MissionRun.Start(assets, map: 0, playerClass: ScoutClass).WithoutEnemies().Ready());

    public void Press(KeyCode key)
    {
        Run.Host.Input.Press(key);
        Run.Step();
    }

    public void Advance(float seconds) => Run.Advance(seconds);

    public Drone Drone => Player.Currentdrone!.GetComponent<Drone>()!;

    public MiniCam Minicam => Player.CurrentMinicam!.GetComponent<MiniCam>()!;

    /// <summary>Throws the drone and lets it come to rest on the floor ahead.</summary>
    public RemoteViewArena WithDroneOut()
    {
        Press(DroneKey);
        Advance(2.5f);
        return this;
    }

    /// <summary>Opens the drone's view (the drone must be out) and waits until it is flying.</summary>
    public RemoteViewArena Flying()
    {
        Press(DroneKey);
        Advance(0.6f);
        return this;
    }

    /// <summary>The cameras drawn in the last frame, in drawing order.</summary>
    public IReadOnlyList<Camera> DrawnCameras => Renderer.Views.Select(view => view.Camera).ToList();
}

/// <summary>The remote-view tests share the arena's made sounds and read map, one test at a time.</summary>
[CollectionDefinition(Name)]
public sealed class RemoteViewArenaCollection : ICollectionFixture<RemoteViewAssets>
{
    public const string Name = "Remote view arena";
}

/// <summary>The arena's assets for one collection of tests.</summary>
public sealed class RemoteViewAssets
{
    public MissionAssets Assets { get; } = RemoteViewArena.Assets();
}
