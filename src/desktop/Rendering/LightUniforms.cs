using System.Numerics;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// Gathers the point and spot lights that reach a draw and writes them to its lit program: every light a
/// program takes costs every pixel of the draw, so geometry should not pay for lamps that cannot reach it.
/// </summary>
internal sealed class LightUniforms
{
    // A point light's cone test always passes: its edge lies below any cosine.
    const float PointEdge = -2f;

    readonly Vector4[] positions = new Vector4[LitVariant.MaxLights];
    readonly Vector4[] colors = new Vector4[LitVariant.MaxLights];
    readonly Vector4[] spots = new Vector4[LitVariant.MaxLights];

    /// <summary>Takes the lights of <paramref name="lights"/> that reach <paramref name="area"/>, in order; returns how many.</summary>
    public int Gather(IReadOnlyList<Light> lights, Bounds area)
    {
        var count = 0;
        for (var i = 0; i < lights.Count && count < positions.Length; i++)
        {
            var light = lights[i];
            if (!Reaches(light, area)) continue;
            var edge = light.type == LightType.Spot ? MathF.Cos(float.DegreesToRadians(Math.Clamp(light.spotAngle, 1f, 179f) * 0.5f)) : PointEdge;
            positions[count] = new Vector4(light.transform.position, 1f / (light.range * light.range));
            // The cone fades in over the outer quarter of what lies between the edge and the axis.
            colors[count] = new Vector4(LitUniforms.Rgb(light.color, light.intensity), 1f / (0.25f * (1f - edge)));
            spots[count] = light.type == LightType.Spot ? new Vector4(light.transform.forward, edge) : new Vector4(0f, 0f, 0f, edge);
            count++;
        }
        return count;
    }

    /// <summary>Writes the first <paramref name="count"/> gathered lights to <paramref name="shader"/>.</summary>
    public void Write(GpuShader shader, int count)
    {
        if (count == 0) return;
        shader.Set("lightPosition", positions, count);
        shader.Set("lightColor", colors, count);
        shader.Set("lightSpot", spots, count);
    }

    static bool Reaches(Light light, Bounds box)
    {
        var centre = light.transform.position;
        var nearest = Vec3.Clamp(centre, box.min, box.max);
        return Vec3.DistanceSquared(nearest, centre) < light.range * light.range;
    }
}
