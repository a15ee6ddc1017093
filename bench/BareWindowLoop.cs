/*
 * Measures the frame rate of drawing a fixed copy of the benchmark scene in a window of its own.
 * MeasureFps builds the scene headless, copies its camera and renderers, uploads them as raylib
 * meshes and hands a local Frame function to WindowFpsBench.Time. MergeStatic and Merge bake
 * static renderers into world-space chunks, while Upload keeps moving parts in local space; both
 * end in Build, which fills the native buffers. Uploads need the window open, so they follow
 * InitWindow and are released before CloseWindow.
 */
using System.Diagnostics;
using System.Numerics;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Rendering;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace Nightbreach.Bench;

/// <summary>
/// The floor of what the machine can draw: the benchmark scene's triangles with raylib's default unlit
/// shader into a render texture of the same size, stretched to the window. The level geometry is merged
/// into a few big meshes and the characters' parts are drawn one call each; nothing else happens.
/// </summary>
static unsafe class BareWindowLoop
{
    const int MaxChunkVertices = 60000;

    public static double MeasureFps(int width, int height, TimeSpan warmup, TimeSpan duration)
    {
        var host = new HeadlessHost();
        host.Load(WindowFpsScene.Build);
        // The poses copied below are those the scene has after one step.
        host.Step();
        var renderers = new List<MeshRenderer>();
        host.Scene.FindObjectsOfType(renderers);
        var camera = host.Get<Nightbreach.Core.Rendering.Camera>();
        var view = TransformMatrices.WorldToView(camera.transform.position, camera.transform.rotation);
        // The aspect comes from the size asked for, as the headless camera knows nothing of this
        // window.
        var projection = TransformMatrices.Perspective(camera.fieldOfView, (float)width / height, camera.nearClipPlane, camera.farClipPlane);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No flags means no vertical sync is requested, and the target of 0 below lifts raylib's
        // own frame cap, so neither holds the rate down.
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(width, height, "Nightbreach bare loop");
        Raylib.SetTargetFPS(0);
        var target = Raylib.LoadRenderTexture(WindowFpsScene.RenderWidth, WindowFpsScene.RenderHeight);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        var material = Raylib.LoadMaterialDefault();
        var chunks = MergeStatic(renderers.Where(r => r.isStatic).ToList());
        // Each part's matrix and colour are read once here, so the parts stand still while frames
        // are timed. The matrix is transposed for raylib, as the camera's are in Frame.
        var parts = renderers.Where(r => !r.isStatic)
            .Select(r => (Mesh: Upload(r.mesh!), Matrix: Matrix4x4.Transpose(r.localToWorldMatrix), Color: ToColor(r.material!.color)))
            .ToList();
        var meshes = parts.Select(p => p.Mesh).Distinct().ToList();

        void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.SkyBlue);
            // Flushes batched drawing before the matrices change, so that nothing pending is drawn
            // with the new ones.
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
            Rlgl.EnableDepthTest();
            // The scene's triangles wind opposite to OpenGL's default, so front faces are culled
            // here and back faces again after the meshes.
            Rlgl.SetCullFace(0);
            // The default shader multiplies this tint with the vertex colour. White leaves the
            // chunks' baked colours as they are; the parts carry no vertex colours and get theirs
            // from the tint.
            material.Maps[0].Color = Color.White;
            foreach (var chunk in chunks) Raylib.DrawMesh(chunk, material, Matrix4x4.Identity);
            foreach (var (mesh, matrix, color) in parts)
            {
                material.Maps[0].Color = color;
                Raylib.DrawMesh(mesh, material, matrix);
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(1);
            Rlgl.DisableDepthTest();
            Raylib.EndTextureMode();
            // The negative source height turns the picture upright, as render textures are stored
            // bottom row first.
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
            Raylib.EndDrawing();
        }

        var fps = WindowFpsBench.Time(Frame, warmup, duration);
        // The graphics objects go while the context still exists; CloseWindow ends it.
        foreach (var chunk in chunks) Raylib.UnloadMesh(chunk);
        foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
        return fps;
    }

    /// <summary>Every static renderer's triangles in world space, with its colour per vertex, in meshes small enough for 16-bit indices.</summary>
    static List<Mesh> MergeStatic(List<MeshRenderer> renderers)
    {
        var chunks = new List<Mesh>();
        var batch = new List<MeshRenderer>();
        var vertices = 0;
        foreach (var r in renderers)
        {
            // Closes the chunk before it passes the limit: 40,000 vertices and 25,000 more would
            // make 65,000, so the second mesh starts a new chunk.
            if (vertices + r.mesh!.vertexCount > MaxChunkVertices)
            {
                chunks.Add(Merge(batch));
                batch.Clear();
                vertices = 0;
            }
            batch.Add(r);
            vertices += r.mesh.vertexCount;
        }
        if (batch.Count > 0) chunks.Add(Merge(batch));
        return chunks;
    }

    /// <summary>
    /// Moves vertices to world space and repeats the renderer's colour on each, which lets
    /// renderers with different transforms and colours share one draw call.
    /// </summary>
    static Mesh Merge(List<MeshRenderer> renderers)
    {
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (var r in renderers)
        {
            var matrix = r.localToWorldMatrix;
            var color = ToColor(r.material!.color);
            var first = positions.Count;
            foreach (var v in r.mesh!.vertices)
            {
                positions.Add(Vector3.Transform(v, matrix));
                colors.Add(color);
            }
            // Indices count from the mesh's own first vertex, so they are raised by the number of
            // vertices merged before it.
            foreach (var i in r.mesh.triangles) indices.Add(first + i);
        }
        return Build(positions, colors, indices);
    }

    /// <summary>
    /// Vertices stay in local space and get no colours, because Frame supplies the matrix and the
    /// tint with each draw.
    /// </summary>
    static Mesh Upload(Nightbreach.Core.Rendering.Mesh source)
    {
        var positions = new List<Vector3>();
        foreach (var v in source.vertices) positions.Add(v);
        return Build(positions, null, [.. source.triangles]);
    }

    /// <summary>
    /// Allocates with raylib's allocator, since UnloadMesh later frees these buffers along with the
    /// GPU copies. Three floats take 12 bytes, a colour 4 and an index 2.
    /// </summary>
    static Mesh Build(List<Vector3> positions, List<Color>? colors, List<int> indices)
    {
        var mesh = new Mesh { VertexCount = positions.Count, TriangleCount = indices.Count / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(positions.Count * 12));
        for (var i = 0; i < positions.Count; i++)
        {
            mesh.Vertices[i * 3] = positions[i].X;
            mesh.Vertices[i * 3 + 1] = positions[i].Y;
            mesh.Vertices[i * 3 + 2] = positions[i].Z;
        }
        // Without colours the pointer stays null, and raylib then uses white for every vertex.
        if (colors is not null)
        {
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(colors.Count * 4));
            for (var i = 0; i < colors.Count; i++)
            {
                mesh.Colors[i * 4] = colors[i].R;
                mesh.Colors[i * 4 + 1] = colors[i].G;
                mesh.Colors[i * 4 + 2] = colors[i].B;
                mesh.Colors[i * 4 + 3] = colors[i].A;
            }
        }
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * 2));
        // The cast keeps only 16 bits, so an index has to be at most 65,535; the chunk limit keeps
        // merged batches of smaller meshes under that.
        for (var i = 0; i < indices.Count; i++) mesh.Indices[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    static Color ToColor(Nightbreach.Core.Maths.Rgba c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }
}
