/*
 * Pins the rotation conventions the game relies on: angles in degrees, +Z as forward, +Y as up,
 * and roll applied before pitch before yaw. Most checks turn a known vector or compare rotations
 * through MathAssert, which accepts q and -q as the same rotation. The special cases, such as
 * looking straight up or a zero direction, have their own tests because the general formula gives
 * no unique answer there.
 */
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Tests.Maths;

public class RotationTests
{
    /// <summary>
    /// Positive yaw turns forward (+Z) to the right (+X), positive pitch turns it down (-Y), and
    /// positive roll turns right (+X) up to +Y.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, -90f, 0f, 1f, 0f, 0f, 0f, 0f, 1f)]
    public void Euler_SingleAxis_TurnsVectorTheGameWay(
        float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var turned = Vec3.Transform(new Vec3(vx, vy, vz), Rotation.Euler(x, y, z));

        MathAssert.Near(new Vec3(ex, ey, ez), turned);
    }

    [Fact]
    public void Euler_AllAxes_AppliesRollThenPitchThenYaw()
    {
        var yaw = Rotation.AngleAxis(40f, Vec3.UnitY);
        var pitch = Rotation.AngleAxis(25f, Vec3.UnitX);
        var roll = Rotation.AngleAxis(-60f, Vec3.UnitZ);
        var probe = new Vec3(0.3f, -0.5f, 0.8f);

        var stepByStep = Vec3.Transform(Vec3.Transform(Vec3.Transform(probe, roll), pitch), yaw);

        MathAssert.Near(stepByStep, Vec3.Transform(probe, Rotation.Euler(new Vec3(25f, 40f, -60f))));
        // In a quaternion product the rightmost factor acts first, so this order matches rolling,
        // then pitching, then yawing.
        MathAssert.Near(stepByStep, Vec3.Transform(probe, yaw * pitch * roll));
    }

    /// <summary>
    /// Negative inputs come back as their positive equivalents, for example -45 as 315, so the
    /// angles are compared modulo 360. The pitches of -89.5 and 89.9 come close to the poles
    /// without reaching the special case.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, 90f, 0f)]
    [InlineData(80f, 200f, -170f)]
    [InlineData(-89.5f, 12f, 33f)]
    [InlineData(89.9f, 45f, 10f)]
    [InlineData(0f, 359.5f, 0f)]
    [InlineData(30f, -90f, 45f)]
    public void ToEuler_EulerAngles_RoundTripInto0To360(float x, float y, float z)
    {
        var angles = Rotation.ToEuler(Rotation.Euler(x, y, z));

        Assert.All(new[] { angles.X, angles.Y, angles.Z }, a => Assert.InRange(a, 0f, 359.9999f));
        MathAssert.SameAngle(x, angles.X);
        MathAssert.SameAngle(y, angles.Y);
        MathAssert.SameAngle(z, angles.Z);
    }

    /// <summary>
    /// At a pitch of 90 or -90, yaw and roll turn about the same line, so only their combination
    /// can be recovered. Roll is reported as exactly 0 and yaw takes the rest: (90, 30, 20) gives
    /// yaw 10, while (-90, 30, 20) gives pitch 270 and yaw 50.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 20f, 90f)]
    [InlineData(-90f, 30f, 20f, 270f)]
    [InlineData(90f, 0f, 0f, 90f)]
    public void ToEuler_StraightUpOrDown_ReportsWholeTurnAsYaw(float x, float y, float z, float expectedPitch)
    {
        var rotation = Rotation.Euler(x, y, z);

        var angles = Rotation.ToEuler(rotation);

        MathAssert.SameAngle(expectedPitch, angles.X);
        Assert.Equal(0f, angles.Z);
        MathAssert.SameRotation(rotation, Rotation.Euler(angles));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, -1f, 180f)]
    [InlineData(-2f, 0f, 0f, -90f)]
    public void LookRotation_LevelDirection_IsYawAboutUp(float x, float y, float z, float expectedYaw)
    {
        MathAssert.SameRotation(
            Rotation.AngleAxis(expectedYaw, Vec3.UnitY), Rotation.LookRotation(new Vec3(x, y, z)));
    }

    [Fact]
    public void LookRotation_Diagonal_PointsForwardAlongItWithLevelRight()
    {
        var direction = new Vec3(1f, 2f, -3f);

        var rotation = Rotation.LookRotation(direction);

        MathAssert.Near(Vec3.Normalize(direction), Vec3.Transform(Vec3.UnitZ, rotation));
        // A level right axis and a top pointing upwards together rule out any roll, including an
        // upside-down result that would still face the right way.
        Assert.Equal(0f, Vec3.Transform(Vec3.UnitX, rotation).Y, 5);
        Assert.True(Vec3.Transform(Vec3.UnitY, rotation).Y > 0f);
    }

    [Fact]
    public void LookRotation_CustomUp_LeansTopTowardsIt()
    {
        // This up is already at right angles to the forward direction, so the top can match it
        // exactly.
        var rotation = Rotation.LookRotation(Vec3.UnitZ, new Vec3(1f, 0.2f, 0f));

        MathAssert.Near(Vec3.UnitZ, Vec3.Transform(Vec3.UnitZ, rotation));
        MathAssert.Near(Vec3.Normalize(new Vec3(1f, 0.2f, 0f)), Vec3.Transform(Vec3.UnitY, rotation));
    }

    /// <summary>
    /// When forward and up lie on one line they define no right axis. The result is then a pitch
    /// alone, -90 for looking up and 90 for looking down, whatever the length of the direction.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f, -90f)]
    [InlineData(0f, -3f, 0f, 0f, 1f, 0f, 90f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f, 0f)]
    public void LookRotation_ForwardAlongUp_FallsBackToPlainPitch(
        float fx, float fy, float fz, float ux, float uy, float uz, float expectedPitch)
    {
        var rotation = Rotation.LookRotation(new Vec3(fx, fy, fz), new Vec3(ux, uy, uz));

        MathAssert.SameRotation(Rotation.Euler(expectedPitch, 0f, 0f), rotation);
    }

    [Fact]
    public void LookRotation_ZeroForward_IsIdentity()
    {
        Assert.Equal(Quat.Identity, Rotation.LookRotation(Vec3.Zero));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(2f, 90f)]
    public void Blend_Factor_IsClampedAndNormalised(float t, float expectedYaw)
    {
        var blend = Rotation.Blend(Quat.Identity, Rotation.AngleAxis(90f, Vec3.UnitY), t);

        Assert.Equal(1f, blend.Length(), 5);
        MathAssert.SameRotation(Rotation.AngleAxis(expectedYaw, Vec3.UnitY), blend);
    }

    /// <summary>
    /// The negated quaternion is the same rotation but stands for a turn of -270 degrees. Blending
    /// does not flip its sign, so halfway lies at -135; the short way would give 45.
    /// </summary>
    [Fact]
    public void Blend_OppositeHemisphere_TakesTheLongWayAsGiven()
    {
        var negatedQuarterTurn = Quat.Negate(Rotation.AngleAxis(90f, Vec3.UnitY));

        var blend = Rotation.Blend(Quat.Identity, negatedQuarterTurn, 0.5f);

        MathAssert.SameRotation(Rotation.AngleAxis(-135f, Vec3.UnitY), blend);
    }

    /// <summary>
    /// Halfway between a quaternion and its negation the plain sum is zero and cannot be
    /// normalised, so the blend needs a fallback that keeps the rotation.
    /// </summary>
    [Fact]
    public void Blend_RotationAndItsNegation_StaysOnThatRotation()
    {
        var rotation = Rotation.Euler(10f, 20f, 30f);

        MathAssert.SameRotation(rotation, Rotation.Blend(rotation, Quat.Negate(rotation), 0.5f));
    }

    /// <summary>
    /// An axis of length 5 must turn like a unit axis, and a zero axis must leave the vector where
    /// it was.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f)]
    public void AngleAxis_QuarterTurn_NormalisesAxisAndIgnoresZeroAxis(
        float ax, float ay, float az, float ex, float ey, float ez)
    {
        var turned = Vec3.Transform(Vec3.UnitZ, Rotation.AngleAxis(90f, new Vec3(ax, ay, az)));

        MathAssert.Near(new Vec3(ex, ey, ez), turned);
    }
}
