using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Rendering;

/// <summary>
/// Where a camera's sun shadow box stands, kept from frame to frame: its centre in the sun's frame, on the
/// grid of its step, for the sun's rotation and the step it was placed with.
/// </summary>
internal readonly record struct ShadowAnchor(Vec3 Centre, Quat SunRotation, float Step)
{
    /// <summary>True when a box placed here still holds a view whose centre lies at <paramref name="local"/> in the sun's frame.</summary>
    public bool Holds(Vec3 local, Quat sunRotation, float step)
    {
        if (Step != step || SunRotation != sunRotation) return false;
        var offset = Vec3.Abs(local - Centre);
        return MathF.Max(offset.X, MathF.Max(offset.Y, offset.Z)) <= step;
    }
}
