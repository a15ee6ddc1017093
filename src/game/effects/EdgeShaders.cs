namespace Nightbreach.Game.Effects;

/// <summary>The game's two edge shaders, for <see cref="EdgesPE"/> and <see cref="EdgesBlendPE"/>.</summary>
public static class EdgeShaders
{
    // A Sobel filter over the image's brightness: the gradient's length is the edge strength.
    const string Sobel = """
        float brightness(vec2 uv) { return dot(texture(texture0, uv).rgb, vec3(0.299, 0.587, 0.114)); }

        float edgeStrength()
        {
            vec2 d = _MainTex_TexelSize.xy;
            float nw = brightness(fragTexCoord + vec2(-d.x, d.y)), n = brightness(fragTexCoord + vec2(0.0, d.y)), ne = brightness(fragTexCoord + d);
            float w = brightness(fragTexCoord - vec2(d.x, 0.0)), e = brightness(fragTexCoord + vec2(d.x, 0.0));
            float sw = brightness(fragTexCoord - d), s = brightness(fragTexCoord - vec2(0.0, d.y)), se = brightness(fragTexCoord + vec2(d.x, -d.y));
            float gx = (ne + 2.0 * e + se) - (nw + 2.0 * w + sw);
            float gy = (nw + 2.0 * n + ne) - (sw + 2.0 * s + se);
            return length(vec2(gx, gy));
        }
        """;

    /// <summary>
    /// Edges in "_Color" over "_BackColor": a pixel whose brightness gradient passes "_Threshold" takes the
    /// edge colour; the rest shows the background colour, laid over the image by the background's alpha.
    /// </summary>
    public static Shader Edges { get; } = new("Nightbreach/Edges",
        [ShaderProperty.Float("_Threshold", 0.25f), ShaderProperty.Color("_Color", new Rgba(0.5f, 0.5f, 0.5f, 1f)), ShaderProperty.Color("_BackColor", Rgba.Black)],
        $$"""
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 _MainTex_TexelSize;
        uniform float _Threshold;
        uniform vec4 _Color;
        uniform vec4 _BackColor;
        out vec4 finalColor;
        {{Sobel}}
        void main()
        {
            float edge = smoothstep(_Threshold * 0.8, _Threshold * 1.25, edgeStrength());
            vec3 background = mix(texture(texture0, fragTexCoord).rgb, _BackColor.rgb, _BackColor.a);
            finalColor = vec4(mix(background, _Color.rgb, edge * _Color.a), 1.0);
        }
        """);

    /// <summary>
    /// Edges in "_Color" blended over the image: the blend grows with the edge's strength over a ramp whose
    /// width grows with "_Smooth" (a softer, wider outline), times "_Strength".
    /// </summary>
    public static Shader EdgesBlend { get; } = new("Nightbreach/EdgesBlend",
        [ShaderProperty.Float("_Strength", 1f), ShaderProperty.Float("_Smooth", 8f), ShaderProperty.Color("_Color", Rgba.Black)],
        $$"""
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 _MainTex_TexelSize;
        uniform float _Strength;
        uniform float _Smooth;
        uniform vec4 _Color;
        out vec4 finalColor;
        {{Sobel}}
        void main()
        {
            float blend = clamp(_Strength * smoothstep(0.0, max(_Smooth, 1.0) * 0.05, edgeStrength()), 0.0, 1.0);
            vec3 image = texture(texture0, fragTexCoord).rgb;
            finalColor = vec4(mix(image, _Color.rgb, blend * _Color.a), 1.0);
        }
        """);
}
