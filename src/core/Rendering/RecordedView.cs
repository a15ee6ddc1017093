namespace Nightbreach.Core.Rendering;

/// <summary>What the headless renderer was asked to draw for one camera: copies of the view's lists.</summary>
/// <remarks>
/// The renderer reuses its recordings from frame to frame so a headless frame allocates nothing;
/// a recording is valid until the next frame is rendered.
/// </remarks>
public sealed class RecordedView
{
    readonly List<Light> lights = new();
    readonly List<MeshRenderer> opaque = new();
    readonly List<StaticCell> staticCells = new();
    readonly List<MeshRenderer> transparent = new();
    readonly List<MeshRenderer> shadowCasters = new();
    readonly List<StaticCell> shadowCells = new();
    readonly List<LineRenderer> lines = new();

    /// <summary>The camera.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>The image it was drawn into.</summary>
    public RenderTexture Target { get; private set; } = null!;

    /// <summary>The pixels it covered.</summary>
    public PixelRect Area { get; private set; }

    /// <summary>The eye's position, shake included.</summary>
    public Vec3 Position { get; private set; }

    /// <summary>The eye's rotation, shake included.</summary>
    public Quat Rotation { get; private set; }

    /// <summary>The sun, if any.</summary>
    public Light? Sun { get; private set; }

    /// <summary>Whether the sun cast shadows.</summary>
    public bool Shadows { get; private set; }

    /// <summary>The shadow map's size in texels.</summary>
    public int ShadowResolution { get; private set; }

    /// <summary>The point and spot lights chosen.</summary>
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>The opaque renderers outside static cells that passed culling.</summary>
    public IReadOnlyList<MeshRenderer> Opaque => opaque;

    /// <summary>The static cells that passed culling.</summary>
    public IReadOnlyList<StaticCell> StaticCells => staticCells;

    /// <summary>The see-through renderers, farthest first.</summary>
    public IReadOnlyList<MeshRenderer> Transparent => transparent;

    /// <summary>The renderers outside static cells drawn into the shadow map.</summary>
    public IReadOnlyList<MeshRenderer> ShadowCasters => shadowCasters;

    /// <summary>The static cells drawn into the shadow map.</summary>
    public IReadOnlyList<StaticCell> ShadowCells => shadowCells;

    /// <summary>The lines drawn.</summary>
    public IReadOnlyList<LineRenderer> Lines => lines;

    internal void Record(RenderView view, RenderTexture target, PixelRect area)
    {
        Camera = view.Camera;
        Target = target;
        Area = area;
        Position = view.Position;
        Rotation = view.Rotation;
        Sun = view.Sun;
        Shadows = view.Shadows;
        ShadowResolution = view.ShadowResolution;
        Copy(view.Lights, lights);
        Copy(view.Opaque, opaque);
        Copy(view.StaticCells, staticCells);
        Copy(view.Transparent, transparent);
        Copy(view.ShadowCasters, shadowCasters);
        Copy(view.ShadowCells, shadowCells);
        Copy(view.Lines, lines);
    }

    static void Copy<T>(IReadOnlyList<T> from, List<T> to)
    {
        to.Clear();
        for (var i = 0; i < from.Count; i++) to.Add(from[i]);
    }
}
