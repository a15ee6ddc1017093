using System.Numerics;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// Writes a view's point and spot lights to a lit shader, optionally only those that reach a box: every
/// light in the list costs every pixel of the draw, so a far part of the level should not pay for lamps
/// it cannot see.
/// </summary>
internal sealed class LightUniforms
{
    // The lit shader's light arrays hold eight, as many as a view picks.
    const int MaxLights = 8;

    readonly Vector4[] positions = new Vector4[MaxLights];
    readonly Vector4[] colors = new Vector4[MaxLights];
    readonly Vector4[] spots = new Vector4[MaxLights];

    /// <summary>Writes the lights of <paramref name="lights"/> (those reaching <paramref name="reach"/>, when given) to <paramref name="shader"/>.</summary>
    public void Write(GpuShader shader, IReadOnlyList<Light> lights, Bounds? reach)
    {
        var count = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (count == positions.Length) break;
            if (reach is { } box && !Reaches(light, box)) continue;
            positions[count] = new Vector4(light.transform.position, 1f / (light.range * light.range));
            colors[count] = new Vector4(LitUniforms.Rgb(light.color, light.intensity), 1f);
            spots[count] = light.type == LightType.Spot
                ? new Vector4(light.transform.forward, MathF.Cos(float.DegreesToRadians(Math.Clamp(light.spotAngle, 1f, 179f) * 0.5f)))
                : new Vector4(0f, 0f, 0f, -2f);
            count++;
        }
        shader.Set("lightCount", count);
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
