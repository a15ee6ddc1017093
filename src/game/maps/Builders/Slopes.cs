using Nightbreach.Game.Data;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>The steepest slope a ramp or a flight of stairs may have: the player's body slides on steeper ones.</summary>
internal static class Slopes
{
    public const float MaxDegrees = 35f;

    const float MinRun = 0.1f;

    /// <summary>Rejects <paramref name="to"/> when it lies straight above <paramref name="from"/> or too steeply.</summary>
    public static void CheckWalkable(DataNode toNode, Vec3 from, Vec3 to)
    {
        var run = new Vec3(to.X - from.X, 0f, to.Z - from.Z).Length();
        if (run < MinRun) throw toNode.Error($"expected a point at least {MinRun} m from \"from\" across the ground");
        var degrees = float.RadiansToDegrees(MathF.Atan(MathF.Abs(to.Y - from.Y) / run));
        if (degrees > MaxDegrees) throw toNode.Error($"expected a slope of at most {MaxDegrees} degrees from \"from\", found {Invariant.Text(degrees)}");
    }
}
