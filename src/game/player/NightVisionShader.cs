namespace Nightbreach.Game.Players;

/// <summary>The image intensifier of the night-vision goggles, as a full-screen shader.</summary>
internal static class NightVisionShader
{
    /// <summary>
    /// Brightness amplified with a soft knee ("_Gain") and kept contrasty, drawn in the phosphor colour ("_Color") with a
    /// fine flicker of grain ("_Noise", new every 1/24 s of "_Time") and faint scan lines.
    /// </summary>
    public static Shader Intensifier { get; } = new("Nightbreach/NightVision",
        [ShaderProperty.Float("_Gain", 3.5f), ShaderProperty.Float("_Noise", 0.08f), ShaderProperty.Float("_Time", 0f), ShaderProperty.Color("_Color", new Rgba(0.45f, 1f, 0.5f, 1f))],
        """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 _MainTex_TexelSize;
        uniform float _Gain;
        uniform float _Noise;
        uniform float _Time;
        uniform vec4 _Color;
        out vec4 finalColor;

        float grain(vec2 p)
        {
            p = fract(p * vec2(0.1031, 0.1030));
            p += dot(p, p.yx + 33.33);
            return fract((p.x + p.y) * p.x);
        }

        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float light = dot(c, vec3(0.299, 0.587, 0.114));
            // A soft knee lifts the dark; the power keeps the contrast the lift would wash out.
            float amplified = pow(1.0 - exp(-light * _Gain), 1.5);
            vec2 pixel = floor(fragTexCoord * _MainTex_TexelSize.zw);
            float frame = floor(_Time * 24.0);
            amplified = clamp(amplified + (grain(pixel + frame * vec2(37.0, 91.0)) - 0.5) * _Noise, 0.0, 1.0);
            float scan = 0.94 + 0.06 * sin(pixel.y * 3.14159);
            finalColor = vec4(_Color.rgb * amplified * scan + vec3(0.0, 0.015, 0.0), 1.0);
        }
        """);
}
