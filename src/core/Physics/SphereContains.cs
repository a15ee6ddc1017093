using Jitter2.LinearMath;

namespace Nightbreach.Core.Physics;

/// <summary>
/// Whether a box lies wholly inside a sphere: then whatever the box holds overlaps the sphere, and the
/// library's iterative exact test can be spared. A hearing sphere round the player holds a whole crowd's
/// limbs, nearly all of them well inside it; only those near its edge need the exact test.
/// </summary>
internal static class SphereContains
{
    // Well inside, so rounding never turns a graze into a hit the exact test would not have found.
    const float Margin = 0.001f;

    public static bool Box(float radius, in JVector center, in JBoundingBox box)
    {
        var inner = radius - Margin;
        if (inner <= 0f) return false;
        return BoxCorner.FarthestFrom(box, center).LengthSquared() <= inner * inner;
    }
}
