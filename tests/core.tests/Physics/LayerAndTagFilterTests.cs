/*
 * Checks which pairs of objects may affect each other, by layer and by tag, for solid contact and
 * for trigger volumes. Scenes put objects on chosen layers, set the ignore matrix on the physics
 * world, run some steps and then read heights or logged messages. The last test stands apart: it
 * builds no scene and compares the project's own box overlap test with the physics library's on
 * random pairs.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Nightbreach.Core.Physics;

namespace Nightbreach.Core.Tests.Physics;

public class LayerAndTagFilterTests
{
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, -5f)]
    public void IgnoredLayers_FallingBox_PassesThroughOnlyWhenIgnored(bool ignore, float restsAbove)
    {
        // The expected height has two uses: 0.5 is where the box's centre rests on the floor,
        // while -5 is a level it must have fallen below.
        Rigidbody crate = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            var floor = scene.Floor();
            floor.gameObject.layer = 8;
            var box = scene.Box("Crate", new Vec3(0f, 2f, 0f), Vec3.One);
            box.gameObject.layer = 13;
            crate = box.WithBody();
            scene.Host.Physics.IgnoreLayerCollision(8, 13, ignore);
        });
        host.AdvanceSeconds(2f);

        // Set as (8, 13) but asked as (13, 8): the order of the layers must not matter.
        Assert.Equal(ignore, host.Host.Physics.GetIgnoreLayerCollision(13, 8));
        if (ignore) Assert.True(crate.transform.position.Y < restsAbove);
        else Assert.InRange(crate.transform.position.Y, restsAbove - 0.05f, restsAbove + 0.05f);
    }

    [Theory]
    [InlineData("object's layer")]
    [InlineData("layer matrix")]
    public void IgnoredLayers_MeetingAgainWhileAtRest_PushesTheSunkBoxOut(string change)
    {
        Rigidbody crate = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            scene.Floor().gameObject.layer = 8;
            // Half of the box is 0.5, so a centre at 0.4 leaves its bottom 0.1 inside the floor.
            var box = scene.Box("Crate", new Vec3(0f, 0.4f, 0f), Vec3.One);
            box.gameObject.layer = 14;
            crate = box.WithBody();
            // With the layers ignored, nothing would hold the box up; without gravity it stays
            // sunk until the change.
            crate.useGravity = false;
            scene.Host.Physics.IgnoreLayerCollision(8, 14);
        });
        host.AdvanceSeconds(0.5f);
        Assert.Equal(0.4f, crate.transform.position.Y, 0.001f);

        // Layer 13 is not ignored by 8, so either branch lets the pair meet again. The change must
        // reach a body that is already overlapping and at rest.
        if (change == "object's layer") crate.gameObject.layer = 13;
        else host.Host.Physics.IgnoreLayerCollision(8, 14, false);
        host.AdvanceSeconds(1f);

        // Fully out would be 0.5; passing 0.45 shows the box was pushed at least half of the way.
        Assert.True(crate.transform.position.Y > 0.45f, $"the crate stayed sunk at {crate.transform.position.Y}");
    }

    [Theory]
    [InlineData("", true, true)]
    [InlineData("Player", true, false)]
    public void TriggerTag_Volume_ReportsOnlyObjectsBearingIt(string tag, bool seesPlayer, bool seesCrate)
    {
        Collider volume = null!, player = null!, crate = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            // The volume covers x from -2 to 2, so both objects start inside it and must be
            // reported without having to cross its edge.
            volume = scene.Box("Sight", new Vec3(0f, 1f, 0f), new Vec3(4f, 2f, 4f)).Trigger();
            // A null tag means no filter, so both objects are reported.
            volume.triggerTag = tag.Length > 0 ? tag : null;
            volume.Listen();
            player = scene.Capsule("Player", new Vec3(1f, 1f, 0f), 0.4f, 2f);
            player.gameObject.tag = "Player";
            // Kinematic bodies are not pulled down by gravity, so the objects stay where they were
            // put.
            player.WithBody(kinematic: true);
            crate = scene.Box("Crate", new Vec3(-1f, 1f, 0f), Vec3.One);
            crate.WithBody(kinematic: true);
        });
        host.Step(3);
        var log = volume.GetComponent<MessageLog>()!;

        Assert.Equal(seesPlayer, log.Kinds(player).Contains("enter"));
        Assert.Equal(seesCrate, log.Kinds(crate).Contains("enter"));
    }

    [Fact]
    public void IgnoredLayers_Volume_NeverReportsTheOtherLayer()
    {
        Collider volume = null!, guard = null!;
        var host = PhysicsScenes.Host(scene =>
        {
            volume = scene.Box("Volume", new Vec3(0f, 1f, 0f), new Vec3(4f, 2f, 4f)).Trigger();
            volume.gameObject.layer = 14;
            volume.Listen();
            // The guard sits at the very centre of the volume, so only the layer rule can keep it
            // out of the log.
            guard = scene.Sphere("Guard", new Vec3(0f, 1f, 0f), 0.5f);
            guard.gameObject.layer = 13;
            guard.WithBody(kinematic: true);
            scene.Host.Physics.IgnoreLayerCollision(14, 13);
        });
        host.Step(3);
        Assert.Empty(volume.GetComponent<MessageLog>()!.Entries);
    }

    [Fact]
    public void BoxOverlap_RandomPairs_AgreesWithTheLibrarysExactTest()
    {
        // A fixed seed gives the same pairs on repeated runs, so a failure can be reproduced.
        var random = new Random(5);
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        JQuaternion Turn() => JQuaternion.CreateFromMatrix(JMatrix.CreateRotationX(R(0, 6.3f)) * JMatrix.CreateRotationY(R(0, 6.3f)) * JMatrix.CreateRotationZ(R(0, 6.3f)));
        var disagreements = 0;
        for (var i = 0; i < 4000; i++)
        {
            var sizeA = new JVector(R(0.1f, 3f), R(0.1f, 3f), R(0.1f, 3f));
            var sizeB = new JVector(R(0.1f, 3f), R(0.1f, 3f), R(0.1f, 3f));
            var (qa, qb) = (Turn(), Turn());
            // One centre stays within 1 of the origin on each axis and the other within 3, which
            // mixes overlapping pairs with separate ones.
            var pa = new JVector(R(-1, 1), R(-1, 1), R(-1, 1));
            var pb = new JVector(R(-3, 3), R(-3, 3), R(-3, 3));
            // Mind the argument order: the library takes both shapes, both rotations, then both
            // positions, while BoxOverlap.Test takes size, rotation and position box by box.
            var library = NarrowPhase.Overlap(new BoxShape(sizeA), new BoxShape(sizeB), qa, qb, pa, pb);
            if (library != BoxOverlap.Test(sizeA, qa, pa, sizeB, qb, pb)) disagreements++;
        }
        // The library's iterative test has a tolerance of its own; only grazing contacts may differ.
        Assert.True(disagreements <= 4, $"{disagreements} of 4000 pairs disagree");
    }
}
