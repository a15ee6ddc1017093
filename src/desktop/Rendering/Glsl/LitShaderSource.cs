namespace Nightbreach.Desktop.Rendering.Glsl;

/// <summary>
/// The lit surface shaders. Opaque geometry comes merged, already in world space, with its colours per
/// vertex. See-through surfaces are drawn one instanced draw each, the instance matrix carrying the
/// colours in its unused bottom row (albedo and emission as 24-bit integers, and the emission's scale).
/// </summary>
internal static class LitShaderSource
{
    // Three 8-bit channels kept in one float as the integer r·65536 + g·256 + b.
    const string UnpackColor = """
        vec3 unpackColor(float code)
        {
            float v = floor(code + 0.5);
            float r = floor(v / 65536.0);
            float g = floor((v - r * 65536.0) / 256.0);
            return vec3(r, g, v - r * 65536.0 - g * 256.0) / 255.0;
        }
        """;

    public const string InstancedVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        invariant gl_Position;
        out vec3 fragPosition;
        out vec3 fragNormal;
        flat out vec3 fragAlbedo;
        flat out vec3 fragEmission;
        flat out float fragDetail;
        {{UnpackColor}}
        void main()
        {
            mat4 model = instanceTransform;
            vec3 albedo = unpackColor(model[0][3]);
            // The emission's scale carries the detail layer in its multiples of 1024.
            float detail = floor(model[2][3] / 1024.0);
            vec3 emission = unpackColor(model[1][3]) * (model[2][3] - detail * 1024.0);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // The model matrix is a rotation times a scale, so its inverse transpose is each axis divided by its squared length.
            vec3 x = model[0].xyz, y = model[1].xyz, z = model[2].xyz;
            fragNormal = normalize(x * (vertexNormal.x / dot(x, x)) + y * (vertexNormal.y / dot(y, y)) + z * (vertexNormal.z / dot(z, z)));
            fragAlbedo = albedo;
            fragEmission = emission;
            fragDetail = detail;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>Merged geometry: already in world space, albedo per vertex with the detail layer in its alpha, emission code and scale in the second texture coordinate.</summary>
    public const string WorldVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        invariant gl_Position;
        out vec3 fragPosition;
        out vec3 fragNormal;
        flat out vec3 fragAlbedo;
        flat out vec3 fragEmission;
        flat out float fragDetail;
        {{UnpackColor}}
        void main()
        {
            fragPosition = vertexPosition;
            fragNormal = vertexNormal;
            fragAlbedo = vertexColor.rgb;
            fragDetail = floor(vertexColor.a * 255.0 + 0.5);
            fragEmission = unpackColor(vertexTexCoord2.x) * vertexTexCoord2.y;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The lit surface for one <paramref name="variant"/>: its lights written out one by one with fixed
    /// indices, and only the shadow lookups it needs, with the detail's tiling filled in. A software GPU
    /// runs every line of a shader for every pixel whatever the branches say, and reads a uniform array at
    /// a loop's index lane by lane, so a program made for the draw's own lights costs a fraction of one
    /// general loop.
    /// </summary>
    public static string Fragment(LitVariant variant)
    {
        var lights = new System.Text.StringBuilder();
        for (var i = 0; i < variant.Lights; i++) lights.Append("    addLight(").Append(i).Append(", normal, toEye, diffuse, specular);\n");
        return FragmentTemplate
            .Replace("DETAIL_SCALE", DetailScale)
            .Replace("LIGHT_SLOTS", Math.Max(variant.Lights, 1).ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Replace("#define SHADOWS 0", variant.Shadows ? "#define SHADOWS 1" : "#define SHADOWS 0")
            .Replace("#define MOVING_SHADOWS 0", variant.Shadows && variant.MovingShadows ? "#define MOVING_SHADOWS 1" : "#define MOVING_SHADOWS 0")
            .Replace("    ADD_LIGHTS\n", lights.ToString());
    }

    static readonly string DetailScale =
        (1f / Core.Rendering.DetailTextures.TileMetres).ToString("0.0######", System.Globalization.CultureInfo.InvariantCulture);

    const string FragmentTemplate = """
        #version 330
        #define SHADOWS 0
        #define MOVING_SHADOWS 0
        in vec3 fragPosition;
        in vec3 fragNormal;
        flat in vec3 fragAlbedo;
        flat in vec3 fragEmission;
        flat in float fragDetail;
        uniform sampler2DArray surfaceDetail;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec4 lightPosition[LIGHT_SLOTS];  // w: 1 / range²
        uniform vec4 lightColor[LIGHT_SLOTS];     // w: 1 / the width of a spot's soft edge
        uniform vec4 lightSpot[LIGHT_SLOTS];      // xyz: a spot's direction, w: the cosine of its edge
        uniform sampler2DShadow shadowMap;
        uniform sampler2DShadow movingShadowMap;
        uniform mat4 shadowMatrix;
        uniform vec2 shadowTexel;  // one texel of the level's map: x in map units, y in metres
        uniform vec4 fog;
        uniform vec4 grade;  // rgb: the mood's tint, a: its saturation
        uniform float gradeContrast;
        uniform float alpha;
        out vec4 finalColor;

        const float SpecularStrength = 0.2;

        // x to the 32nd power by squaring, far cheaper than pow() on a software GPU.
        float shine(float x)
        {
            x *= x;
            x *= x;
            x *= x;
            x *= x;
            return x * x;
        }

        // Two shadow maps share one projection: the level's static casters (kept from frame to frame)
        // and the moving ones (drawn every frame, read only by draws near them); a point is lit only where both say so. Every lookup
        // compares against the four nearest texels and blends them (the maps are shadow samplers); the
        // level's map is read twice, either side of the point across the texel grid, so its edges come
        // out soft instead of stepped along the texels (four reads cost the frame a fifth more, two
        // about half that).
        float shadowAt(vec3 position, vec3 normal, float facing)
        {
            // Pushed off the surface along its normal, further the more it turns from the sun: a grazing
            // surface spans many depths within one texel, and the filter reaches over a texel round.
            float slope = min(sqrt(max(1.0 - facing * facing, 0.0)) / max(facing, 0.05), 3.0);
            vec4 p = shadowMatrix * vec4(position + normal * (shadowTexel.y * (1.0 + 0.5 * slope)), 1.0);
            vec3 s = p.xyz / p.w * 0.5 + 0.5;
            if (s.x <= 0.0 || s.x >= 1.0 || s.y <= 0.0 || s.y >= 1.0 || s.z >= 1.0) return 1.0;
            float z = s.z - 0.0003;
            float t = shadowTexel.x;
            float lit = 0.5 * (texture(shadowMap, vec3(s.xy + vec2(-0.5, -0.7) * t, z))
                + texture(shadowMap, vec3(s.xy + vec2(0.5, 0.7) * t, z)));
        #if MOVING_SHADOWS
            lit = min(lit, texture(movingShadowMap, vec3(s.xy, z)));
        #endif
            return lit;
        }

        // Out of range the window is 0. A point light's cone always passes: its edge sits below -1.
        void addLight(int i, vec3 normal, vec3 toEye, inout vec3 diffuse, inout vec3 specular)
        {
            vec3 toLight = lightPosition[i].xyz - fragPosition;
            float d2 = dot(toLight, toLight);
            float window = max(1.0 - d2 * lightPosition[i].w, 0.0);
            vec3 l = toLight * inversesqrt(max(d2, 1e-8));
            float t = clamp((dot(-l, lightSpot[i].xyz) - lightSpot[i].w) * lightColor[i].w, 0.0, 1.0);
            float falloff = window * window * (t * t * (3.0 - 2.0 * t));
            float facing = max(dot(normal, l), 0.0);
            diffuse += lightColor[i].rgb * (facing * falloff);
            specular += lightColor[i].rgb * (shine(max(dot(normal, normalize(l + toEye)), 0.0)) * falloff * step(0.0001, facing));
        }

        // The surface's detail, projected in world space along the axis the surface faces most, so it keeps
        // its size on every wall; one bilinear read of the nearest mip level. rgb: the colour's factor,
        // a: the shine's (128 is 1).
        vec4 detailAt(vec3 position, vec3 normal)
        {
            vec3 a = abs(normal);
            vec2 plane = a.x > a.y && a.x > a.z ? position.zy : (a.y > a.z ? position.xz : position.xy);
            return texture(surfaceDetail, vec3(plane * DETAIL_SCALE, fragDetail)) * (255.0 / 128.0);
        }

        void main()
        {
            vec3 normal = normalize(fragNormal);
            vec3 toEye = normalize(viewPos - fragPosition);
            vec4 detail = detailAt(fragPosition, normal);
            vec3 diffuse = ambient * (0.8 + 0.2 * normal.y);
            vec3 specular = vec3(0.0);

            vec3 toSun = -sunDirection;
            float sunFacing = max(dot(normal, toSun), 0.0);
        #if SHADOWS
            float lit = shadowAt(fragPosition, normal, sunFacing);
        #else
            float lit = 1.0;
        #endif
            diffuse += sunColor * sunFacing * lit;
            specular += sunColor * (shine(max(dot(normal, normalize(toSun + toEye)), 0.0)) * lit * (sunFacing > 0.0 ? 1.0 : 0.0));

            ADD_LIGHTS

            vec3 color = fragAlbedo * detail.rgb * diffuse + specular * (SpecularStrength * detail.a) * step(0.001, dot(fragAlbedo, vec3(1.0))) + fragEmission;
            // The mood, before the fog, so the far distance still meets the sky's horizon.
            color = mix(vec3(dot(color, vec3(0.299, 0.587, 0.114))), color, grade.a);
            color = max((color - 0.3) * gradeContrast + 0.3, 0.0) * grade.rgb;
            if (fog.a > 0.0)
            {
                float d = length(viewPos - fragPosition) * fog.a;
                color = mix(fog.rgb, color, exp(-d * d));
            }
            finalColor = vec4(color, alpha);
        }
        """;

    /// <summary>Depth only, for merged world-space geometry, for the shadow maps.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        invariant gl_Position;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
