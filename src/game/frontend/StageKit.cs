using Nightbreach.Game.Effects;

namespace Nightbreach.Game.Frontend;

/// <summary>Places the menu stage's plain parts: static boxes and cylinders with no collider, and its lamps.</summary>
internal sealed class StageKit(MaterialCache materials)
{
    public MaterialCache Materials => materials;

    /// <summary>A box of full <paramref name="size"/> centred at <paramref name="center"/> under <paramref name="parent"/>.</summary>
    public GameObject Box(Transform parent, string name, Vec3 center, Vec3 size, Rgba color, float yawDegrees = 0f) =>
        Part(parent, name, Meshes.Box, center, size, yawDegrees, materials.Lit(color));

    /// <summary>An upright cylinder of <paramref name="diameter"/> and <paramref name="height"/> centred at <paramref name="center"/>.</summary>
    public GameObject Cylinder(Transform parent, string name, Vec3 center, float diameter, float height, Rgba color) =>
        Part(parent, name, Meshes.Cylinder, center, new Vec3(diameter, height / 2f, diameter), 0f, materials.Lit(color));

    /// <summary>A box that glows in its own colour, ignoring the lights: a lamp's bulb or panel.</summary>
    public GameObject Glow(Transform parent, string name, Vec3 center, Vec3 size, Rgba color) =>
        Part(parent, name, Meshes.Box, center, size, 0f, materials.Unlit(color));

    /// <summary>A light of <paramref name="type"/> at <paramref name="position"/>; a spot looks at <paramref name="target"/>.</summary>
    public static Light Lamp(Transform parent, string name, LightType type, Vec3 position, Rgba color, float intensity, float range, Vec3? target = null, float spotAngle = 40f)
    {
        var light = parent.gameObject.CreateChild(name).AddComponent<Light>();
        light.type = type;
        light.color = color;
        light.intensity = intensity;
        light.range = range;
        light.spotAngle = spotAngle;
        light.transform.localPosition = position;
        if (target is { } at) light.transform.localRotation = Rotation.LookRotation(at - position);
        return light;
    }

    static GameObject Part(Transform parent, string name, Mesh mesh, Vec3 center, Vec3 scale, float yawDegrees, Material material)
    {
        var part = parent.gameObject.CreateChild(name);
        part.transform.localPosition = center;
        part.transform.localRotation = Rotation.Euler(0f, yawDegrees, 0f);
        part.transform.localScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.isStatic = true;
        return part;
    }
}
