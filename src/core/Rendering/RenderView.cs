using System.Numerics;
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Rendering;

/// <summary>
/// Everything one camera draws this frame, worked out by the engine for the backend: the pose (shake
/// included), matrices, sky, fog, lights and the renderers that survived culling. Valid only during the
/// backend call it is passed to; the engine reuses it for the next camera.
/// </summary>
public sealed class RenderView
{
    internal readonly List<Light> lights = new();
    internal readonly List<MeshRenderer> opaque = new();
    internal readonly List<MeshRenderer> transparent = new();
    internal readonly List<MeshRenderer> shadowCasters = new();
    internal readonly List<LineRenderer> lines = new();
    internal readonly List<StaticCell> staticCells = new();
    internal readonly List<StaticCell> shadowCells = new();

    /// <summary>The camera being drawn.</summary>
    public Camera Camera { get; internal set; } = null!;

    /// <summary>The eye's world position, shake included.</summary>
    public Vec3 Position { get; internal set; }

    /// <summary>The eye's world rotation, shake included.</summary>
    public Quat Rotation { get; internal set; }

    /// <summary>World to view space (+Z ahead).</summary>
    public Matrix4x4 View { get; internal set; }

    /// <summary>View to clip space.</summary>
    public Matrix4x4 Projection { get; internal set; }

    /// <summary>World to clip space.</summary>
    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>Near plane distance.</summary>
    public float Near { get; internal set; }

    /// <summary>Far plane distance.</summary>
    public float Far { get; internal set; }

    /// <summary>What the area holds before drawing.</summary>
    public CameraClearFlags ClearFlags { get; internal set; }

    /// <summary>The colour used for a solid clear or when there is no sky.</summary>
    public Rgba BackgroundColor { get; internal set; }

    /// <summary>The sky material when the camera clears to the sky; null otherwise.</summary>
    public Material? Sky { get; internal set; }

    /// <summary>Ambient light.</summary>
    public Rgba Ambient { get; internal set; }

    /// <summary>Whether fog is drawn.</summary>
    public bool Fog { get; internal set; }

    /// <summary>Fog colour.</summary>
    public Rgba FogColor { get; internal set; }

    /// <summary>The scene's mood over the lit surfaces.</summary>
    public ColorGrade Grade { get; internal set; } = ColorGrade.Neutral;

    /// <summary>Exponential-squared fog density.</summary>
    public float FogDensity { get; internal set; }

    /// <summary>The sun, or null when no directional light is enabled.</summary>
    public Light? Sun { get; internal set; }

    /// <summary>The direction the sun's light travels (unit length).</summary>
    public Vec3 SunDirection { get; internal set; }

    /// <summary>True when the sun casts shadows in this view.</summary>
    public bool Shadows { get; internal set; }

    /// <summary>World to the sun's shadow clip space (orthographic; it moves in coarse steps, so it is often the same as last frame).</summary>
    public Matrix4x4 ShadowViewProjection { get; internal set; }

    /// <summary>Shadow map size in texels.</summary>
    public int ShadowResolution { get; internal set; }

    /// <summary>Up to eight point and spot lights, the ones that matter most to this view first.</summary>
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Visible opaque renderers that are not in a static cell, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Opaque => opaque;

    /// <summary>Visible cells of static opaque renderers, each drawn as merged meshes, nearest first.</summary>
    public IReadOnlyList<StaticCell> StaticCells => staticCells;

    /// <summary>Cells of static renderers that cast shadows into the sun's shadow box.</summary>
    public IReadOnlyList<StaticCell> ShadowCells => shadowCells;

    /// <summary>Visible renderers with see-through materials, farthest first.</summary>
    public IReadOnlyList<MeshRenderer> Transparent => transparent;

    /// <summary>Renderers outside the static cells that cast shadows into the sun's shadow box.</summary>
    public IReadOnlyList<MeshRenderer> ShadowCasters => shadowCasters;

    /// <summary>Enabled lines of two or more points.</summary>
    public IReadOnlyList<LineRenderer> Lines => lines;

    /// <summary>The enabled ambient-occlusion effect of the camera, or null.</summary>
    public AmbientOcclusion? Occlusion { get; internal set; }
}
