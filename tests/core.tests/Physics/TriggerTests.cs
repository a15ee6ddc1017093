/*
 * Checks which enter and exit messages a trigger volume reports, and in which frame, when
 * colliders cross it, are removed, or when the volume itself is shifted or switched off and on.
 * Listen gives a volume its MessageLog; the tests filter that log by the other collider with Kinds
 * and ask FrameOf when a message came. Scenes are built in the PhysicsScenes.Host callback and
 * then stepped. The exact timing checks read frameCount between the change and the next step, and
 * expect the message one frame later.
 */
using Nightbreach.Core.Physics;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// In the first two cases the solid moves through a resting volume; in the third the volume
    /// moves and the solid rests. The expected messages are the same, so they must not depend on
    /// which side moves.
    /// </summary>
    public enum Crossing { DynamicBallThroughStaticVolume, KinematicBodyThroughStaticVolume, KinematicVolumeOverStaticFloor }

    [Theory]
    [InlineData(Crossing.DynamicBallThroughStaticVolume)]
    [InlineData(Crossing.KinematicBodyThroughStaticVolume)]
    [InlineData(Crossing.KinematicVolumeOverStaticFloor)]
    public void Volume_CrossedAtTwoUnitsPerSecond_ReportsOneEnterThenOneExit(Crossing crossing)
    {
        Collider volume = null!, solid = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            (volume, solid) = Build(scene, crossing);
            volume.Listen();
        });
        var log = volume.GetComponent<MessageLog>()!;

        // The mover starts at x = -3 with radius 0.5 and the other shape begins at x = -1, so they
        // touch after 1.5 units, or 0.75 s. The pair is checked before that at 0.5 s, while
        // overlapping at 1.5 s, and at 3 s, after parting near 2.25 s.
        host.AdvanceSeconds(0.5f);
        Assert.Empty(log.Entries);
        host.AdvanceSeconds(1f);
        Assert.Equal(["enter"], log.Kinds(solid));
        host.AdvanceSeconds(1.5f);

        Assert.Equal(["enter", "exit"], log.Kinds(solid));
        // 2 units across a 2-unit volume plus the mover's own size, at 2 units/s.
        var inside = (log.FrameOf("exit", solid) - log.FrameOf("enter", solid)) * PhysicsScenes.StepSeconds;
        // The 2-unit width plus the sphere's diameter of 1 makes 3 units of travel, or 1.5 s, with
        // 0.2 s allowed either way. Turning frames into seconds by StepSeconds relies on one frame
        // per step.
        Assert.InRange(inside, 1.3f, 1.7f);
    }

    /// <summary>
    /// Returns the volume first and the solid second, whichever of them moves, so the caller can
    /// listen on one and look up the other in its log.
    /// </summary>
    static (Collider Volume, Collider Solid) Build(Scene scene, Crossing crossing)
    {
        var sweep = new Vec3(2f, 0f, 0f);
        switch (crossing)
        {
            case Crossing.DynamicBallThroughStaticVolume:
            {
                var volume = scene.Box("Volume", new Vec3(0f, 3f, 0f), new Vec3(2f, 2f, 2f)).Trigger();
                var ball = scene.Sphere("Ball", new Vec3(-3f, 3f, 0f), 0.5f);
                var rb = ball.WithBody();
                // Without gravity the ball stays at height 3, level with the volume's centre, and
                // its starting velocity alone carries it through.
                rb.useGravity = false;
                rb.velocity = sweep;
                return (volume, ball);
            }
            case Crossing.KinematicBodyThroughStaticVolume:
            {
                var volume = scene.Box("Volume", new Vec3(0f, 3f, 0f), new Vec3(2f, 2f, 2f)).Trigger();
                var mover = scene.Sphere("Guard", new Vec3(-3f, 3f, 0f), 0.5f);
                mover.WithBody(kinematic: true).Drive(everyFrame: d => d.transform.position += sweep * d.DeltaTime);
                return (volume, mover);
            }
            default:
            {
                var floor = scene.Box("Ledge", new Vec3(0f, -0.5f, 0f), new Vec3(2f, 1f, 2f));
                var guard = scene.Capsule("Guard", new Vec3(-3f, 1f, 0f), 0.3f, 2f);
                guard.WithBody(kinematic: true).Drive(everyFrame: d => d.transform.position += sweep * d.DeltaTime);
                // As a child of the guard, the volume is carried along by the guard's moves. Its
                // centre is level with the ledge's top, so its lower half sweeps through the
                // ledge.
                var feet = scene.Sphere("Feet", new Vec3(-3f, 0f, 0f), 0.5f, guard.transform).Trigger();
                return (feet, floor);
            }
        }
    }

    // A sphere volume reports a box deep inside it without the exact test; the box near its edge, in its
    // bounding box's corner or just across the edge, is still decided exactly.
    [Theory]
    [InlineData(0.5f, 0f, true)]
    [InlineData(1.3f, 0f, true)]
    [InlineData(1.65f, 1.65f, false)]
    [InlineData(1.35f, 1.35f, true)]
    public void SphereVolume_BoxAtOffset_ReportsOnlyAnOverlap(float x, float y, bool overlaps)
    {
        Collider volume = null!, box = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            volume = scene.Sphere("Hearing", Vec3.Zero, 2f).Trigger();
            volume.Listen();
            // The limb's half size is 0.2, so at offset 1.65, 1.65 its nearest edge is at 1.45,
            // 1.45, a distance of 2.05: outside the radius of 2 but inside the bounding box. At
            // 1.35, 1.35 the distance is 1.63, an overlap.
            box = scene.Box("Limb", new Vec3(x, y, 0f), new Vec3(0.4f, 0.4f, 0.4f));
            box.WithBody(kinematic: true);
        });

        host.Step(3);

        string[] expected = overlaps ? ["enter"] : [];
        Assert.Equal(expected, volume.GetComponent<MessageLog>()!.Kinds(box));
    }

    public enum Removal { Destroyed, Deactivated, ColliderDisabled }

    [Theory]
    [InlineData(Removal.Destroyed)]
    [InlineData(Removal.Deactivated)]
    [InlineData(Removal.ColliderDisabled)]
    public void SolidInsideVolume_RemovedFromTheWorld_ExitsAtTheNextStep(Removal removal)
    {
        Collider volume = null!, crate = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            volume = scene.Box("Volume", Vec3.Zero, new Vec3(4f, 4f, 4f)).Trigger();
            volume.Listen();
            crate = scene.Box("Crate", Vec3.Zero, Vec3.One);
            // A kinematic crate stays at the volume's centre, so only the removal can cause an
            // exit.
            crate.WithBody(kinematic: true);
        });
        host.Step(3);
        var log = volume.GetComponent<MessageLog>()!;
        Assert.Equal(["enter"], log.Kinds(crate));

        switch (removal)
        {
            // The log is still searched by the crate's reference after this, so the exit message
            // has to carry the same collider even when its object was destroyed.
            case Removal.Destroyed: host.Scene.Destroy(crate.gameObject); break;
            case Removal.Deactivated: crate.gameObject.SetActive(false); break;
            default: crate.enabled = false; break;
        }
        // Taken before the next step, so that removedAt + 1 means the first step after the removal
        // and not just one of the three.
        var removedAt = host.Host.Time.frameCount;
        host.Step(3);

        Assert.Equal(["enter", "exit"], log.Kinds(crate));
        Assert.Equal(removedAt + 1, log.FrameOf("exit", crate));
    }

    [Fact]
    public void StaticVolume_OverStaticWallAndOwnBody_ReportsNeither()
    {
        Collider volume = null!, wall = null!;
        Collider bodyVolume = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            // Wall and volume overlap but neither has a body, and such a pair must stay silent.
            wall = scene.Box("Wall", Vec3.Zero, new Vec3(1f, 3f, 3f));
            volume = scene.Box("Volume", Vec3.Zero, new Vec3(2f, 2f, 2f)).Trigger();
            volume.Listen();
            var player = scene.Capsule("Player", new Vec3(5f, 0f, 0f), 0.4f, 2f);
            player.WithBody(kinematic: true);
            // The probe overlaps the capsule of the player it is parented to, and a body must not
            // set off its own volume.
            bodyVolume = scene.Sphere("Probe", new Vec3(5f, 0f, 0f), 1f, player.transform).Trigger();
            bodyVolume.Listen();
        });

        host.Step(5);

        Assert.Empty(volume.GetComponent<MessageLog>()!.Entries);
        Assert.Empty(bodyVolume.GetComponent<MessageLog>()!.Entries);
    }

    public enum Shift { Moved, ParentMoved, Recentred }

    [Theory]
    [InlineData(Shift.Moved)]
    [InlineData(Shift.ParentMoved)]
    [InlineData(Shift.Recentred)]
    public void StaticVolume_ShiftedOntoARestingBody_ReportsItAtTheNextStep(Shift shift)
    {
        Collider volume = null!, crate = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            // The holder lets the ParentMoved case shift the volume without a write to the
            // volume's own transform.
            var holder = scene.CreateObject("Holder").transform;
            volume = scene.Box("Volume", Vec3.Zero, Vec3.One, holder).Trigger();
            volume.Listen();
            crate = scene.Box("Crate", new Vec3(5f, 0f, 0f), Vec3.One);
            crate.WithBody(kinematic: true);
        });
        // Nothing moves for two seconds, so the later report can come only from the volume's shift
        // and not from any motion of the crate.
        host.AdvanceSeconds(2f);
        var log = volume.GetComponent<MessageLog>()!;
        Assert.Empty(log.Entries);

        var onto = new Vec3(5f, 0f, 0f);
        switch (shift)
        {
            case Shift.Moved: volume.transform.position = onto; break;
            case Shift.ParentMoved: volume.transform.parent!.position = onto; break;
            // The object itself stays at the origin here, so an offset of 5 puts the shape on the
            // crate just as the two moves do.
            default: volume.center = onto; break;
        }
        var shiftedAt = host.Host.Time.frameCount;
        host.Step(2);

        Assert.Equal(["enter"], log.Kinds(crate));
        Assert.Equal(shiftedAt + 1, log.FrameOf("enter", crate));
    }

    [Fact]
    public void DisabledVolume_ReEnabled_ReportsWhatChangedWhileItWasOff()
    {
        Collider volume = null!, leaver = null!, stayer = null!, comer = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            volume = scene.Box("Volume", Vec3.Zero, new Vec3(4f, 4f, 4f)).Trigger();
            volume.Listen();
            leaver = scene.Sphere("Leaver", new Vec3(-1f, 0f, 0f), 0.3f);
            stayer = scene.Sphere("Stayer", new Vec3(1f, 0f, 0f), 0.3f);
            comer = scene.Sphere("Comer", new Vec3(10f, 0f, 0f), 0.3f);
            foreach (var c in new[] { leaver, stayer, comer }) c.WithBody(kinematic: true);
        });
        host.Step(2);
        volume.enabled = false;
        leaver.transform.position = new Vec3(-10f, 0f, 0f);
        comer.transform.position = new Vec3(0f, 1f, 0f);
        host.Step(2);
        var log = volume.GetComponent<MessageLog>()!;
        // The two entries are the first enters of leaver and stayer; switching the volume off and
        // moving the spheres meanwhile must add nothing.
        Assert.Equal(2, log.Entries.Count);

        volume.enabled = true;
        host.Step(2);

        // Once enabled again, the volume compares with what it held before: leaver exits, comer
        // enters and stayer gets nothing new. Forgetting the old overlaps on disable would give
        // stayer a second enter and leaver no exit.
        Assert.Equal(["enter", "exit"], log.Kinds(leaver));
        Assert.Equal(["enter"], log.Kinds(stayer));
        Assert.Equal(["enter"], log.Kinds(comer));
    }
}
