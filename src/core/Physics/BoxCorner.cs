using Jitter2.LinearMath;

namespace Nightbreach.Core.Physics;

/// <summary>A box's corner farthest from a point.</summary>
internal static class BoxCorner
{
    /// <summary>The offset from <paramref name="point"/> to the corner of <paramref name="box"/> farthest from it, axis by axis.</summary>
    public static JVector FarthestFrom(in JBoundingBox box, in JVector point) =>
        JVector.Max(JVector.Abs(box.Min - point), JVector.Abs(box.Max - point));
}
