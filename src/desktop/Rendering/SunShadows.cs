using System.Numerics;
using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// The sun's shadow maps. The level's static casters go into one map per camera that is redrawn only
/// when the shadow box moves (it moves in coarse steps, and the new map is drawn over a few frames, see
/// <see cref="LevelShadowSchedule"/>) or a cell in it changes; moving casters go into a second, smaller map
/// drawn every frame. On a software GPU this keeps the big map off the frame's bill.
/// </summary>
internal sealed class SunShadows(RenderEvents events) : IDisposable
{
    /// <summary>The moving casters' map is half the size of the level's: they are few, and it is drawn every frame.</summary>
    public static int MovingResolution(RenderView view) => Math.Max(view.ShadowResolution / 2, 64);

    const int IdleFramesBeforeFree = 120;

    sealed class LevelMap(GpuTarget target)
    {
        public GpuTarget Target = target;
        // The map the next box is drawn into while Target stays in use; made at the box's first move.
        public GpuTarget? Spare;
        public List<(StaticCell Cell, int Version)> Cells = new();
        public List<(StaticCell Cell, int Version)> SpareCells = new();
        public readonly LevelShadowSchedule Schedule = new();
        public int IdleFrames;

        public void Swap()
        {
            (Target, Spare) = (Spare!, Target);
            (Cells, SpareCells) = (SpareCells, Cells);
        }

        public void Dispose()
        {
            Target.Dispose();
            Spare?.Dispose();
        }
    }

    readonly Dictionary<Camera, LevelMap> levels = new();
    readonly List<Camera> stale = new();
    GpuTarget? moving;

    public Texture2D LevelDepth { get; private set; }

    public Texture2D MovingDepth => moving!.DepthTexture;

    /// <summary>True when the moving casters' map holds something this view must sample.</summary>
    public bool MovingDrawn { get; private set; }

    /// <summary>The shadow box of the maps this frame's draws read, which lags the view's own while a moved box's map is drawn.</summary>
    public Matrix4x4 Box { get; private set; }

    public void Render(RenderView view, MeshDrawer drawer)
    {
        var level = LevelFor(view);
        var cells = view.ShadowCells;
        var box = view.ShadowViewProjection;
        var step = level.Schedule.Plan(box, cells.Count, SameCells(level.Cells, cells), SameCells(level.SpareCells, cells));
        if (step.Work == LevelShadowWork.Whole)
        {
            DrawLevel(level.Target, box, drawer, cells, step);
            Capture(level.Cells, cells);
        }
        else if (step.Work == LevelShadowWork.Part)
        {
            level.Spare ??= ShadowMap(view.ShadowResolution);
            if (step.Clear) Capture(level.SpareCells, cells);
            DrawLevel(level.Spare, box, drawer, cells, step);
            if (step.Swap) level.Swap();
        }
        Box = level.Schedule.ShownBox;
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
        BeginMap(moving, Box, clear: true);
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
            levels[camera].Dispose();
            levels.Remove(camera);
        }
    }

    LevelMap LevelFor(RenderView view)
    {
        if (levels.TryGetValue(view.Camera, out var level) && level.Target.width != view.ShadowResolution)
        {
            level.Dispose();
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

    void DrawLevel(GpuTarget target, Matrix4x4 box, MeshDrawer drawer, IReadOnlyList<StaticCell> cells, LevelShadowStep step)
    {
        BeginMap(target, box, step.Clear);
        if (step.Work == LevelShadowWork.Whole) drawer.DrawLevelDepth(cells);
        else
        {
            long total = 0;
            for (var i = 0; i < cells.Count; i++) total += drawer.Triangles(cells[i]);
            long before = 0;
            for (var i = 0; i < cells.Count; i++)
            {
                var triangles = drawer.Triangles(cells[i]);
                if (LevelShadowSchedule.PartOf(before, total) == step.Part) drawer.DrawLevelDepth(cells[i]);
                before += triangles;
            }
        }
        EndMap();
        events.ShadowDrawn();
    }

    static void Capture(List<(StaticCell Cell, int Version)> kept, IReadOnlyList<StaticCell> cells)
    {
        kept.Clear();
        for (var i = 0; i < cells.Count; i++) kept.Add((cells[i], cells[i].Version));
    }

    static bool SameCells(List<(StaticCell Cell, int Version)> kept, IReadOnlyList<StaticCell> cells)
    {
        if (kept.Count != cells.Count) return false;
        for (var i = 0; i < cells.Count; i++)
            if (kept[i].Cell != cells[i] || kept[i].Version != cells[i].Version) return false;
        return true;
    }

    // Begin and end rather than a callback in between: a delegate made every frame would be garbage.
    static void BeginMap(GpuTarget target, Matrix4x4 viewProjection, bool clear)
    {
        Raylib.BeginTextureMode(target.Handle);
        if (clear) Rlgl.ClearScreenBuffers();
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
        foreach (var level in levels.Values) level.Dispose();
        levels.Clear();
        moving?.Dispose();
    }
}
