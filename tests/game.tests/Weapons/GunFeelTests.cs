/*
 * Checks what the player sees and feels when aiming and firing in a real mission: sight alignment,
 * recoil, muzzle flash, bullet marks and scope. A test starts a mission with a gun chosen by its
 * index in the gun table, waits for Ready, then presses Fire1 or Fire2 and advances time. Effects
 * are found by object name among the descendants of the gun or the impact, so renaming those
 * objects breaks the tests.
 */
using Nightbreach.Core.Objects;
using Nightbreach.Core.Rendering;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Data;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Tests.Weapons;

[Collection(MissionSceneCollection.Name)]
public class GunFeelTests(MissionAssets assets)
{
    /// <summary>
    /// Gives one case for each index from 0 to Count - 1, so a gun added to the table is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<int> EveryGun() => new(Enumerable.Range(0, GunTable.Load(ContentPaths.Root).Count));

    [Theory]
    [MemberData(nameof(EveryGun))]
    public void Gun_AimedFully_PutsItsSightOnTheMiddleOfTheViewAtItsFieldOfView(int gun)
    {
        var run = MissionRun.Start(assets, gun: gun).Ready();
        run.Host.Input.PressButton("Fire2");
        // Waits the gun's own aiming time plus a margin, so that the sight and the field of view
        // have settled before they are measured.
        run.Advance(run.Gun.ADStime + 0.2f);

        Assert.Equal(run.Gun.ADS_FOV, run.Camera.fieldOfView, 3);
        // Guns carry different sights, so the first descendant with one of these names is taken.
        var sight = run.Gun.gameObject.Descendants().First(o => o.name is "Front sight dot" or "Bead" or "Reticle");
        var onScreen = run.Camera.WorldToViewportPoint(sight.transform.position);
        Assert.InRange(onScreen.X, 0.49f, 0.51f);
        // The middle is 0.5; the sight may be 0.015 under it but just 0.01 over it.
        Assert.InRange(onScreen.Y, 0.485f, 0.51f);
    }

    [Theory]
    [MemberData(nameof(EveryGun))]
    public void Gun_TriggerHeldForASecond_ClimbsTheViewByAFewDegrees(int gun)
    {
        var run = MissionRun.Start(assets, gun: gun).Ready();
        var before = run.Pitch;
        run.Host.Input.HoldButton("Fire1");
        run.Advance(1f);
        run.Host.Input.ReleaseButton("Fire1");
        // Two more frames let the last of the kick reach the view before the pitch is read.
        run.Step(2);

        Assert.InRange(run.Pitch - before, 2f, 15f);
    }

    [Fact]
    public void Shot_ShowsAFlashAtTheMuzzleWithALightAndShakesTheCamera_TheFlashGoneWithinATenth()
    {
        var run = MissionRun.Start(assets, gun: 5).Ready();
        run.Host.Input.PressButton("Fire1");
        // One frame is enough: the flash, its light and the shake must be there on the frame of
        // the shot.
        run.Step();

        var muzzle = run.Gun.gameObject.Descendants().Single(o => o.name == "Muzzle");
        var flash = Assert.Single(muzzle.Descendants(), o => o.name == "Muzzle flash");
        Assert.NotNull(flash.GetComponent<Light>());
        Assert.NotEmpty(run.Player.cam!.GetComponent<CameraShaker>()!.ShakeInstances);

        run.Advance(0.1f);
        Assert.True(flash.IsDestroyed);
    }

    [Fact]
    public void Shot_AtAWall_LeavesAHoleThatOutlastsItsSparks()
    {
        var run = MissionRun.Start(assets, gun: 5).Ready();
        run.Host.Input.PressButton("Fire1");
        run.Step();

        var impact = Assert.Single(run.Host.Scene.Objects, o => o.name == "BulletImpact" && !o.IsDestroyed);
        Assert.Equal("Wall", run.Gun.LastHit.collider.tag);
        Assert.True(Vec3.Distance(run.Gun.LastHit.point, impact.transform.position) < 1e-3f);
        // The sparks are collected while they still exist, so that each can be checked for
        // destruction a second later.
        var sparks = impact.Descendants().Where(o => o.name == "Spark").ToList();
        Assert.NotEmpty(sparks);

        run.Advance(1f);
        Assert.All(sparks, spark => Assert.True(spark.IsDestroyed));
        Assert.False(impact.IsDestroyed);
        Assert.Contains(impact.Descendants(), o => o.name == "Bullet hole");
    }

    [Theory]
    [InlineData(10)]
    [InlineData(11)]
    public void ScopedShot_Aimed_EasesTheScopeTowardsTheEyeWithoutJumpingIntoIt(int gun)
    {
        var run = MissionRun.Start(assets, gun: gun).Ready();
        run.Host.Input.PressButton("Fire2");
        run.Advance(run.Gun.ADStime + 0.3f);
        var scope = run.Gun.gameObject.Descendants().First(o => o.name == "Scope").transform;
        // Distance along the line of sight from the camera to the point at z -0.5 in the scope's
        // own space. A smaller value means the scope is nearer the eye.
        float EyeToScope() => Vec3.Dot(scope.TransformPoint(new Vec3(0f, 0f, -0.5f)) - run.Camera.transform.position, run.Camera.transform.forward);
        var rest = EyeToScope();

        run.Host.Input.PressButton("Fire1");
        var previous = rest;
        var nearest = rest;
        var largestStep = 0f;
        for (var frame = 0; frame < 25; frame++)
        {
            run.Step();
            var now = EyeToScope();
            // Keeps the biggest approach within one frame; moves away are negative and drop out.
            // For distances 0.20, 0.19, 0.17 the largest step is 0.02 and the total travel 0.03,
            // which passes both limits below.
            largestStep = MathF.Max(largestStep, previous - now);
            nearest = MathF.Min(nearest, now);
            previous = now;
        }

        Assert.InRange(rest - nearest, 0.005f, 0.04f);
        Assert.InRange(largestStep, 0f, 0.025f);
        // However far the recoil carries it, the scope must stay at least 0.08 in front of the
        // eye.
        Assert.InRange(nearest, 0.08f, 1f);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    [InlineData(5, false)]
    public void Gun_AimedFully_MagnifiesTheLensOfItsScopeOnly_AndLetsGoWhenLowered(int gun, bool scoped)
    {
        var run = MissionRun.Start(assets, gun: gun).Ready();
        var lens = run.Camera.GetComponent<ScopeLens>()!;
        run.Host.Input.PressButton("Fire2");
        run.Advance(run.Gun.ADStime + 0.2f);

        // An unscoped gun must leave the lens at 1, so gun 5 guards against magnifying on every
        // aim.
        Assert.Equal(scoped ? GunScript.ScopeMagnification : 1f, lens.Magnification, 3);
        if (scoped)
        {
            var (center, radius) = lens.Circle;
            Assert.InRange(center.X, 0.48f, 0.52f);
            Assert.InRange(center.Y, 0.47f, 0.53f);
            Assert.InRange(radius, 0.1f, 0.5f);
        }

        // A second press lowers the gun again, and the same wait lets the lens return to exactly
        // 1.
        run.Host.Input.PressButton("Fire2");
        run.Advance(run.Gun.ADStime + 0.2f);
        Assert.Equal(1f, lens.Magnification);
    }
}
