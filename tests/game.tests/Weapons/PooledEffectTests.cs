/*
 * Checks that effect objects spawned from templates behave like new ones when the scene hands the
 * same object out again. The tests start a mission without enemies, advance it past the intro, and
 * fetch a template from the live gun or scene. They then put copies through Instantiate and
 * Destroy, stepping the run after each Destroy so that the next spawn can reuse the object. Two
 * lives are compared by a text fingerprint, by sounds played or by random lifetimes, and further
 * tests cover timed removal and the cap on copies.
 */
using Nightbreach.Core.Audio;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Rendering;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Tests.Weapons;

/// <summary>The templates spawned on every shot are pooled; a reused copy must be a new copy in everything the game sees.</summary>
[Collection(MissionSceneCollection.Name)]
public class PooledEffectTests(MissionAssets assets)
{
    /// <summary>
    /// Templates come from the running mission, so the run must already hold a gun, a camera with
    /// an explosion and an enemy with a bullet prefab; First throws if the scene has none. The last
    /// arm takes any unlisted name, so a misspelt one yields the enemy bullet template instead of
    /// an error.
    /// </summary>
    static Prefab Template(MissionRun run, string name) => name switch
    {
        "GunSound" => run.Gun.GunSound!,
        "BulletImpact" => run.Gun.BulletImpact!,
        "BloodImpact" => run.Gun.BloodImpact!,
        "Camera blast" => run.Host.Scene.Objects.Select(o => o.GetComponent<EnemyCam>()).First(cam => cam?.Explosion is not null)!.Explosion!,
        _ => run.Host.Scene.Objects.Select(o => o.GetComponent<EnemyAI>()).First(ai => ai?.bulletPrefab is not null)!.bulletPrefab!,
    };

    /// <summary>What a copy shows the game after its first frame, apart from what it draws at random.</summary>
    static List<string> Fingerprint(GameObject root)
    {
        // Lines are added depth first, parent before children, so two prints are equal only if
        // hierarchy, component order and values all agree.
        var lines = new List<string>();
        void Walk(Transform t, string path)
        {
            var obj = t.gameObject;
            lines.Add($"{path}: tag {obj.tag}, layer {obj.layer}, active {obj.activeInHierarchy}, children {t.childCount}");
            foreach (var c in obj.Components)
            {
                var line = $"{path}/{c.GetType().Name} enabled {c.isActiveAndEnabled}";
                // Only state that must repeat between lives goes in here. A piece's random
                // lifetime is reduced to whether it lies within its range, with an upper bound of
                // zero or less counting as in range. Component types without an arm still
                // contribute their type name and enabled flag.
                line += c switch
                {
                    MeshRenderer r => $" mesh {r.mesh?.name} material {r.material?.name} shadows {r.castShadows}",
                    Light l => $" {l.type} {l.color} {l.intensity} {l.range}",
                    AudioSource s => $" {s.clip?.name} volume {s.volume} pitch {s.pitch} spatial {s.spatialBlend} playing {s.isPlaying}",
                    Rigidbody b => $" speed {b.velocity.Length():0.00} gravity {b.useGravity} mass {b.mass}",
                    SphereCollider sc => $" radius {sc.radius} trigger {sc.isTrigger}",
                    EffectPiece p => $" gravity {p.gravity} shrink {p.shrink} lifetime in range {p.lifetimeRange.Y <= 0f || (p.lifetime >= p.lifetimeRange.X && p.lifetime <= p.lifetimeRange.Y)}",
                    BulletScript bs => $" speed {bs.speed} damage {bs.damage} after {bs.destroyAfter}",
                    SparkBurstFlight f => $" sparks {f.sparks.Length} puffs {f.puffs.Length}",
                    _ => "",
                };
                lines.Add(line);
            }
            for (var i = 0; i < t.childCount; i++) Walk(t.GetChild(i), $"{path}/{t.GetChild(i).gameObject.name}");
        }
        Walk(root.transform, root.name);
        return lines;
    }

    [Theory]
    [InlineData("GunSound")]
    [InlineData("BulletImpact")]
    [InlineData("BloodImpact")]
    [InlineData("EnemyBullet")]
    [InlineData("Camera blast")]
    public void Template_ReusedCopy_MatchesANewOne(string name)
    {
        var run = MissionRun.Start(assets).WithoutEnemies();
        run.Advance(MissionRun.IntroSeconds);
        var template = Template(run, name);
        // The cast needs the run's audio backend to be the recorder, whose list of plays keeps
        // growing; each life's sounds are therefore counted as a difference.
        var recorder = (AudioRecorder)run.Host.Host.Audio.Backend;
        var at = run.Player.transform.position + new Vec3(0f, 1f, 3f);

        var lives = new List<(GameObject Root, List<string> Print, int Sounds)>();
        for (var life = 0; life < 2; life++)
        {
            var plays = recorder.Plays.Count;
            var root = run.Host.Scene.Instantiate(template, at, Quat.Identity);
            // One frame runs before the print is taken, so first-frame work is part of what is
            // compared.
            run.Step();
            lives.Add((root, Fingerprint(root), recorder.Plays.Count - plays));
            run.Host.Scene.Destroy(root);
            run.Step();
        }

        // Without this check the test could pass on two separately built copies and prove nothing
        // about reuse.
        Assert.Same(lives[0].Root, lives[1].Root);
        Assert.Equal(lives[0].Print, lives[1].Print);
        Assert.Equal(lives[0].Sounds, lives[1].Sounds);
    }

    [Theory]
    [InlineData("BulletImpact")]
    [InlineData("Camera blast")]
    public void Template_RandomPieces_DrawAfreshInEveryLife(string name)
    {
        var run = MissionRun.Start(assets).WithoutEnemies();
        run.Advance(MissionRun.IntroSeconds);
        var template = Template(run, name);
        var lifetimes = new List<float[]>();
        for (var life = 0; life < 2; life++)
        {
            var root = run.Host.Scene.Instantiate(template, Vec3.Zero, Quat.Identity);
            var pieces = new List<EffectPiece>();
            root.GetComponentsInChildren(pieces);
            // Lifetimes are read straight after Instantiate with no step between, so the draw has
            // to happen during spawning. The arrays are compared element by element, and one
            // differing piece is enough to pass.
            lifetimes.Add(pieces.Select(p => p.lifetime).ToArray());
            run.Host.Scene.Destroy(root);
            run.Step();
        }
        Assert.NotEqual(lifetimes[0], lifetimes[1]);
    }

    [Fact]
    public void EnemyBullet_DestroyedEarlyThenReused_LivesItsWholeLifetime()
    {
        var run = MissionRun.Start(assets).WithoutEnemies();
        run.Advance(MissionRun.IntroSeconds);
        var template = Template(run, "EnemyBullet");
        var first = run.Host.Scene.Instantiate(template, new Vec3(0f, 200f, 0f), Quat.Identity);
        // The first life is cut off half a second in, well before its own timed removal is due.
        run.Advance(0.5f);
        run.Host.Scene.Destroy(first);
        run.Step();

        var second = run.Host.Scene.Instantiate(template, new Vec3(0f, 200f, 0f), Quat.Identity);
        Assert.Same(first, second);
        var lifetime = second.GetComponent<BulletScript>()!.destroyAfter;
        // The second copy must still exist 0.6 seconds before its lifetime ends. The next 0.7
        // seconds take it 0.1 past the end, where it must be gone.
        run.Advance(lifetime - 0.6f);
        Assert.True(second.Exists(), "the first life's removal ended the second");
        run.Advance(0.7f);
        Assert.False(second.Exists());
    }

    [Fact]
    public void BulletImpact_Holes_AreABoundedRing()
    {
        var run = MissionRun.Start(assets).WithoutEnemies();
        run.Advance(MissionRun.IntroSeconds);
        var template = run.Gun.BulletImpact!;
        var made = new HashSet<GameObject>();
        // Nothing is destroyed here, so the cap alone has to retire old holes. With a cap of 10,
        // 30 spawns must leave exactly 10 in the scene, built from at most 11 distinct objects.
        for (var i = 0; i < template.MaxCopies * 3; i++)
        {
            made.Add(run.Host.Scene.Instantiate(template, Vec3.Zero, Quat.Identity));
            run.Step();
        }
        Assert.Equal(template.MaxCopies, run.Host.Scene.Objects.Count(o => o.name == "BulletImpact"));
        Assert.True(made.Count <= template.MaxCopies + 1, $"{made.Count} impacts were made for a ring of {template.MaxCopies}");
    }
}
