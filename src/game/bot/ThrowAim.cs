using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

/// <summary>
/// Where to point the view to lob a charge onto a spot, as a player learns to by throwing: the low arc
/// of a throw at the hands' speed that comes down there, and whether that arc clears the walls and
/// ceilings on its way (it is followed in short steps, each a line cast).
/// </summary>
public static class ThrowAim
{
    /// <summary>How fast the hands throw a charge, metres a second.</summary>
    public const float ThrowSpeed = 20f;

    const float Gravity = 9.81f;
    const float StepSeconds = 0.05f;
    const float MostSeconds = 3f;
    // The arc need only be clear for most of its way: the last stretch is where the charge bounces anyway.
    const float ClearShare = 0.85f;

    /// <summary>The direction to look for a throw from <paramref name="from"/> to land at <paramref name="to"/>, or null when it is out of reach.</summary>
    public static Vec3? Direction(Vec3 from, Vec3 to)
    {
        var flat = new Vec3(to.X - from.X, 0f, to.Z - from.Z);
        var d = flat.Length();
        if (d < 0.5f) return null;
        var h = to.Y - from.Y;
        var v2 = ThrowSpeed * ThrowSpeed;
        var root = v2 * v2 - Gravity * (Gravity * d * d + 2f * h * v2);
        if (root < 0f) return null;
        var pitch = MathF.Atan((v2 - MathF.Sqrt(root)) / (Gravity * d));
        var across = flat / d;
        return Vec3.Normalize(across * MathF.Cos(pitch) + Vec3.UnitY * MathF.Sin(pitch));
    }

    /// <summary>Whether a throw from <paramref name="from"/> along <paramref name="direction"/> towards <paramref name="to"/> meets no wall, floor or glass before it comes down.</summary>
    public static bool Clear(PhysicsWorld physics, Vec3 from, Vec3 direction, Vec3 to)
    {
        var velocity = direction * ThrowSpeed;
        var span = new Vec3(to.X - from.X, 0f, to.Z - from.Z).Length();
        var last = from;
        for (var t = StepSeconds; t < MostSeconds; t += StepSeconds)
        {
            var next = from + velocity * t + new Vec3(0f, -0.5f * Gravity * t * t, 0f);
            var covered = new Vec3(next.X - from.X, 0f, next.Z - from.Z).Length();
            if (covered >= span * ClearShare) return true;
            if (physics.Linecast(last, next, GameLayers.WallsFloors)) return false;
            last = next;
        }
        return false;
    }
}
