using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Nightbreach.Core.Physics;

/// <summary>
/// Whether two shapes can touch at any moment of a step, judged from spheres round their bodies' positions.
/// </summary>
/// <remarks>
/// The library's swept test for fast bodies starts every candidate pair with an exact distance search and
/// only then asks whether the spheres round the two bodies (reaching their boxes' farthest corners) ever meet
/// on their paths through the step; a bullet's box is grown by its whole step in every direction, so most of
/// its candidates fail that second question. Asked first, the same question rules them out for the price of
/// two boxes. A pair it rules out cannot touch at the step's start either, so the contact test of resting
/// pairs would find nothing in it too. The reach is a little longer than the library's, so rounding never
/// rules out a pair the library would have swept into a hit.
/// </remarks>
internal static class SweptReach
{
    const float Slack = 0.01f;

    public static bool CanMeet(RigidBodyShape a, RigidBodyShape b, float seconds)
    {
        ref var first = ref a.RigidBody.Data;
        ref var second = ref b.RigidBody.Data;
        var reach = Extent(a, ref first) + Extent(b, ref second) + Slack;
        var offset = second.Position - first.Position;
        var travel = (second.Velocity - first.Velocity) * seconds;
        // The nearest the two positions come while the step lasts.
        var travelSquared = travel.LengthSquared();
        var along = travelSquared > 0f ? Math.Clamp(-JVector.Dot(offset, travel) / travelSquared, 0f, 1f) : 0f;
        return (offset + travel * along).LengthSquared() <= reach * reach;
    }

    // As far as the shape's box reaches from its body's position, the radius the library sweeps with.
    static float Extent(RigidBodyShape shape, ref RigidBodyData body)
    {
        shape.CalculateBoundingBox(body.Orientation, body.Position, out var box);
        return JVector.Max(JVector.Abs(box.Min - body.Position), JVector.Abs(box.Max - body.Position)).Length();
    }
}
