using Rotations = Nightbreach.Core.Maths.Rotation;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>A local frame a prop is laid out in: its origin (usually the prop's foot) and rotation.</summary>
internal readonly record struct Frame(Vec3 Origin, Quat Rotation)
{
    /// <summary>An upright frame turned by <paramref name="yaw"/> degrees.</summary>
    public static Frame Upright(Vec3 origin, float yaw) => new(origin, Rotations.Euler(0f, yaw, 0f));

    /// <summary>An upright frame whose +Z runs along the horizontal direction from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Frame Along(Vec3 from, Vec3 to) => Upright(from, YawOf(to - from));

    /// <summary>The heading in degrees of a direction's horizontal part (0 along +Z, 90 along +X).</summary>
    public static float YawOf(Vec3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));

    public Vec3 Point(float x, float y, float z) => Origin + Vec3.Transform(new Vec3(x, y, z), Rotation);

    public Vec3 Point(Vec3 local) => Origin + Vec3.Transform(local, Rotation);

    /// <summary>A rotation given in this frame, as a world rotation.</summary>
    public Quat Turn(Quat local) => Rotation * local;
}
