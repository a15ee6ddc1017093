namespace Nightbreach.Desktop.Rendering.Glsl;

/// <summary>The screen passes of the engine: ambient occlusion, and bloom's bright pass, blur and composite.</summary>
internal static class PostShaderSources
{
    /// <summary>
    /// Ambient occlusion from depth alone: a ring of samples round each pixel, sized to the world radius at
    /// that depth; neighbours standing closer to the eye than the pixel (within the radius) hide it.
    /// </summary>
    public const string AmbientOcclusion = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D depthTexture;
        uniform vec2 clipPlanes;
        uniform vec2 texel;
        uniform float projectionScale;
        uniform float radius;
        uniform float intensity;
        out vec4 finalColor;

        float viewDepth(vec2 uv)
        {
            float z = texture(depthTexture, uv).r * 2.0 - 1.0;
            float n = clipPlanes.x, f = clipPlanes.y;
            return 2.0 * n * f / (f + n - z * (f - n));
        }

        void main()
        {
            vec4 image = texture(texture0, fragTexCoord);
            float depth = viewDepth(fragTexCoord);
            float reach = clamp(radius * projectionScale / depth, 2.0, 24.0);
            float hidden = 0.0;
            const int Samples = 8;
            for (int i = 0; i < Samples; i++)
            {
                float angle = 6.2831853 * (float(i) + 0.5) / float(Samples);
                float scale = (i % 2 == 0) ? 1.0 : 0.5;
                vec2 offset = vec2(cos(angle), sin(angle)) * reach * scale * texel;
                float difference = depth - viewDepth(fragTexCoord + offset);
                hidden += smoothstep(0.02, 0.2, difference) * (1.0 - smoothstep(radius, radius * 2.0, difference));
            }
            float occlusion = hidden / float(Samples);
            finalColor = vec4(image.rgb * (1.0 - occlusion * intensity), 1.0);
        }
        """;

    /// <summary>Keeps what is brighter than the threshold, fading in just above it.</summary>
    public const string BrightPass = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float threshold;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float brightness = max(c.r, max(c.g, c.b));
            float keep = smoothstep(threshold, threshold + 0.15, brightness);
            finalColor = vec4(c * keep, 1.0);
        }
        """;

    /// <summary>The bloom added back over the image, then the colour overlay laid over it, in one pass.</summary>
    public const string Composite = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D bloomTexture;
        uniform float bloomIntensity;
        uniform vec4 overlay;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb + texture(bloomTexture, fragTexCoord).rgb * bloomIntensity;
            finalColor = vec4(mix(c, overlay.rgb, overlay.a), 1.0);
        }
        """;

    /// <summary>One direction of a nine-tap Gaussian blur.</summary>
    public const string Blur = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 direction;
        out vec4 finalColor;
        void main()
        {
            vec3 sum = texture(texture0, fragTexCoord).rgb * 0.227027;
            sum += texture(texture0, fragTexCoord + direction * 1.384615).rgb * 0.316216;
            sum += texture(texture0, fragTexCoord - direction * 1.384615).rgb * 0.316216;
            sum += texture(texture0, fragTexCoord + direction * 3.230769).rgb * 0.070270;
            sum += texture(texture0, fragTexCoord - direction * 3.230769).rgb * 0.070270;
            finalColor = vec4(sum, 1.0);
        }
        """;
}
