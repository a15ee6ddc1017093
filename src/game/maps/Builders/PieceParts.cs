namespace Nightbreach.Game.Maps.Builders;

/// <summary>Collects the primitives one geometry entry expands into, naming each uniquely within the piece.</summary>
internal sealed class PieceParts
{
    readonly List<MapSolid> parts = new();
    readonly Dictionary<string, int> nameCounts = new();

    public IReadOnlyList<MapSolid> Parts => parts;

    /// <summary>Adds a box whose centre is at <paramref name="center"/>.</summary>
    public void Box(string name, Vec3 center, Vec3 size, Quat rotation, Surface surface, PartOptions options = default) =>
        Add(name, SolidShape.Box, center, size, rotation, surface, options);

    /// <summary>Adds a box laid out in <paramref name="frame"/>: <paramref name="localCenter"/> and the box's axes are local.</summary>
    public void Box(string name, Frame frame, Vec3 localCenter, Vec3 size, Surface surface, PartOptions options = default) =>
        Add(name, SolidShape.Box, frame.Point(localCenter), size, frame.Rotation, surface, options);

    /// <summary>Adds a cylinder along local Y of <paramref name="rotation"/>.</summary>
    public void Cylinder(string name, Vec3 center, float radius, float height, Quat rotation, Surface surface, PartOptions options = default) =>
        Add(name, SolidShape.Cylinder, center, new Vec3(2f * radius, height, 2f * radius), rotation, surface, options);

    void Add(string name, SolidShape shape, Vec3 center, Vec3 size, Quat rotation, Surface surface, PartOptions options)
    {
        var count = nameCounts.GetValueOrDefault(name) + 1;
        nameCounts[name] = count;
        var unique = count == 1 ? name : $"{name} {count}";
        parts.Add(new MapSolid(
            unique, shape, center, size, Quat.Normalize(rotation), surface.Material, surface.Color, surface.Tag, surface.Layer,
            !options.Decoration, !options.Hidden, options.Mass, options.Breakable, options.Id));
    }
}
