using Nightbreach.Core.Randomness;

namespace Nightbreach.Game.Bot;

/// <summary>
/// Turns the view as a hand on a mouse does: towards where the bot believes its target is, no faster
/// than its turn rate, closing the gap smoothly. The belief is off by an error drawn when the target
/// is taken up (wider for a long flick) and tightened by small corrections while the bot stays on it,
/// so a snap shot may miss and a settled one rarely does.
/// </summary>
public sealed class BotAim
{
    readonly HumanLimits limits;
    readonly RandomSource random;
    int target = -1;
    Vec2 error;
    float spread;
    float nextCorrection;

    public BotAim(HumanLimits limits, RandomSource random)
    {
        this.limits = limits;
        this.random = random;
    }

    /// <summary>The angle in degrees between the view and where the bot believes the target is, after the last turn.</summary>
    public float OffTargetDegrees { get; private set; } = 180f;

    /// <summary>The aim's present spread in degrees.</summary>
    public float Spread => spread;

    /// <summary>
    /// The look axes ("Mouse X", "Mouse Y") that turn the view of <paramref name="body"/> towards
    /// <paramref name="point"/>, target <paramref name="id"/> (a new id takes the target up afresh),
    /// over <paramref name="seconds"/> of real time at time <paramref name="now"/>.
    /// </summary>
    public Vec2 Track(BotBody body, Vec3 point, int id, float now, float seconds)
    {
        var (yaw, pitch) = Angles(point - body.Eye);
        if (id != target)
        {
            target = id;
            var flick = MathF.Abs(DeltaYaw(body.Yaw, yaw)) + MathF.Abs(pitch - body.Pitch);
            spread = limits.FirstAimErrorDegrees + limits.FlickErrorPerDegree * flick;
            error = Draw(spread);
            nextCorrection = now + limits.CorrectionSeconds;
        }
        else if (now >= nextCorrection)
        {
            spread = MathF.Max(limits.SettledAimErrorDegrees, spread * limits.CorrectionKeeps);
            error = Draw(spread);
            nextCorrection = now + limits.CorrectionSeconds;
        }
        return Turn(body, yaw + error.X, pitch + error.Y, seconds);
    }

    /// <summary>The look axes that turn the view towards <paramref name="direction"/> without a target: looking about, not aiming.</summary>
    public Vec2 Face(BotBody body, Vec3 direction, float seconds)
    {
        target = -1;
        var (yaw, pitch) = Angles(direction);
        return Turn(body, yaw, pitch, seconds);
    }

    Vec2 Turn(BotBody body, float yaw, float pitch, float seconds)
    {
        var dYaw = DeltaYaw(body.Yaw, yaw);
        var dPitch = Math.Clamp(pitch, -80f, 80f) - body.Pitch;
        OffTargetDegrees = MathF.Sqrt(dYaw * dYaw + dPitch * dPitch);
        if (seconds <= 0f || !body.CanLook) return Vec2.Zero;
        var step = MathF.Min(1f, limits.TurnGain * seconds);
        var most = limits.TurnDegreesPerSecond * seconds;
        var turn = new Vec2(dYaw, dPitch) * step;
        if (turn.Length() > most) turn *= most / turn.Length();
        var perUnit = body.DegreesPerUnit;
        if (perUnit.X <= 0f || perUnit.Y <= 0f) return Vec2.Zero;
        return new Vec2(turn.X / perUnit.X, turn.Y / perUnit.Y);
    }

    Vec2 Draw(float sigma) => new(Gaussian() * sigma, Gaussian() * sigma);

    float Gaussian()
    {
        var u = MathF.Max(random.Value, 1e-6f);
        var v = random.Value;
        return MathF.Sqrt(-2f * MathF.Log(u)) * MathF.Cos(2f * MathF.PI * v);
    }

    /// <summary>The heading and elevation, in degrees, of <paramref name="direction"/>.</summary>
    public static (float Yaw, float Pitch) Angles(Vec3 direction)
    {
        var flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        return (float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)), float.RadiansToDegrees(MathF.Atan2(direction.Y, flat)));
    }

    /// <summary>The unit direction of heading <paramref name="yaw"/> and elevation <paramref name="pitch"/>, degrees: the inverse of <see cref="Angles"/>.</summary>
    public static Vec3 Direction(float yaw, float pitch)
    {
        var (y, p) = (float.DegreesToRadians(yaw), float.DegreesToRadians(pitch));
        return new Vec3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
    }

    /// <summary>The shortest signed turn from heading <paramref name="from"/> to <paramref name="to"/>, degrees.</summary>
    public static float DeltaYaw(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
