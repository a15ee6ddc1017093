using System.Diagnostics;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Enemies;
using Nightbreach.Core.Physics;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Maps;

namespace Nightbreach.Bench;

/// <summary>
/// How the headless mission frame grows with the number of soldiers: the Warehouse with none, 11 and 88
/// soldiers standing on open floor within rifle range of the player, who starts in the open hall, each
/// facing the player with a clear line of sight (the first of one shuffled list of such places, so both
/// counts stand alike). The benchmarks' player stands there turning and firing, so every soldier fights
/// all the time. The cost per soldier is the frame beyond the empty map's, divided by the soldiers; growth
/// is that cost at 88 over that cost at 11. The three missions are sampled in alternating blocks.
/// </summary>
static class MissionScaleBench
{
    const float FrameSeconds = 1f / 60f;
    const int WarmupFrames = 1200;
    const int Blocks = 10;
    const int BlockFrames = 150;
    static readonly int[] Counts = [0, 11, 88];
    // Within a Hard rifle's range (30 m) and sight (31 m), so every soldier that sees the player fires.
    const float Reach = 28f;

    public static void Run()
    {
        var assets = InTheHall();
        var hosts = new GameHost[Counts.Length];
        var missions = Counts.Select((count, i) => Mission(assets, count, out hosts[i])).ToArray();
        foreach (var frame in missions) Measure.WarmUp(frame, WarmupFrames);
        var samples = missions.Select(_ => new List<double>()).ToArray();
        var phases = missions.Select(_ => Enumerable.Range(0, FrameTimings.PhaseCount).Select(_ => new List<double>()).ToArray()).ToArray();
        for (var block = 0; block < Blocks; block++)
            for (var m = 0; m < missions.Length; m++)
                for (var i = 0; i < BlockFrames; i++)
                {
                    var start = Stopwatch.GetTimestamp();
                    missions[m]();
                    samples[m].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    for (var p = 0; p < FrameTimings.PhaseCount; p++) phases[m][p].Add(hosts[m].Timings.Microseconds((FramePhase)p));
                }
        var medians = samples.Select(s => s.Order().ElementAt(s.Count / 2)).ToArray();
        Measure.Print("mission-scale-0", medians[0], "ms", null, "0.000");
        Measure.Print("mission-scale-11", medians[1], "ms", null, "0.000");
        Measure.Print("mission-scale-88", medians[2], "ms", "< 5", "0.000");
        var perSoldier11 = (medians[1] - medians[0]) / 11;
        var perSoldier88 = (medians[2] - medians[0]) / 88;
        Measure.Print("mission-scale-growth", perSoldier88 / perSoldier11, "", "< 1.3", "0.00");
        for (var p = 0; p < FrameTimings.PhaseCount; p++)
        {
            var name = ((FramePhase)p).ToString().ToLowerInvariant();
            var at = phases.Select(m => m[p].Order().ElementAt(m[p].Count / 2)).ToArray();
            Console.WriteLine($"mission-scale-{name}: {at[0]:0} / {at[1]:0} / {at[2]:0} us (0 / 11 / 88 soldiers)");
        }
    }

    // The Warehouse's own start is screened from the hall; the player starts in the hall's open north half instead.
    static readonly PlayerStart HallStart = new(new Vec3(0f, 0f, 6f), -90f);

    /// <summary>The shipped content with the Warehouse's player starting at <see cref="HallStart"/>.</summary>
    static MissionAssets InTheHall()
    {
        var content = GameContent.Load();
        var maps = Enumerable.Range(0, content.Maps.Count).Select(i => i == 0 ? content.Maps[0] with { PlayerStart = HallStart } : content.Maps[i]).ToList();
        return MissionAssets.Over(content.WithMaps(maps));
    }

    /// <summary>Places on the floor within <see cref="Reach"/> of <paramref name="start"/>, clear of walls, that see the start, each with the heading that faces it; shuffled.</summary>
    static List<(Vec3 At, float Yaw)> OpenPlaces(PhysicsWorld physics, Vec3 start)
    {
        // A soldier looks from 1.5 m above its feet at the player's centre, 1 m above the floor.
        var body = start + Vec3.UnitY;
        var places = new List<(Vec3, float)>();
        var nearby = new List<Collider>();
        for (var x = -Reach; x <= Reach; x += 1.25f)
            for (var z = -Reach; z <= Reach; z += 1.25f)
            {
                var flat = new Vec2(x, z).Length();
                if (flat < 4f || flat > Reach) continue;
                var above = start + new Vec3(x, 1f, z);
                if (!physics.Raycast(above, -Vec3.UnitY, out var floor, 1.5f, GameLayers.FloorWallLayer)) continue;
                nearby.Clear();
                if (physics.OverlapSphere(floor.point + new Vec3(0f, 1f, 0f), 0.5f, GameLayers.FloorWallLayer, nearby) > 0) continue;
                if (physics.Linecast(floor.point + new Vec3(0f, 1.5f, 0f), body, GameLayers.FloorWallLayer)) continue;
                var yaw = float.RadiansToDegrees(MathF.Atan2(start.X - floor.point.X, start.Z - floor.point.Z));
                places.Add((floor.point, yaw));
            }
        var shuffle = new Random(7);
        return places.OrderBy(_ => shuffle.Next()).ToList();
    }

    /// <summary>A mission past its intro with <paramref name="soldiers"/> soldiers; the returned action runs one frame.</summary>
    static Action Mission(MissionAssets assets, int soldiers, out GameHost gameHost)
    {
        var host = new HeadlessHost(seed: 1, new MemoryPreferenceStore(), GameScenes.Create(assets)) { FrameSeconds = FrameSeconds };
        gameHost = host.Host;
        MissionDriver.Choose(host.Host.Prefs, map: 0, night: false);
        var scene = host.Load(GameScenes.MissionIndex);
        host.Step();
        var level = scene.FindObjectOfType<LevelHolder>() ?? throw new InvalidOperationException("The mission has no level.");
        var parent = level.Enemies[0].transform.parent;
        foreach (var slot in level.Enemies) slot.SetActive(false);
        var template = new EnemyTemplate(assets.Sounds, assets.Content.Soldiers.For(Difficulty.Hard));
        var places = OpenPlaces(host.Host.Physics, assets.Content.Maps[0].PlayerStart.Position);
        if (places.Count < soldiers) throw new InvalidOperationException($"Only {places.Count} open places round the start for {soldiers} soldiers.");
        var model = assets.Content.Maps[0].Enemies[0];
        for (var i = 0; i < soldiers; i++)
        {
            var (at, yaw) = places[i];
            var data = model with { Name = $"soldier {i}", Position = at, Yaw = yaw, Patrol = false };
            var slot = scene.CreateObject(data.Name, parent);
            slot.SetActive(false);
            template.Build(slot, data);
            slot.SetActive(true);
        }
        var driver = new MissionDriver(host.Input, walks: false);
        driver.Attach(scene);
        return () =>
        {
            driver.BeforeFrame(FrameSeconds);
            host.Host.RunFrame(FrameSeconds);
        };
    }
}
