using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// The body keys of the plain primitives (box, cylinder): "solid" (has a collider, default true),
/// "visible" (is drawn, default true), "mass" (makes it a free body of that many kg; default
/// static) and "id".
/// </summary>
internal static class PrimitiveKeys
{
    public static PartOptions Options(ObjectNode entry, BuildContext context)
    {
        var solid = entry.Optional("solid")?.Bool() ?? true;
        var visibleNode = entry.Optional("visible");
        var visible = visibleNode?.Bool() ?? true;
        if (!solid && !visible) throw visibleNode!.Error("expected true when \"solid\" is false; a part must collide or be seen");
        var massNode = entry.Optional("mass");
        var mass = massNode?.Mass() ?? 0f;
        if (massNode is not null && !solid) throw massNode.Error("expected no mass on a part that is not solid");
        return new PartOptions(Decoration: !solid, Hidden: !visible, Mass: mass, Id: context.OptionalId(entry));
    }
}
