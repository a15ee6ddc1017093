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
    /// <paramref name="anchor"/> is where the box stood last (null at first) and is moved only when it must.
    /// </summary>
    public static Matrix4x4 Compute(Vec3 eye, Vec3 forward, float fieldOfView, float aspect, float distance, Vec3 sunDirection, ref ShadowAnchor? anchor)
    {
        var radius = ViewRadius(fieldOfView, aspect, distance);
        var centre = eye + forward * (distance * 0.5f);

        // The box is bigger than the view's sphere by a quarter of its radius, a step, and stays put while
        // the sphere's centre keeps within a step of the box's; then it moves to the grid point nearest
        // that centre. So the map of the level's static casters is reused while the camera moves, and a
        // view that sways (a shot's kick, turning to and fro) across a grid line does not redraw it each time.
        var step = MathF.Ceiling(radius / 4f);
        radius += step;
        var rotation = Rotation.LookRotation(sunDirection);
        var toLight = Quat.Conjugate(rotation);
        var local = Vec3.Transform(centre, toLight);
        if (anchor is not { } kept || !kept.Holds(local, rotation, step))
            anchor = new ShadowAnchor(new Vec3(MathF.Round(local.X / step) * step, MathF.Round(local.Y / step) * step, MathF.Round(local.Z / step) * step), rotation, step);
        centre = Vec3.Transform(anchor.Value.Centre, rotation);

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
