using System.Diagnostics;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Enemies;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Maps;

namespace Nightbreach.Bench;

/// <summary>
/// How the headless mission frame grows with the number of soldiers: the Warehouse with none, 11 and 88
/// soldiers standing on open floor within rifle range of the player, who starts in the open hall, each
/// facing the player with a clear line of sight (drawn from one shuffled list of such places, so the counts
/// stand alike). The benchmarks' player stands there turning and firing, so every soldier fights all the
/// time; the soldiers wake over the first second, so they fire and reload out of step. The cost per soldier
/// is the frame beyond the empty map's, divided by the soldiers; growth is that cost at 88 over that cost at
/// 11. The 11 stand among one eighth of the places (those of neighbouring bearings), the 88 among all of
/// them, so each soldier has about as many neighbours at both counts and growth shows what the count itself
/// costs. The informational "dense" growth spreads the 11 over all the places instead: the 88 then stand
/// eight times as thick, and every shot is heard and every sight box crossed by eight times the neighbours.
/// The missions are sampled in alternating blocks.
/// </summary>
static class MissionScaleBench
{
    const float FrameSeconds = 1f / 60f;
    const int WarmupFrames = 1200;
    const int Blocks = 10;
    const int BlockFrames = 150;
    // Within a Hard rifle's range (30 m) and sight (31 m), so every soldier that sees the player fires.
    const float Reach = 28f;
    const int StaggerFrames = 60;

    /// <summary>One measured mission: how many soldiers, and whether they keep to one eighth of the places.</summary>
    readonly record struct Crowd(string Name, int Soldiers, bool Eighth);

    static readonly Crowd[] Crowds = [new("0", 0, false), new("11", 11, true), new("88", 88, false), new("11-spread", 11, false)];

    public static void Run()
    {
        var assets = InTheHall();
        var hosts = new GameHost[Crowds.Length];
        var missions = Crowds.Select((crowd, i) => Mission(assets, crowd, out hosts[i])).ToArray();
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
        double PerSoldier(int m) => (medians[m] - medians[0]) / Crowds[m].Soldiers;
        Measure.Print("mission-scale-growth", PerSoldier(2) / PerSoldier(1), "", "< 1.3", "0.00");
        Measure.Print("mission-scale-11-spread", medians[3], "ms", null, "0.000");
        Measure.Print("mission-scale-growth-dense", PerSoldier(2) / PerSoldier(3), "", null, "0.00");
        for (var p = 0; p < FrameTimings.PhaseCount; p++)
        {
            var name = ((FramePhase)p).ToString().ToLowerInvariant();
            var at = phases.Select(m => m[p].Order().ElementAt(m[p].Count / 2)).ToArray();
            Console.WriteLine($"mission-scale-{name}: {at[0]:0} / {at[1]:0} / {at[2]:0} / {at[3]:0} us (0 / 11 / 88 / 11 spread soldiers)");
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

    /// <summary>
    /// The eighth of <paramref name="places"/> whose bearings from <paramref name="start"/> follow the first
    /// place's, in the list's own order.
    /// </summary>
    static List<(Vec3 At, float Yaw)> OneEighth(List<(Vec3 At, float Yaw)> places, Vec3 start)
    {
        float Bearing(Vec3 at) => MathF.Atan2(at.X - start.X, at.Z - start.Z);
        var byBearing = places.OrderBy(place => Bearing(place.At)).ToList();
        var first = byBearing.IndexOf(places[0]);
        var run = Enumerable.Range(0, places.Count / 8).Select(i => byBearing[(first + i) % byBearing.Count]).ToHashSet();
        return places.Where(run.Contains).ToList();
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

    /// <summary>A mission past its intro with the soldiers of <paramref name="crowd"/>; the returned action runs one frame.</summary>
    static Action Mission(MissionAssets assets, Crowd crowd, out GameHost gameHost)
    {
        var soldiers = crowd.Soldiers;
        var host = new HeadlessHost(seed: 1, new MemoryPreferenceStore(), GameScenes.Create(assets)) { FrameSeconds = FrameSeconds };
        gameHost = host.Host;
        MissionDriver.Choose(host.Host.Prefs, map: 0, night: false);
        var scene = host.Load(GameScenes.MissionIndex);
        host.Step();
        var level = scene.FindObjectOfType<LevelHolder>() ?? throw new InvalidOperationException("The mission has no level.");
        var parent = level.Enemies[0].transform.parent;
        foreach (var slot in level.Enemies) slot.SetActive(false);
        var template = new EnemyTemplate(assets.Sounds, assets.Content.Soldiers.For(Difficulty.Hard));
        var start = assets.Content.Maps[0].PlayerStart.Position;
        var places = OpenPlaces(host.Host.Physics, start);
        if (crowd.Eighth) places = OneEighth(places, start);
        if (places.Count < soldiers) throw new InvalidOperationException($"Only {places.Count} open places round the start for {soldiers} soldiers.");
        var model = assets.Content.Maps[0].Enemies[0];
        var waiting = new Queue<GameObject>();
        for (var i = 0; i < soldiers; i++)
        {
            var (at, yaw) = places[i];
            var data = model with { Name = $"soldier {i}", Position = at, Yaw = yaw, Patrol = false };
            var slot = scene.CreateObject(data.Name, parent);
            slot.SetActive(false);
            template.Build(slot, data);
            waiting.Enqueue(slot);
        }
        var driver = new MissionDriver(host.Input, walks: false);
        driver.Attach(scene);
        var frame = 0;
        return () =>
        {
            // Soldiers that all woke at once would see, fire and reload in step; woken over the first second
            // they fight out of step, as a mission's do, and every frame carries its share of the shots.
            for (; waiting.Count > 0 && (soldiers - waiting.Count) * StaggerFrames <= frame * soldiers; ) waiting.Dequeue().SetActive(true);
            frame++;
            driver.BeforeFrame(FrameSeconds);
            host.Host.RunFrame(FrameSeconds);
        };
    }
}
