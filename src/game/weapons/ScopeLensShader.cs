namespace Nightbreach.Game.Weapons;

/// <summary>The scope's lens as a full-screen shader: the picture inside the eyepiece magnified about its centre.</summary>
internal static class ScopeLensShader
{
    /// <summary>
    /// "_Lens": the lens's centre (x, y in the image's 0..1), its radius (a share of the image's height) and
    /// its magnification. Inside the circle the picture is drawn that many times larger about the centre,
    /// a little cooler and darkening towards the rim as a real eyepiece does; outside it is left alone.
    /// </summary>
    public static Shader Lens { get; } = new("Nightbreach/ScopeLens",
        [ShaderProperty.Color("_Lens", new Rgba(0.5f, 0.5f, 0.3f, 1f))],
        """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 _MainTex_TexelSize;
        uniform vec4 _Lens;
        out vec4 finalColor;

        void main()
        {
            vec2 uv = fragTexCoord;
            float aspect = _MainTex_TexelSize.z / _MainTex_TexelSize.w;
            vec2 offset = uv - _Lens.xy;
            float r = length(offset * vec2(aspect, 1.0)) / max(_Lens.z, 1e-4);
            float inside = step(r, 1.0);
            vec2 lookup = mix(uv, _Lens.xy + offset / max(_Lens.w, 1.0), inside);
            vec3 c = texture(texture0, lookup).rgb;
            // The glass: a breath of blue, and the rim's shadow over the last fifth of the radius.
            vec3 glass = c * vec3(0.94, 0.98, 1.04) * (1.0 - 0.75 * smoothstep(0.8, 1.0, r));
            finalColor = vec4(mix(c, glass, inside), 1.0);
        }
        """);
}
