/*
 * Runs small physics scenes without a display and checks how a rigidbody answers gravity, contact,
 * drag, torque, kinematic switches and transform writes made by game code. Each test builds its
 * scene in the callback given to PhysicsScenes.Host, advances simulated time with AdvanceSeconds
 * or Step, and then reads the transform, the velocity or a raycast. The captured locals start as
 * null! and are filled by that callback, so they may be read only once Host has returned.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Physics;

namespace Nightbreach.Core.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void Box_DroppedOntoFloor_RestsOnTopAndSleeps()
    {
        Rigidbody body = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            scene.Floor();
            body = scene.Box("Crate", new Vec3(0f, 3f, 0f), Vec3.One).WithBody();
        });

        host.AdvanceSeconds(4f);

        // A unit cube at rest has its centre half a unit above the surface, so 0.5 also means that
        // the floor's top lies at height 0.
        Assert.Equal(0.5f, body.transform.position.Y, 0.03f);
        Assert.True(body.velocity.Length() < 0.01f);
        Assert.True(body.IsSleeping());
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(3f)]
    public void KinematicBar_TurnedByItsTransformAfterResting_IsHitWhereItNowLies(float restSeconds)
    {
        Rigidbody bar = null!;
        var host = PhysicsScenes.Host(scene => bar = scene.Box("Bar", new Vec3(0f, 0.5f, 0f), new Vec3(4f, 0.2f, 0.2f)).WithBody(kinematic: true));
        host.AdvanceSeconds(restSeconds);
        var world = host.Host.Physics;
        // The bar reaches from -2 to 2 along X but only 0.1 to each side of z = 0, so a ray down
        // at z = 1.5 misses it until it is turned.
        Assert.False(world.Raycast(new Vec3(0f, 2f, 1.5f), -Vec3.UnitY, out _, 5f, LayerSet.Everything));

        bar.transform.rotation = Rotation.Euler(0f, 90f, 0f);
        host.Step();

        Assert.True(world.Raycast(new Vec3(0f, 2f, 1.5f), -Vec3.UnitY, out var hit, 5f, LayerSet.Everything));
        Assert.Same(bar.gameObject, hit.collider.gameObject);
        // The place where the bar's end used to lie must now be empty, so a stale shape left
        // behind beside the turned one would fail here.
        Assert.False(world.Raycast(new Vec3(1.5f, 2f, 0f), -Vec3.UnitY, out _, 5f, LayerSet.Everything));
    }

    [Fact]
    public void KinematicBox_MovedByItsTransform_PushesDynamicBoxAhead()
    {
        Rigidbody pusher = null!, crate = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            scene.Floor();
            // Unit boxes touch when their centres are 1 apart, so the pusher meets the crate after
            // 0.5 units of travel, about 0.17 s in, and has to carry it from there.
            crate = scene.Box("Crate", new Vec3(1.5f, 0.5f, 0f), Vec3.One).WithBody();
            pusher = scene.Box("Pusher", new Vec3(0f, 0.5f, 0f), Vec3.One).WithBody(kinematic: true);
            pusher.Drive(everyFrame: d => d.transform.position += new Vec3(3f * d.DeltaTime, 0f, 0f));
        });

        host.AdvanceSeconds(1f);

        Assert.Equal(3f, pusher.transform.position.X, 0.05f);
        // The crate is shoved ahead of the pusher rather than passed through.
        Assert.True(crate.transform.position.X > pusher.transform.position.X + 0.9f);
        Assert.Equal(0f, crate.transform.position.Z, 0.1f);
    }

    [Theory]
    [InlineData(false, 10f, 5f)]
    [InlineData(true, 10f, 5f)]
    [InlineData(false, 6f, 2f)]
    public void Capsule_PushedEveryStepUnderDrag_SettlesWhereDragCancelsTheStepsPush(bool fromFrameHook, float force, float drag)
    {
        Rigidbody body = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            scene.Floor();
            var capsule = scene.Capsule("Player", new Vec3(0f, 1f, 0f), 0.4f, 2f);
            // Friction would slow the capsule too, and the expected speed below counts only the
            // push and the drag.
            capsule.friction = 0f;
            body = capsule.WithBody();
            // Without turning, the relative push stays along world Z, the axis whose velocity is
            // checked.
            body.freezeRotation = true;
            body.drag = drag;
            body.mass = 1f;
            void Push(Driver d) => d.GetComponent<Rigidbody>()!.AddRelativeForce(new Vec3(0f, 0f, force));
            if (fromFrameHook) body.Drive(everyFrame: Push);
            else body.Drive(everyStep: Push);
        });

        host.AdvanceSeconds(4f);

        // Each step adds F·dt and drag then takes drag·dt of the sum away.
        var steady = force / drag * (1f - drag * PhysicsScenes.StepSeconds);
        // The steady speed solves v = (v + F·dt)(1 - drag·dt) for a mass of 1. Force 10 with drag
        // 5 gives 2 - 10·dt, and force 6 with drag 2 gives 3 - 6·dt, whichever hook applies the
        // push.
        Assert.Equal(steady, body.velocity.Z, 0.01f);
        Assert.Equal(Quat.Identity, body.transform.rotation);
    }

    [Fact]
    public void Body_SwitchedKinematicInFlight_HoldsStillAndKeepsVelocitySetMeanwhile()
    {
        Rigidbody body = null!;
        var host = PhysicsScenes.Host(scene => body = scene.Box("Crate", new Vec3(0f, 10f, 0f), Vec3.One).WithBody());
        host.AdvanceSeconds(0.5f);

        body.isKinematic = true;
        host.Step();
        var held = body.transform.position;
        host.AdvanceSeconds(0.5f);
        Assert.Equal(held, body.transform.position);
        Assert.Equal(Vec3.Zero, body.velocity);

        // A velocity written while the body is kinematic must wait for the release and then act: 4
        // units/s for 0.5 s makes the 2 units expected below.
        body.velocity = new Vec3(4f, 0f, 0f);
        body.isKinematic = false;
        host.AdvanceSeconds(0.5f);
        Assert.Equal(held.X + 2f, body.transform.position.X, 0.05f);
        // Half a second of free fall is about 1.2 units, so a drop of 0.5 shows that gravity acts
        // again without pinning the exact fall.
        Assert.True(body.transform.position.Y < held.Y - 0.5f);
    }

    [Fact]
    public void Kinematic_ToggledTwiceEveryFrame_EndsFrozenWithoutDrift()
    {
        Rigidbody body = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            body = scene.Box("Crate", new Vec3(0f, 5f, 0f), Vec3.One).WithBody(kinematic: true);
            body.Drive(everyFrame: d =>
            {
                var rb = d.GetComponent<Rigidbody>()!;
                // The body is dynamic only between these two writes, inside one callback, so no
                // step may run in which gravity pulls it.
                rb.isKinematic = false;
                rb.isKinematic = true;
            });
        });

        host.AdvanceSeconds(1f);

        Assert.Equal(new Vec3(0f, 5f, 0f), body.transform.position);
    }

    [Fact]
    public void DynamicBody_TransformMovedByGameCode_TeleportsThere()
    {
        Rigidbody body = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            scene.Floor();
            body = scene.Box("Crate", new Vec3(0f, 0.5f, 0f), Vec3.One).WithBody();
        });
        host.AdvanceSeconds(0.5f);

        body.transform.position = new Vec3(6f, 0.5f, -3f);
        host.AdvanceSeconds(0.5f);

        Assert.Equal(new Vec3(6f, 0.5f, -3f), body.transform.position, new Vec3Tolerance(0.03f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Torque_OnBody_TurnsItUnlessRotationIsFrozen(bool frozen)
    {
        Rigidbody body = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            body = scene.Capsule("Player", Vec3.Zero, 0.4f, 2f).WithBody();
            body.useGravity = false;
            body.freezeRotation = frozen;
            body.Drive(everyStep: d => d.GetComponent<Rigidbody>()!.AddTorque(new Vec3(0f, 0f, 2f)));
        });

        host.AdvanceSeconds(0.5f);

        // W is the cosine of half the turning angle, and its sign is ignored because q and -q are
        // the same rotation. The limit of 1e-3 is passed at a turn of about 5 degrees.
        var turned = 1f - MathF.Abs(body.transform.rotation.W) > 1e-3f;
        Assert.Equal(!frozen, turned);
    }
}
