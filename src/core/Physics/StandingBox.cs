using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Nightbreach.Core.Physics;

/// <summary>
/// The library keeps a fast body's box grown by its whole step in every direction, so a bullet's box fills
/// every volume and query near its path. Where it stands, its box is a few centimetres across.
/// </summary>
internal static class StandingBox
{
    // Enough that the exact test alone decides a graze.
    const float Slack = 0.01f;

    /// <summary>False when <paramref name="shape"/> belongs to a fast body whose box where it stands misses <paramref name="box"/>: it cannot overlap it.</summary>
    public static bool MayMeet(RigidBodyShape shape, in JBoundingBox box)
    {
        var body = shape.RigidBody;
        if (!body.EnableCcd) return true;
        shape.CalculateBoundingBox(body.Orientation, body.Position, out var own);
        own.Min -= new JVector(Slack);
        own.Max += new JVector(Slack);
        return !JBoundingBox.Disjoint(box, own);
    }
}
