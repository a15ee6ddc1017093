using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>The glass of a window: whether shots break it, its colour and its id.</summary>
internal readonly record struct Pane(bool Breakable, Rgba Color, string? Id)
{
    /// <summary>Reads "breakable" (default true), "glassColor" and "id".</summary>
    public static Pane Read(ObjectNode entry, BuildContext context) => new(
        entry.Optional("breakable")?.Bool() ?? true,
        SurfaceKeys.Color(entry, "glassColor", MaterialPalette.DefaultColor(SurfaceMaterial.Glass)),
        context.OptionalId(entry));
}
