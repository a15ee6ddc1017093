using System.Numerics;
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Rendering;

/// <summary>Places the sun's shadow box round the part of a view that gets shadows.</summary>
internal static class ShadowFit
{
    // Casters this far behind the lit volume (towards the sun) still throw their shadows into it.
    const float CasterReach = 60f;

    /// <summary>
    /// The world-to-shadow-clip matrix for a view at <paramref name="eye"/> looking along
    /// <paramref name="forward"/>: an orthographic box along <paramref name="sunDirection"/> that holds the
    /// view's first <paramref name="distance"/> units. It moves in coarse steps, so shadows do not crawl
    /// as the camera moves and the backend can keep the static casters' depth from frame to frame.
    /// </summary>
    public static Matrix4x4 Compute(Vec3 eye, Vec3 forward, float fieldOfView, float aspect, float distance, Vec3 sunDirection)
    {
        var radius = ViewRadius(fieldOfView, aspect, distance);
        var centre = eye + forward * (distance * 0.5f);

        // The box moves in steps of a quarter of its radius (and is that much bigger), so the map of the
        // level's static casters stays valid, and is reused, while the camera moves within a step.
        var step = MathF.Ceiling(radius / 4f);
        radius += step;
        var rotation = Rotation.LookRotation(sunDirection);
        var toLight = Quat.Conjugate(rotation);
        var local = Vec3.Transform(centre, toLight);
        local = new Vec3(MathF.Round(local.X / step) * step, MathF.Round(local.Y / step) * step, MathF.Round(local.Z / step) * step);
        centre = Vec3.Transform(local, rotation);

        var lightEye = centre - sunDirection * (radius + CasterReach);
        var view = TransformMatrices.WorldToView(lightEye, rotation);
        return view * TransformMatrices.Orthographic(2f * radius, 2f * radius, 0f, 2f * radius + CasterReach);
    }

    /// <summary>How far along the sun a shadow in the box can fall from its caster: the box's whole depth.</summary>
    public static float Depth(float fieldOfView, float aspect, float distance)
    {
        var radius = ViewRadius(fieldOfView, aspect, distance);
        return 2f * (radius + MathF.Ceiling(radius / 4f)) + CasterReach;
    }

    // The sphere round the view's first `distance` units, rounded up to a whole unit.
    static float ViewRadius(float fieldOfView, float aspect, float distance)
    {
        var halfHeight = distance * MathF.Tan(float.DegreesToRadians(fieldOfView) * 0.5f);
        var halfWidth = halfHeight * aspect;
        return MathF.Ceiling(MathF.Sqrt(distance * distance * 0.25f + halfWidth * halfWidth + halfHeight * halfHeight));
    }
}
