using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// "stairs": a straight flight. The steps are drawn but do not collide; an invisible slope under
/// their noses carries the player, who would otherwise catch on every step.
/// Keys: from (the foot of the first step, centre of its front edge, on the lower floor), to (the
/// centre of the top step's back edge, level with the upper floor), width, steps (default one per
/// 0.18 m of rise), railing (none, left, right or both, looking up the flight; default none),
/// material (default metal), color (the steps), railColor (default safety yellow).
/// </summary>
internal static class StairsBuilder
{
    const float StepRise = 0.18f;
    const float MinRise = 0.3f;
    const float SlopeThickness = 0.2f;
    const float RailHeight = 0.9f;
    const float RailSize = 0.05f;
    const float StringerDepth = 0.3f;

    public static void Build(ObjectNode entry, BuildContext context)
    {
        var from = entry.Required("from").Point();
        var toNode = entry.Required("to");
        var to = toNode.Point();
        var width = entry.Required("width").Length();
        var rise = to.Y - from.Y;
        if (rise < MinRise) throw toNode.Error($"expected a point at least {MinRise} m above \"from\"");
        Slopes.CheckWalkable(toNode, from, to);
        var steps = entry.Optional("steps")?.Integer(2, 100) ?? Math.Max(2, (int)MathF.Round(rise / StepRise));
        var sides = RailingSides.Read(entry.Optional("railing"));
        var (material, color) = SurfaceKeys.Look(entry, SurfaceMaterial.Metal);
        var rail = Surface.Wall(SurfaceMaterial.Painted, SurfaceKeys.Color(entry, "railColor", RailingSides.SafetyYellow));

        var parts = context.Parts;
        var frame = Frame.Along(from, to);
        var run = new Vec3(to.X - from.X, 0f, to.Z - from.Z).Length();
        var stepRise = rise / steps;
        var tread = run / steps;
        var steel = Surface.Wall(material, color);
        for (var i = 1; i <= steps; i++)
            parts.Box("step", frame, new Vec3(0f, (i - 0.5f) * stepRise, (i - 0.5f) * tread), new Vec3(width, stepRise, tread), steel, PartOptions.Visual);

        // The slope starts one tread before the first step so the foot of the flight has no lip.
        var slope = Surface.Floor(material, color);
        RampBuilder.Add(parts, "slope", frame.Point(0f, 0f, -tread), to, width, SlopeThickness, slope, new PartOptions(Hidden: true));

        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (width / 2f + RailSize);
            RampBuilder.Add(parts, "stringer", frame.Point(x, 0f, 0f), frame.Point(x, rise, run), RailSize, StringerDepth, steel.Darker(0.7f), PartOptions.Visual);
            if (!sides.Has(side)) continue;
            x = side * width / 2f;
            RampBuilder.Add(parts, "rail", frame.Point(x, RailHeight, 0f), frame.Point(x, rise + RailHeight, run), RailSize, RailSize, rail, default);
            parts.Box("post", frame, new Vec3(x, RailHeight / 2f, RailSize), new Vec3(RailSize, RailHeight, RailSize), rail, PartOptions.Visual);
            parts.Box("post", frame, new Vec3(x, rise + RailHeight / 2f, run - RailSize), new Vec3(RailSize, RailHeight, RailSize), rail, PartOptions.Visual);
        }
    }
}
