using System.Numerics;
using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// The sun's shadow maps. The level's static casters go into one map per camera that is redrawn only
/// when the shadow box moves (it moves in coarse steps) or a cell in it changes; moving casters go into a
/// second, smaller map drawn every frame. On a software GPU this keeps the big map off the frame's bill.
/// </summary>
internal sealed class SunShadows : IDisposable
{
    /// <summary>The moving casters' map is half the size of the level's: they are few, and it is drawn every frame.</summary>
    public static int MovingResolution(RenderView view) => Math.Max(view.ShadowResolution / 2, 64);

    const int IdleFramesBeforeFree = 120;

    sealed class LevelMap(GpuTarget target)
    {
        public GpuTarget Target { get; } = target;
        public Matrix4x4 Matrix;
        public readonly List<(StaticCell Cell, int Version)> Cells = new();
        public bool Valid;
        public int IdleFrames;
    }

    readonly Dictionary<Camera, LevelMap> levels = new();
    readonly List<Camera> stale = new();
    GpuTarget? moving;

    public Texture2D LevelDepth { get; private set; }

    public Texture2D MovingDepth => moving!.DepthTexture;

    /// <summary>True when the moving casters' map holds something this view must sample.</summary>
    public bool MovingDrawn { get; private set; }

    public void Render(RenderView view, MeshDrawer drawer)
    {
        var level = LevelFor(view);
        if (!level.Valid || level.Matrix != view.ShadowViewProjection || !SameCells(level, view.ShadowCells))
        {
            BeginMap(level.Target, view.ShadowViewProjection);
            drawer.DrawLevelDepth(view.ShadowCells);
            EndMap();
            level.Matrix = view.ShadowViewProjection;
            level.Cells.Clear();
            for (var i = 0; i < view.ShadowCells.Count; i++) level.Cells.Add((view.ShadowCells[i], view.ShadowCells[i].Version));
            level.Valid = true;
        }
        LevelDepth = level.Target.DepthTexture;

        MovingDrawn = view.ShadowCasters.Count > 0;
        if (!MovingDrawn) return;
        var resolution = MovingResolution(view);
        if (moving is not null && moving.width != resolution)
        {
            moving.Dispose();
            moving = null;
        }
        moving ??= ShadowMap(resolution);
        BeginMap(moving, view.ShadowViewProjection);
        drawer.DrawMoversDepth();
        EndMap();
    }

    /// <summary>Frees the maps of cameras that have not drawn for a while.</summary>
    public void EndFrame()
    {
        stale.Clear();
        foreach (var (camera, level) in levels)
            if (++level.IdleFrames >= IdleFramesBeforeFree) stale.Add(camera);
        foreach (var camera in stale)
        {
            levels[camera].Target.Dispose();
            levels.Remove(camera);
        }
    }

    LevelMap LevelFor(RenderView view)
    {
        if (levels.TryGetValue(view.Camera, out var level) && level.Target.width != view.ShadowResolution)
        {
            level.Target.Dispose();
            levels.Remove(view.Camera);
            level = null;
        }
        if (level is null)
        {
            level = new LevelMap(ShadowMap(view.ShadowResolution));
            levels[view.Camera] = level;
        }
        level.IdleFrames = 0;
        return level;
    }

    static GpuTarget ShadowMap(int resolution)
    {
        var target = GpuTarget.Create(resolution, resolution, withColor: false, withDepth: true);
        GlNative.MakeShadowSampler(target.DepthTexture.Id);
        return target;
    }

    static bool SameCells(LevelMap level, IReadOnlyList<StaticCell> cells)
    {
        if (level.Cells.Count != cells.Count) return false;
        for (var i = 0; i < cells.Count; i++)
            if (level.Cells[i].Cell != cells[i] || level.Cells[i].Version != cells[i].Version) return false;
        return true;
    }

    // Begin and end rather than a callback in between: a delegate made every frame would be garbage.
    static void BeginMap(GpuTarget target, Matrix4x4 viewProjection)
    {
        Raylib.BeginTextureMode(target.Handle);
        Rlgl.ClearScreenBuffers();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(RaylibMatrix.From(viewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        // Both sides cast: thin walls and planes have no back faces to do it for them.
        Rlgl.DisableBackfaceCulling();
    }

    static void EndMap()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        foreach (var level in levels.Values) level.Target.Dispose();
        levels.Clear();
        moving?.Dispose();
    }
}
