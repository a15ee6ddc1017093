using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Weapons;

/// <summary>
/// Places the primitive parts of a model: boxes, rods and tubes along +Z, each a child with a renderer
/// and no collider (the model's own object holds whatever collider it needs).
/// </summary>
/// <param name="materials">The scene's shared materials.</param>
/// <param name="castShadows">Whether the parts cast shadows: not for a first-person model, which sits inside the player.</param>
internal sealed class ModelKit(MaterialCache materials, bool castShadows = false)
{
    static readonly Quat AlongZ = Rotation.Euler(90f, 0f, 0f);
    /// <summary>A scope tube's inner diameter as a share of its outer one.</summary>
    public const float ScopeBore = 0.84f;

    static readonly Lazy<Mesh> tube = new(() => TubeMesh.Build(ScopeBore));

    /// <summary>A kit on the same materials whose parts cast shadows: for models that stand in the world.</summary>
    public ModelKit Shadowed() => new(materials, castShadows: true);

    /// <summary>A box centred at <paramref name="center"/> of full <paramref name="size"/>, turned by Euler <paramref name="degrees"/>.</summary>
    public GameObject Box(Transform parent, string name, Vec3 center, Vec3 size, Rgba color, Vec3 degrees = default) =>
        Part(parent, name, Meshes.Box, center, size, Rotation.Euler(degrees), materials.Lit(color));

    /// <summary>A solid cylinder of <paramref name="diameter"/> along +Z, centred at <paramref name="center"/>.</summary>
    public GameObject Rod(Transform parent, string name, Vec3 center, float diameter, float length, Rgba color) =>
        Part(parent, name, Meshes.Cylinder, center, new Vec3(diameter, length / 2f, diameter), AlongZ, materials.Lit(color));

    /// <summary>A scope tube of outer <paramref name="diameter"/> along +Z that the aiming eye looks through.</summary>
    public GameObject Tube(Transform parent, string name, Vec3 center, float diameter, float length, Rgba color) =>
        Part(parent, name, tube.Value, center, new Vec3(diameter, diameter, length), Quat.Identity, materials.Lit(color));

    /// <summary>A box of square section <paramref name="thickness"/> from <paramref name="from"/> to <paramref name="to"/>: an arm, a strap.</summary>
    public GameObject Limb(Transform parent, string name, Vec3 from, Vec3 to, float thickness, Rgba color) =>
        Part(parent, name, Meshes.Box, (from + to) / 2f, new Vec3(thickness, thickness, Vec3.Distance(from, to)), Rotation.LookRotation(to - from), materials.Lit(color));

    /// <summary>A flat colour box that ignores the lights (sight dots, reticles).</summary>
    public GameObject Mark(Transform parent, string name, Vec3 center, Vec3 size, Rgba color) =>
        Part(parent, name, Meshes.Box, center, size, Quat.Identity, materials.Unlit(color));

    /// <summary>Any mesh in any material, unturned: lamps, lenses, glowing shells.</summary>
    public GameObject Shape(Transform parent, string name, Mesh mesh, Vec3 center, Vec3 scale, Material material) =>
        Part(parent, name, mesh, center, scale, Quat.Identity, material);

    GameObject Part(Transform parent, string name, Mesh mesh, Vec3 center, Vec3 scale, Quat rotation, Material material)
    {
        var part = parent.gameObject.CreateChild(name);
        part.transform.localPosition = center;
        part.transform.localRotation = rotation;
        part.transform.localScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.castShadows = castShadows;
        return part;
    }
}
