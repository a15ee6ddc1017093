namespace Nightbreach.Core.Maths;

/// <summary>
/// Rotation helpers in degrees for the game's left-handed world: +X right, +Y up, +Z forward.
/// A product <c>a * b</c> applies <c>b</c> first, then <c>a</c>.
/// </summary>
public static class Rotation
{
    /// <summary>Below this horizontal length of the forward axis the pitch counts as straight up or down.</summary>
    private const float PoleThreshold = 1e-5f;

    /// <summary>Cross products shorter than this mean two directions are parallel.</summary>
    private const float ParallelThreshold = 1e-12f;

    /// <summary>Makes a rotation from Euler angles: about z (roll), then x (pitch), then y (yaw).</summary>
    /// <param name="x">Pitch in degrees; positive tilts forward downwards.</param>
    /// <param name="y">Yaw in degrees; positive turns forward towards +X.</param>
    /// <param name="z">Roll in degrees; positive turns right towards +Y.</param>
    /// <returns>The rotation <c>yaw * pitch * roll</c>.</returns>
    public static Quat Euler(float x, float y, float z) =>
        Quat.CreateFromYawPitchRoll(
            float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    /// <summary>Makes a rotation from Euler angles held in a vector: about z, then x, then y.</summary>
    /// <param name="degrees">Pitch, yaw and roll in degrees as x, y and z.</param>
    /// <returns>The rotation <c>yaw * pitch * roll</c>.</returns>
    public static Quat Euler(Vec3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>
    /// Recovers Euler angles such that <see cref="Euler(Vec3)"/> gives back the same rotation.
    /// Each angle is reported in [0, 360); pitch comes from (-90, 90], so a slight upward tilt reads
    /// as just under 360. Looking straight up or down, yaw and roll turn about the same axis, and the
    /// whole turn is reported as yaw with a roll of 0.
    /// </summary>
    /// <param name="q">The rotation.</param>
    /// <returns>Pitch, yaw and roll in degrees as x, y and z.</returns>
    public static Vec3 ToEuler(Quat q)
    {
        q = Quat.Normalize(q);
        var forward = Vec3.Transform(Vec3.UnitZ, q);
        var right = Vec3.Transform(Vec3.UnitX, q);
        var horizontal = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);

        // atan2 keeps the pitch accurate next to the poles, where asin of the height loses digits.
        var pitch = MathF.Atan2(-forward.Y, horizontal);
        float yaw, roll;
        if (horizontal > PoleThreshold)
        {
            var up = Vec3.Transform(Vec3.UnitY, q);
            yaw = MathF.Atan2(forward.X, forward.Z);
            roll = MathF.Atan2(right.Y, up.Y);
        }
        else
        {
            yaw = MathF.Atan2(-right.Z, right.X);
            roll = 0f;
        }

        return new Vec3(ToDegrees360(pitch), ToDegrees360(yaw), ToDegrees360(roll));
    }

    /// <summary>The rotation that points +Z along <paramref name="forward"/> with +Y as near world up as possible.</summary>
    /// <param name="forward">The direction to face.</param>
    /// <returns>The rotation, or identity for a zero direction.</returns>
    public static Quat LookRotation(Vec3 forward) => LookRotation(forward, Vec3.UnitY);

    /// <summary>
    /// The rotation that points +Z along <paramref name="forward"/> with +Y as near
    /// <paramref name="up"/> as possible. When the two are parallel, the world up and then the
    /// world right stand in, so looking straight up is a plain 90 degree pitch.
    /// </summary>
    /// <param name="forward">The direction to face.</param>
    /// <param name="up">The direction the top should lean towards.</param>
    /// <returns>The rotation, or identity for a zero direction.</returns>
    public static Quat LookRotation(Vec3 forward, Vec3 up)
    {
        var f = VectorMath.UnitVector(forward);
        if (f == Vec3.Zero)
        {
            return Quat.Identity;
        }

        var right = Vec3.Cross(up, f);
        if (right.LengthSquared() < ParallelThreshold)
        {
            right = Vec3.Cross(Vec3.UnitY, f);
        }

        if (right.LengthSquared() < ParallelThreshold)
        {
            right = Vec3.UnitX;
        }

        right = Vec3.Normalize(right);
        var trueUp = Vec3.Cross(f, right);

        // Rows are the images of the local axes, the layout System.Numerics reads rotations from.
        var basis = new System.Numerics.Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quat.Normalize(Quat.CreateFromRotationMatrix(basis));
    }

    /// <summary>
    /// Blends two rotations component by component and normalises the result. The components are
    /// taken as given, with no flip towards the shorter arc, so callers choose the path.
    /// </summary>
    /// <param name="a">The rotation at <paramref name="t"/> = 0.</param>
    /// <param name="b">The rotation at <paramref name="t"/> = 1.</param>
    /// <param name="t">The blend factor, clamped to 0..1.</param>
    /// <returns>The normalised blend; <paramref name="a"/> when the blend cancels to zero, which only
    /// happens halfway between a rotation and its own negation.</returns>
    public static Quat Blend(Quat a, Quat b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var blend = a * (1f - t) + b * t;
        return blend.LengthSquared() > 0f ? Quat.Normalize(blend) : Quat.Normalize(a);
    }

    /// <summary>A rotation of <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    /// <param name="degrees">The angle; positive turns follow the same rule as <see cref="Euler(float, float, float)"/>.</param>
    /// <param name="axis">The axis; need not be unit length.</param>
    /// <returns>The rotation, or identity for a zero axis.</returns>
    public static Quat AngleAxis(float degrees, Vec3 axis)
    {
        var unit = VectorMath.UnitVector(axis);
        return unit == Vec3.Zero
            ? Quat.Identity
            : Quat.CreateFromAxisAngle(unit, float.DegreesToRadians(degrees));
    }

    private static float ToDegrees360(float radians)
    {
        var degrees = float.RadiansToDegrees(radians);
        if (degrees < 0f)
        {
            degrees += 360f;
        }

        // A tiny negative angle plus 360 can round up to exactly 360.
        return degrees >= 360f ? 0f : degrees;
    }
}
