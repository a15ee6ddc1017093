/*
 * Projects both boxes onto candidate axes and answers false at the first axis that shows a gap.
 * The centre offset and B's axes are first expressed in A's frame, so the face tests and then the
 * edge-pair tests need only the shared tables r, abs and t. It keeps no state between calls.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Nightbreach.Core.Physics;

/// <summary>
/// Whether two oriented boxes overlap, by the separating-axis test: fifteen projections instead of the
/// physics library's iterative general test, for the many box-against-box checks of the sensors.
/// </summary>
internal static class BoxOverlap
{
    const float Epsilon = 1e-6f;

    /// <summary>
    /// Sizes are full edge lengths, positions are box centres, and orientations must be unit
    /// quaternions. Touching counts as overlap: unrotated unit boxes 1 apart compare 1 with about
    /// 1.0000015 and pass, while 1.1 apart fails.
    /// </summary>
    public static bool Test(JVector sizeA, JQuaternion orientationA, JVector positionA, JVector sizeB, JQuaternion orientationB, JVector positionB)
    {
        var qa = new Quaternion(orientationA.X, orientationA.Y, orientationA.Z, orientationA.W);
        var qb = new Quaternion(orientationB.X, orientationB.Y, orientationB.Z, orientationB.W);
        Span<Vector3> a = [Vector3.Transform(Vector3.UnitX, qa), Vector3.Transform(Vector3.UnitY, qa), Vector3.Transform(Vector3.UnitZ, qa)];
        Span<Vector3> b = [Vector3.Transform(Vector3.UnitX, qb), Vector3.Transform(Vector3.UnitY, qb), Vector3.Transform(Vector3.UnitZ, qb)];
        Span<float> ea = [sizeA.X * 0.5f, sizeA.Y * 0.5f, sizeA.Z * 0.5f];
        Span<float> eb = [sizeB.X * 0.5f, sizeB.Y * 0.5f, sizeB.Z * 0.5f];
        var d = new Vector3(positionB.X - positionA.X, positionB.Y - positionA.Y, positionB.Z - positionA.Z);

        // r[i, j] = a_i · b_j, with a little slack so near-parallel edges do not make a false gap.
        Span<float> r = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(a[i], b[j]);
                abs[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + Epsilon;
            }
        Span<float> t = [Vector3.Dot(d, a[0]), Vector3.Dot(d, a[1]), Vector3.Dot(d, a[2])];

        for (var i = 0; i < 3; i++)
            if (MathF.Abs(t[i]) > ea[i] + eb[0] * abs[i * 3] + eb[1] * abs[i * 3 + 1] + eb[2] * abs[i * 3 + 2]) return false;
        for (var j = 0; j < 3; j++)
        {
            // Column j of r is B's axis j in A's frame, so this is the centre offset along that
            // axis.
            var along = MathF.Abs(t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j]);
            if (along > ea[0] * abs[j] + ea[1] * abs[3 + j] + ea[2] * abs[6 + j] + eb[j]) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                // A box's edge is perpendicular to its own cross product, so only its other two
                // half edges add reach.
                var ra = ea[i1] * abs[i2 * 3 + j] + ea[i2] * abs[i1 * 3 + j];
                var rb = eb[j1] * abs[i * 3 + j2] + eb[j2] * abs[i * 3 + j1];
                // The cross product is not normalised; its length scales both sides alike, so the
                // comparison still holds.
                if (MathF.Abs(t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j]) > ra + rb) return false;
            }
        }
        return true;
    }
}
