namespace Nightbreach.Game.Gadgets;

/// <summary>The picture of a gadget's camera as the tablet shows it, as a full-screen shader.</summary>
internal static class RemoteViewShader
{
    /// <summary>
    /// A washed-out, tinted ("_Tint") picture with scan lines, a flicker of grain ("_Grain", new every
    /// 1/24 s of "_Time"), a dark edge, a centre mark and the four corner brackets of a viewfinder.
    /// </summary>
    public static Shader Viewfinder { get; } = new("Nightbreach/RemoteView",
        [ShaderProperty.Color("_Tint", new Rgba(0.75f, 0.95f, 1f, 1f)), ShaderProperty.Float("_Grain", 0.1f), ShaderProperty.Float("_Time", 0f)],
        """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 _MainTex_TexelSize;
        uniform vec4 _Tint;
        uniform float _Grain;
        uniform float _Time;
        out vec4 finalColor;

        float grain(vec2 p)
        {
            p = fract(p * vec2(0.1031, 0.1030));
            p += dot(p, p.yx + 33.33);
            return fract((p.x + p.y) * p.x);
        }

        // 1 on a line of the given half width (in uv) around the segment from a to b.
        float segment(vec2 p, vec2 a, vec2 b, float w)
        {
            vec2 pa = p - a, ba = b - a;
            float h = clamp(dot(pa, ba) / dot(ba, ba), 0.0, 1.0);
            return 1.0 - smoothstep(w * 0.5, w, length(pa - ba * h));
        }

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 c = texture(texture0, uv).rgb;
            float light = dot(c, vec3(0.299, 0.587, 0.114));
            // Half the colour goes: a cheap sensor behind a small lens.
            vec3 picture = mix(vec3(light), c, 0.55) * _Tint.rgb * 1.15;
            vec2 pixel = floor(uv * _MainTex_TexelSize.zw);
            float frame = floor(_Time * 24.0);
            picture += (grain(pixel + frame * vec2(37.0, 91.0)) - 0.5) * _Grain;
            picture *= 0.9 + 0.1 * step(1.0, mod(pixel.y, 3.0));
            vec2 centred = uv - 0.5;
            picture *= 1.0 - 1.1 * dot(centred, centred);

            // Marks in screen proportions: the height is 1, the width the aspect.
            float aspect = _MainTex_TexelSize.z / _MainTex_TexelSize.w;
            vec2 p = vec2(centred.x * aspect, centred.y);
            float w = 0.0035;
            float marks = segment(p, vec2(-0.03, 0.0), vec2(-0.01, 0.0), w) + segment(p, vec2(0.01, 0.0), vec2(0.03, 0.0), w)
                + segment(p, vec2(0.0, -0.03), vec2(0.0, -0.01), w) + segment(p, vec2(0.0, 0.01), vec2(0.0, 0.03), w);
            // The brackets frame the middle of the view, inside the HUD's corners.
            vec2 corner = vec2(0.5 * aspect - 0.24, 0.3);
            vec2 q = abs(p);
            marks += segment(q, corner, corner - vec2(0.07, 0.0), w) + segment(q, corner, corner - vec2(0.0, 0.07), w);
            picture = mix(picture, vec3(0.92, 0.96, 0.92), clamp(marks, 0.0, 1.0) * 0.8);
            finalColor = vec4(clamp(picture, 0.0, 1.0), 1.0);
        }
        """);
}
