namespace Nightbreach.Game.Enemies;

/// <summary>The materials of a soldier in dark fatigues, shared by every soldier of a scene so they draw in batches.</summary>
internal sealed class SoldierLook
{
    /// <summary>
    /// The enemy's olive fatigues under a dark vest: light enough that the shading of arms, legs and head
    /// reads, the vest darkest so the torso stands out from the sleeves at a distance.
    /// </summary>
    public SoldierLook() : this(new Rgba(0.27f, 0.3f, 0.22f, 1f), new Rgba(0.2f, 0.22f, 0.17f, 1f), new Rgba(0.1f, 0.11f, 0.09f, 1f), new Rgba(0.31f, 0.33f, 0.24f, 1f))
    {
    }

    /// <summary>Another outfit, by the colours of its parts.</summary>
    public SoldierLook(Rgba fatigues, Rgba trousers, Rgba vest, Rgba helmet)
    {
        Fatigues = Paint("Fatigues", fatigues.r, fatigues.g, fatigues.b);
        Trousers = Paint("Trousers", trousers.r, trousers.g, trousers.b);
        Vest = Paint("Vest", vest.r, vest.g, vest.b);
        Helmet = Paint("Helmet", helmet.r, helmet.g, helmet.b);
    }

    public Material Fatigues { get; }
    public Material Trousers { get; }
    public Material Vest { get; }
    public Material Helmet { get; }
    public Material Skin { get; } = Paint("Skin", 0.6f, 0.46f, 0.37f);
    public Material Gear { get; } = Paint("Gear", 0.05f, 0.05f, 0.05f);
    public Material Steel { get; } = Paint("Gun steel", 0.11f, 0.11f, 0.12f);

    static Material Paint(string name, float r, float g, float b) =>
        new(Shaders.Standard) { name = name, color = new Rgba(r, g, b, 1f) };

    /// <summary>A box of <paramref name="size"/> at <paramref name="position"/> under <paramref name="parent"/>, for looks only.</summary>
    public static GameObject Box(GameObject parent, string name, Vec3 position, Vec3 size, Material material) =>
        Shape(parent, name, position, size, Meshes.Box, material);

    /// <summary>A mesh of <paramref name="size"/> at <paramref name="position"/> under <paramref name="parent"/>, for looks only.</summary>
    public static GameObject Shape(GameObject parent, string name, Vec3 position, Vec3 size, Mesh mesh, Material material)
    {
        var part = parent.CreateChild(name);
        part.transform.localPosition = position;
        part.transform.localScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return part;
    }
}
