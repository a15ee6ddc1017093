/*
 * Copies a mission's visible triangles, camera and lights once, then redraws that frozen picture
 * as often as asked. Snapshot merges the renderers into world-space chunks and sends the lighting
 * to the shader; Frame only reads what Snapshot stored, so it has to come after it. The chunks,
 * render texture, shader and material are owned here, and Dispose releases them while the window
 * is still open.
 */
using System.Numerics;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Scenes;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;
using RlMaterial = Raylib_cs.Material;

namespace Nightbreach.Bench;

/// <summary>
/// The floor of what the machine can draw of a mission: every triangle the scene's enabled renderers
/// hold at the moment of the snapshot, already in world space in a few big meshes, into a render
/// texture of the game's resolution, stretched to the window. Lit like the game's surfaces (ambient,
/// the sun, the eight lights nearest the eye with the same fall-off, fog), without shadows, occlusion,
/// bloom, interface or culling.
/// </summary>
sealed unsafe class BareMissionLoop : IDisposable
{
    /// <summary>
    /// Has to equal the size of the light arrays declared in the fragment shader.
    /// </summary>
    const int MaxLights = 8;
    /// <summary>
    /// Stays below 65,536, because the merged meshes use 16-bit indices.
    /// </summary>
    const int ChunkVertices = 60000;

    /// <summary>
    /// The positions are already in world space, so they pass to the fragment stage without a model
    /// matrix. The attribute names and mvp are the ones raylib binds by default.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec3 fragAlbedo;
        void main()
        {
            fragPosition = vertexPosition;
            fragNormal = vertexNormal;
            fragAlbedo = vertexColor.rgb;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A light's w holds 1 / range², so the window falls from 1 at the light to 0 at its range: at
    /// half the range it is 1 - 0.25 = 0.75, squared to 0.5625. Fog fades with the square of
    /// distance times density, and a density of zero skips it.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec3 fragAlbedo;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int lightCount;
        uniform vec4 lightPosition[8];
        uniform vec4 lightColor[8];
        uniform vec4 fog;
        out vec4 finalColor;
        void main()
        {
            vec3 normal = normalize(fragNormal);
            vec3 diffuse = ambient + sunColor * max(dot(normal, -sunDirection), 0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPosition[i].xyz - fragPosition;
                float d2 = dot(toLight, toLight);
                float window = max(1.0 - d2 * lightPosition[i].w, 0.0);
                diffuse += lightColor[i].rgb * max(dot(normal, toLight * inversesqrt(max(d2, 1e-8))), 0.0) * window * window;
            }
            vec3 color = fragAlbedo * diffuse;
            if (fog.a > 0.0)
            {
                float d = length(viewPos - fragPosition) * fog.a;
                color = mix(fog.rgb, color, exp(-d * d));
            }
            finalColor = vec4(color, 1.0);
        }
        """;

    readonly RenderTexture2D target;
    readonly Raylib_cs.Shader shader;
    readonly RlMaterial material;
    readonly List<Mesh> chunks = new();
    readonly List<MeshRenderer> renderers = new();
    readonly List<Light> lights = new();
    readonly Vector4[] lightPositions = new Vector4[MaxLights];
    readonly Vector4[] lightColors = new Vector4[MaxLights];
    Matrix4x4 view;
    Matrix4x4 projection;
    Vector3 eye;

    /// <summary>
    /// Needs an open window, since every load below creates objects in its graphics context.
    /// </summary>
    public BareMissionLoop(int width, int height)
    {
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Takes the scene's triangles, camera and lights as they are now.</summary>
    public void Snapshot(Scene scene)
    {
        // Frees the chunks of an earlier snapshot, so that taking another does not leak them.
        Unload();
        renderers.Clear();
        scene.FindObjectsOfType(renderers);
        var drawn = renderers.Where(r => r.enabled && r.mesh is not null && r.material is not null).ToList();
        var batch = new List<MeshRenderer>();
        var vertices = 0;
        foreach (var r in drawn)
        {
            // Closes the chunk before the limit is passed: 50,000 vertices gathered and 15,000
            // more to come start a new one. The check on the count keeps a large first mesh from
            // producing an empty chunk.
            if (vertices + r.mesh!.vertexCount > ChunkVertices && batch.Count > 0)
            {
                chunks.Add(Merge(batch));
                batch.Clear();
                vertices = 0;
            }
            batch.Add(r);
            vertices += r.mesh.vertexCount;
        }
        if (batch.Count > 0) chunks.Add(Merge(batch));

        var camera = Camera.FindMain(scene) ?? throw new InvalidOperationException("The mission has no main camera.");
        eye = camera.transform.position;
        view = TransformMatrices.WorldToView(camera.transform.position, camera.transform.rotation);
        projection = TransformMatrices.Perspective(camera.fieldOfView, camera.aspect, camera.nearClipPlane, camera.farClipPlane);
        // Comes after eye is set, because the lights are ranked by their distance from it.
        SetLights(scene);
    }

    void SetLights(Scene scene)
    {
        lights.Clear();
        scene.FindObjectsOfType(lights);
        var enabled = lights.Where(l => l.enabled && l.intensity > 0f).ToList();
        // Only the first enabled directional light is used as the sun; the lights below exclude
        // that type.
        var sun = enabled.FirstOrDefault(l => l.type == LightType.Directional);
        // Ranks by distance to the edge of the light's reach, not to its centre: a light 30 away
        // with range 25 scores 5 and goes before one 10 away with range 2, which scores 8. An eye
        // inside the range gives a negative score.
        var near = enabled.Where(l => l.type != LightType.Directional && l.range > 0f)
            .OrderBy(l => Vector3.Distance(l.transform.position, eye) - l.range).Take(MaxLights).ToList();
        for (var i = 0; i < near.Count; i++)
        {
            var l = near[i];
            lightPositions[i] = new Vector4(l.transform.position, 1f / (l.range * l.range));
            lightColors[i] = new Vector4(l.color.r * l.intensity, l.color.g * l.intensity, l.color.b * l.intensity, 1f);
        }
        var settings = scene.Host.RenderSettings;
        Set("viewPos", eye);
        Set("ambient", new Vector3(settings.ambientLight.r, settings.ambientLight.g, settings.ambientLight.b));
        Set("sunDirection", sun?.transform.forward ?? -Vector3.UnitY);
        // Without a sun the colour is black, so the default direction above adds nothing.
        Set("sunColor", sun is null ? Vector3.Zero : new Vector3(sun.color.r, sun.color.g, sun.color.b) * sun.intensity);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightCount"), near.Count, ShaderUniformDataType.Int);
        // With no lights the arrays keep old values, which do no harm because lightCount is 0 and
        // the shader's loop does not run.
        if (near.Count > 0)
        {
            Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "lightPosition"), lightPositions, ShaderUniformDataType.Vec4, near.Count);
            Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "lightColor"), lightColors, ShaderUniformDataType.Vec4, near.Count);
        }
        // Fog switched off sends a zero density, which is what the shader tests.
        var fog = settings.fog ? new Vector4(settings.fogColor.r, settings.fogColor.g, settings.fogColor.b, settings.fogDensity) : Vector4.Zero;
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fog"), fog, ShaderUniformDataType.Vec4);
    }

    void Set(string name, Vector3 value) => Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    /// <summary>One frame of the snapshot.</summary>
    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.SkyBlue);
        // Flushes what raylib has batched, so that it is drawn with the old matrices and not the
        // ones set next.
        Rlgl.DrawRenderBatchActive();
        // Transposed because System.Numerics multiplies row vectors while raylib expects matrices
        // for column vectors.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        // The engine's meshes wind the other way round from OpenGL's.
        Rlgl.SetCullFace(0);
        foreach (var chunk in chunks) Raylib.DrawMesh(chunk, material, Matrix4x4.Identity);
        Rlgl.DrawRenderBatchActive();
        // Culling and depth testing go back to the 2D state before the texture is stretched to the
        // window.
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
        // The negative height flips the picture, as OpenGL stores render textures bottom row
        // first.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height),
            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Bakes each renderer's transform and colour into one mesh, so that a whole batch costs one
    /// draw call.
    /// </summary>
    static Mesh Merge(List<MeshRenderer> batch)
    {
        var count = batch.Sum(r => r.mesh!.vertexCount);
        var indexCount = batch.Sum(r => r.mesh!.triangles.Length);
        var mesh = new Mesh { VertexCount = count, TriangleCount = indexCount / 3 };
        // Sizes are in bytes: 12 for three floats, 4 for a colour, 2 for an index. The memory
        // comes from raylib's allocator because UnloadMesh frees it there.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(count * 12));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(count * 12));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * 2));
        int v = 0, n = 0;
        foreach (var r in batch)
        {
            var matrix = r.localToWorldMatrix;
            // Normals need the inverse transpose to stay perpendicular under uneven scale: with
            // scale (2, 1, 1) the normal (1, 1, 0) becomes (0.5, 1, 0) before it is normalised.
            Matrix4x4.Invert(matrix, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var (cr, cg, cb, _) = r.material!.color.ToBytes();
            var first = v;
            var source = r.mesh!;
            for (var i = 0; i < source.vertexCount; i++, v++)
            {
                var p = Vector3.Transform(source.vertices[i], matrix);
                var normal = Vector3.Normalize(Vector3.TransformNormal(source.normals[i], normalMatrix));
                mesh.Vertices[v * 3] = p.X;
                mesh.Vertices[v * 3 + 1] = p.Y;
                mesh.Vertices[v * 3 + 2] = p.Z;
                mesh.Normals[v * 3] = normal.X;
                mesh.Normals[v * 3 + 1] = normal.Y;
                mesh.Normals[v * 3 + 2] = normal.Z;
                mesh.Colors[v * 4] = cr;
                mesh.Colors[v * 4 + 1] = cg;
                mesh.Colors[v * 4 + 2] = cb;
                mesh.Colors[v * 4 + 3] = 255;
            }
            // Indices are shifted past the vertices already written: after a mesh of 24 vertices,
            // the next one's index 0 becomes 24.
            foreach (var index in source.triangles) mesh.Indices[n++] = (ushort)(first + index);
        }
        // False asks for static buffers, and the call writes the buffer ids into the struct, so it
        // has to run before the mesh is returned by value.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    void Unload()
    {
        foreach (var chunk in chunks) Raylib.UnloadMesh(chunk);
        chunks.Clear();
    }

    public void Dispose()
    {
        Unload();
        Raylib.UnloadRenderTexture(target);
        // The default material's map array is its own allocation, so it is freed apart from the
        // shader.
        Raylib.MemFree(material.Maps);
        Raylib.UnloadShader(shader);
    }
}
