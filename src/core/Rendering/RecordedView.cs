namespace Nightbreach.Core.Rendering;

/// <summary>What the headless renderer was asked to draw for one camera: copies of the view's lists.</summary>
/// <param name="Camera">The camera.</param>
/// <param name="Target">The image it was drawn into.</param>
/// <param name="Area">The pixels it covered.</param>
/// <param name="Position">The eye's position, shake included.</param>
/// <param name="Rotation">The eye's rotation, shake included.</param>
/// <param name="Sun">The sun, if any.</param>
/// <param name="Shadows">Whether the sun cast shadows.</param>
/// <param name="Lights">The point and spot lights chosen.</param>
/// <param name="Opaque">The opaque renderers outside static cells that passed culling.</param>
/// <param name="StaticCells">The static cells that passed culling.</param>
/// <param name="Transparent">The see-through renderers, farthest first.</param>
/// <param name="ShadowCasters">The renderers outside static cells drawn into the shadow map.</param>
/// <param name="ShadowCells">The static cells drawn into the shadow map.</param>
/// <param name="Lines">The lines drawn.</param>
public sealed record RecordedView(
    Camera Camera,
    RenderTexture Target,
    PixelRect Area,
    Vec3 Position,
    Quat Rotation,
    Light? Sun,
    bool Shadows,
    IReadOnlyList<Light> Lights,
    IReadOnlyList<MeshRenderer> Opaque,
    IReadOnlyList<StaticCell> StaticCells,
    IReadOnlyList<MeshRenderer> Transparent,
    IReadOnlyList<MeshRenderer> ShadowCasters,
    IReadOnlyList<StaticCell> ShadowCells,
    IReadOnlyList<LineRenderer> Lines);
