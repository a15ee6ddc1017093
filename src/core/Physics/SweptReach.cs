using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Nightbreach.Core.Physics;

/// <summary>
/// Whether two shapes can touch at any moment of a step: the spheres round their bodies must meet on their
/// paths, and, for bodies that do not turn, their boxes too.
/// </summary>
/// <remarks>
/// The library's swept test for fast bodies starts every candidate pair with an exact distance search and
/// only then asks whether the spheres round the two bodies (reaching their boxes' farthest corners) ever meet
/// on their paths through the step; a bullet's box is grown by its whole step in every direction, so most of
/// its candidates fail that second question. Asked first, the same question rules them out for the price of
/// two boxes. Bodies that do not turn (a bullet, an animated limb) keep their boxes' shape through the step,
/// so two such boxes that never meet along their paths rule out the pair as well. A pair ruled out cannot
/// touch at the step's start either, so the contact test of resting pairs would find nothing in it too. Both
/// questions allow a little slack, so rounding never rules out a pair the library would have swept into a hit.
/// </remarks>
internal static class SweptReach
{
    const float Slack = 0.01f;

    public static bool CanMeet(RigidBodyShape a, RigidBodyShape b, float seconds)
    {
        ref var first = ref a.RigidBody.Data;
        ref var second = ref b.RigidBody.Data;
        a.CalculateBoundingBox(first.Orientation, first.Position, out var boxA);
        b.CalculateBoundingBox(second.Orientation, second.Position, out var boxB);
        var reach = Extent(boxA, first.Position) + Extent(boxB, second.Position) + Slack;
        var offset = second.Position - first.Position;
        var travel = (second.Velocity - first.Velocity) * seconds;
        // The nearest the two positions come while the step lasts.
        var travelSquared = travel.LengthSquared();
        var along = travelSquared > 0f ? Math.Clamp(-JVector.Dot(offset, travel) / travelSquared, 0f, 1f) : 0f;
        if ((offset + travel * along).LengthSquared() > reach * reach) return false;
        return first.AngularVelocity != JVector.Zero || second.AngularVelocity != JVector.Zero || BoxesMeet(boxA, boxB, travel);
    }

    // As far as the box reaches from its body's position, the radius the library sweeps with.
    static float Extent(in JBoundingBox box, in JVector position) => BoxCorner.FarthestFrom(box, position).Length();

    // Whether b's box, moving by travel relative to a's, meets it during the step: the path of b's centre
    // against a's box grown by b's half size (a slab test).
    static bool BoxesMeet(in JBoundingBox a, in JBoundingBox b, in JVector travel)
    {
        var half = (b.Max - b.Min) * 0.5f + new JVector(Slack);
        var start = (b.Max + b.Min) * 0.5f;
        var enter = 0f;
        var leave = 1f;
        return Slab(start.X, travel.X, a.Min.X - half.X, a.Max.X + half.X, ref enter, ref leave)
               && Slab(start.Y, travel.Y, a.Min.Y - half.Y, a.Max.Y + half.Y, ref enter, ref leave)
               && Slab(start.Z, travel.Z, a.Min.Z - half.Z, a.Max.Z + half.Z, ref enter, ref leave);
    }

    static bool Slab(float start, float travel, float min, float max, ref float enter, ref float leave)
    {
        if (travel == 0f) return start >= min && start <= max;
        var t0 = (min - start) / travel;
        var t1 = (max - start) / travel;
        if (t0 > t1) (t0, t1) = (t1, t0);
        enter = MathF.Max(enter, t0);
        leave = MathF.Min(leave, t1);
        return enter <= leave;
    }
}
