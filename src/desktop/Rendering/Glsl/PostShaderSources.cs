namespace Nightbreach.Desktop.Rendering.Glsl;

/// <summary>The screen passes of the engine: ambient occlusion, and bloom's bright pass, blur and composite.</summary>
internal static class PostShaderSources
{
    /// <summary>
    /// Ambient occlusion from depth alone: pairs of samples on opposite sides of each pixel, sized to the
    /// world radius at that depth. A pixel is hidden where both neighbours of a pair stand closer to the eye
    /// than it, by less than the radius (a crease or a corner); on a flat surface seen at any angle one of
    /// the pair stands farther, so planes never darken themselves, and a near object in front of a far wall
    /// lies beyond the radius and leaves no halo. Draws the factor the image is to be multiplied by, reading
    /// the image's depth texture; it is drawn at half the image's size, its reach still in the image's pixels.
    /// </summary>
    public const string AmbientOcclusion = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D depthTexture;
        uniform vec2 clipPlanes;
        uniform float projectionScale;
        uniform float radius;
        uniform float intensity;
        out vec4 finalColor;

        // Depth is read texel by texel: no filtering to work out (a blend of depths across an edge means
        // nothing anyway), which a software GPU does far faster. Texels are addressed in whole image pixels
        // from this pixel's own, without a division per read.
        float viewDepth(ivec2 pixel, ivec2 last)
        {
            float z = texelFetch(depthTexture, clamp(pixel, ivec2(0), last), 0).r * 2.0 - 1.0;
            float n = clipPlanes.x, f = clipPlanes.y;
            return 2.0 * n * f / (f + n - z * (f - n));
        }

        float occlusionFactor()
        {
            ivec2 last = textureSize(depthTexture, 0) - 1;
            ivec2 centre = ivec2(fragTexCoord * vec2(last + 1));
            float depth = viewDepth(centre, last);
            float reach = clamp(radius * projectionScale / depth, 2.0, 24.0);
            float hidden = 0.0;
            // Four directions spread over half a turn, every other one at half the reach.
            const int Pairs = 4;
            const vec2 Offsets[Pairs] = vec2[Pairs](vec2(0.92388, 0.38268), vec2(0.19134, 0.46194), vec2(-0.38268, 0.92388), vec2(-0.46194, 0.19134));
            for (int i = 0; i < Pairs; i++)
            {
                ivec2 offset = ivec2(Offsets[i] * reach);
                float a = depth - viewDepth(centre + offset, last);
                float b = depth - viewDepth(centre - offset, last);
                // Both neighbours nearer, by less than the radius: a crease. A plane (one nearer, one
                // farther), a ledge on a wall (one level) or an object far in front (beyond the radius) is not.
                hidden += smoothstep(0.04, 0.2, min(a, b)) * (1.0 - smoothstep(radius * 0.5, radius, max(a, b)));
            }
            return 1.0 - hidden / float(Pairs) * intensity;
        }

        void main() { finalColor = vec4(vec3(occlusionFactor()), 1.0); }
        """;

    /// <summary>
    /// The image with its occlusion factor (smaller, filtered up) multiplied in, the bloom added and the colour
    /// overlay laid over it: the one full-size pass of the screen effects. On the way to the window it also
    /// blends in the interface's full-window picture (its rows top-down), as the interface would draw it.
    /// </summary>
    public const string Finish = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D occlusionTexture;
        uniform sampler2D bloomTexture;
        uniform float bloomIntensity;
        uniform vec4 overlay;
        uniform sampler2D backdropTexture;
        uniform vec4 backdropTint;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb * texture(occlusionTexture, fragTexCoord).r
                + texture(bloomTexture, fragTexCoord).rgb * bloomIntensity;
            c = mix(c, overlay.rgb, overlay.a);
            vec4 backdrop = texture(backdropTexture, vec2(fragTexCoord.x, 1.0 - fragTexCoord.y)) * backdropTint;
            finalColor = vec4(mix(c, backdrop.rgb, backdrop.a), 1.0);
        }
        """;

    /// <summary>Keeps what is brighter than the threshold, fading in just above it, with the image's occlusion applied.</summary>
    public const string BrightPass = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D occlusionTexture;
        uniform float threshold;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb * texture(occlusionTexture, fragTexCoord).r;
            float brightness = max(c.r, max(c.g, c.b));
            float keep = smoothstep(threshold, threshold + 0.15, brightness);
            finalColor = vec4(c * keep, 1.0);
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
