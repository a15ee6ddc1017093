/*
 * Turns each covered pixel back into a view ray, then blends the sky, horizon and ground colours
 * by the ray's height and adds a sun disc with a glow.
 */
namespace Nightbreach.Desktop.Rendering.Glsl;

/// <summary>The gradient sky, drawn as one rectangle behind everything; each pixel works out its own view direction.</summary>
internal static class SkyShaderSource
{
    /// <summary>
    /// The far-plane point is normalised without subtracting an eye position, so the matrix must
    /// come from a view with its eye at the origin. With _SunSize 1 the disc fades in between
    /// cosines 0.95 and 0.96, about 18 to 16 degrees off the sun's axis.
    /// </summary>
    public const string Fragment = """
        #version 330
        uniform mat4 inverseViewProjection;
        uniform vec4 area;
        uniform vec4 _SkyColor;
        uniform vec4 _HorizonColor;
        uniform vec4 _GroundColor;
        uniform float _Exponent;
        uniform float _SunSize;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec4 finalColor;

        void main()
        {
            vec2 ndc = (gl_FragCoord.xy - area.xy) / area.zw * 2.0 - 1.0;
            vec4 far = inverseViewProjection * vec4(ndc, 1.0, 1.0);
            vec3 direction = normalize(far.xyz / far.w);
            float height = direction.y;
            vec3 color = height >= 0.0
                ? mix(_HorizonColor.rgb, _SkyColor.rgb, pow(height, max(_Exponent, 0.01)))
                : mix(_HorizonColor.rgb, _GroundColor.rgb, pow(-height, 0.4));
            float sun = max(dot(direction, -sunDirection), 0.0);
            color += sunColor * (smoothstep(1.0 - _SunSize * 0.05, 1.0 - _SunSize * 0.04, sun) + pow(sun, 8.0) * _SunSize * 2.0);
            finalColor = vec4(color, 1.0);
        }
        """;
}
