/*
 * Kills a standing soldier in a test scene and checks where physics leaves the body: limbs low and
 * near the feet, joints within their limits, the gun on the floor and later gone, and the limbs at
 * rest on flat ground or stairs. The tests share KilledStanding, which returns three seconds after
 * the death, so their own Advance calls count from that moment. Terrain has to go in through its
 * callback, because the soldier is already down when it returns.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Tests.Enemies;

public class RagdollTests
{
    /// <summary>
    /// Compared with world height, so it only means "lying" on the flat floor at height 0.
    /// </summary>
    const float LyingHeight = 0.3f;
    // Joints are soft: a limb may press a few degrees past its limit while the body lands.
    const float LimitSlackDegrees = 8f;

    /// <summary>
    /// Yaw 180 turns the soldier at Z 6 back towards the origin.
    /// </summary>
    static (EnemyRange Range, Game.Enemies.EnemyAI Enemy) KilledStanding(Action<Nightbreach.Core.Scenes.Scene>? terrain = null)
    {
        var range = new EnemyRange().WithEnemy(new Vec3(0f, 0f, 6f), yaw: 180f);
        if (terrain is not null) range.With(terrain);
        range.Start();
        var enemy = range.Enemy();
        // Damage equal to the remaining health kills whatever the soldier's starting health is.
        enemy.hp.GetDamage(enemy.hp.Health);
        range.Advance(3f);
        return (range, enemy);
    }

    [Fact]
    public void Death_StandingStill_LimbsEndUpLyingNearTheBody()
    {
        var (_, enemy) = KilledStanding();
        var feet = new Vec3(0f, 0f, 6f);
        Assert.All(enemy.hp.colliders, limb =>
        {
            Assert.True(limb.transform.position.Y < LyingHeight, $"{limb.gameObject.name} still stands at {limb.transform.position}");
            Assert.True(Vec3.Distance(limb.transform.position, feet) < 3f, $"{limb.gameObject.name} flew to {limb.transform.position}");
        });
    }

    [Fact]
    public void Death_GunHeldByPivots_DropsToTheFloorAndGoesWithTheCorpse()
    {
        var (range, _) = KilledStanding();
        var muzzle = range.Host.Scene.Objects.Single(o => o.name == "Muzzle");
        Assert.True(muzzle.transform.position.Y < LyingHeight, $"the gun hangs at {muzzle.transform.position}");
        // Comes to 4.2 seconds after the death; the reference was taken earlier, while the gun
        // still existed to be found.
        range.Advance(1.2f);
        Assert.True(muzzle.IsDestroyed);
    }

    [Fact]
    public void Death_Fall_EveryJointHoldsWithinItsLimits()
    {
        var (_, enemy) = KilledStanding();
        var joints = new List<CharacterJoint>();
        enemy.transform.root.gameObject.GetComponentsInChildren(joints);

        // Assert.All passes on an empty list, so the count has to be checked first.
        Assert.Equal(7, joints.Count);
        Assert.All(joints, joint =>
        {
            var name = joint.gameObject.name;
            Assert.True(joint.Holding, $"{name} never took hold");
            Assert.InRange(joint.currentSwing, 0f, joint.swingLimit + LimitSlackDegrees);
            Assert.InRange(joint.currentTwist, joint.lowTwistLimit - LimitSlackDegrees, joint.highTwistLimit + LimitSlackDegrees);
            // In one piece: the joint's point on the limb is still at the parent limb's edge.
            var parent = joint.connectedBody!.transform;
            // The anchor goes from limb space to world space to the parent's space, so the check
            // holds however the body lies.
            var local = parent.InverseTransformPoint(joint.transform.TransformPoint(joint.anchor));
            // Half the box plus 0.08 of slack per axis: a side of 0.4 allows 0.28 from the
            // parent's origin.
            var half = parent.gameObject.GetComponent<BoxCollider>()!.size * 0.5f + new Vec3(0.08f);
            Assert.True(MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z, $"{name} came away from {parent.gameObject.name}: {local}");
        });
    }

    public enum Ground { Floor, Stairs }

    [Theory]
    [InlineData(Ground.Floor)]
    [InlineData(Ground.Stairs)]
    public void Death_Fall_LimbsComeToRestOnTheGroundNotInIt(Ground ground)
    {
        // A flight of stairs rising away from the player, walked (and fallen on) as one slope, as maps build them.
        const float Slope = 30f;
        var (range, enemy) = KilledStanding(ground == Ground.Floor ? null : (Action<Nightbreach.Core.Scenes.Scene>)(scene =>
        {
            var stairs = scene.CreateObject("Stairs");
            stairs.layer = MapLayers.Floor;
            // The slab's low end lies at 8 - 3 × cos 30° ≈ 5.4, the Z from which the check below
            // counts the stairs.
            stairs.transform.SetPositionAndRotation(new Vec3(0f, 0f, 8f), Rotation.Euler(-Slope, 0f, 0f));
            stairs.AddComponent<BoxCollider>().size = new Vec3(4f, 0.2f, 6f);
        }));
        range.Advance(1f);

        Assert.All(enemy.hp.colliders, limb =>
        {
            var p = limb.transform.position;
            // The ground under the limb: the floor, or the slope's top where the stairs stand.
            var stairsTop = ground == Ground.Stairs && p.Z > 5.4f ? 0.1f / MathF.Cos(float.DegreesToRadians(Slope)) + (p.Z - 8f) * MathF.Tan(float.DegreesToRadians(Slope)) : 0f;
            // The slope only clears the floor from about Z 7.8, so the higher surface counts: Z 6
            // gives 0.115 - 1.155 = -1.04, hence 0, and Z 9 gives 0.115 + 0.577 = 0.69.
            var surface = MathF.Max(0f, stairsTop);
            Assert.True(p.Y > surface + 0.02f, $"{limb.gameObject.name} sank to {p} (ground at {surface:0.00})");
            Assert.True(limb.velocity.Length() < 0.3f, $"{limb.gameObject.name} still moves at {limb.velocity.Length():0.00} m/s");
        });
    }
}
