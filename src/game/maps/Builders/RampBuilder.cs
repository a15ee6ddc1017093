using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// "ramp": a sloped slab whose top surface runs straight from one edge to the other.
/// Keys: from (the centre of the lower edge of the top surface), to (the centre of the upper
/// edge), width, thickness (default 0.2), material (default concrete), color. The slope may be at
/// most <see cref="Slopes.MaxDegrees"/> degrees, so the player can walk it.
/// </summary>
internal static class RampBuilder
{
    const float DefaultThickness = 0.2f;

    public static void Build(ObjectNode entry, BuildContext context)
    {
        var from = entry.Required("from").Point();
        var toNode = entry.Required("to");
        var to = toNode.Point();
        var width = entry.Required("width").Length();
        var thickness = entry.Optional("thickness")?.Length() ?? DefaultThickness;
        var (material, color) = SurfaceKeys.Look(entry, SurfaceMaterial.Concrete);
        Slopes.CheckWalkable(toNode, from, to);
        Add(context.Parts, "slab", from, to, width, thickness, Surface.Floor(material, color), default);
    }

    /// <summary>Adds a slab whose top surface's centre line runs from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Add(PieceParts parts, string name, Vec3 from, Vec3 to, float width, float thickness, Surface surface, PartOptions options)
    {
        var run = new Vec3(to.X - from.X, 0f, to.Z - from.Z).Length();
        var rotation = Rotation.Euler(-float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, run)), Frame.YawOf(to - from), 0f);
        var center = (from + to) / 2f - Vec3.Transform(Vec3.UnitY, rotation) * (thickness / 2f);
        parts.Box(name, center, new Vec3(width, thickness, (to - from).Length()), rotation, surface, options);
    }
}
