using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;
using Nightbreach.Game.Maps.Reading;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>
/// "shelf": a pallet rack loaded with goods, its length along local X. One hidden box over the
/// whole rack collides, so the gaps between boards never trap the player or let a body through.
/// Keys: position (the centre of its footprint on the floor), yaw (degrees, default 0), length
/// (default 2.7), depth (default 1), height (default 3), levels (boards, 2 to 6, default 3), cargo
/// (goods on every board but the top one, default true), color (the uprights, default orange).
/// </summary>
internal static class ShelfBuilder
{
    const float DefaultLength = 2.7f;
    const float DefaultDepth = 1f;
    const float DefaultHeight = 3f;
    const float Upright = 0.08f;
    const float Board = 0.05f;
    const float FirstBoard = 0.12f;

    static readonly Rgba defaultColor = Rgba.FromBytes(0xD8, 0x6A, 0x1E, 0xFF);

    static readonly Rgba[] cargoColors =
    [
        MaterialPalette.DefaultColor(SurfaceMaterial.Cardboard),
        Rgba.FromBytes(0x6B, 0x7F, 0x4A, 0xFF),
        Rgba.FromBytes(0x49, 0x60, 0x7A, 0xFF),
    ];

    public static void Build(ObjectNode entry, BuildContext context)
    {
        var position = entry.Required("position").Point();
        var frame = Frame.Upright(position, entry.Optional("yaw")?.Angle() ?? 0f);
        var length = entry.Optional("length")?.Length() ?? DefaultLength;
        var depth = entry.Optional("depth")?.Length() ?? DefaultDepth;
        var height = entry.Optional("height")?.Length() ?? DefaultHeight;
        var levels = entry.Optional("levels")?.Integer(2, 6) ?? 3;
        var cargo = entry.Optional("cargo")?.Bool() ?? true;
        var steel = Surface.Wall(SurfaceMaterial.Painted, SurfaceKeys.Color(entry, "color", defaultColor));

        var parts = context.Parts;
        parts.Box("collider", frame, new Vec3(0f, height / 2f, 0f), new Vec3(length, height, depth), steel, new PartOptions(Hidden: true));
        foreach (var x in new[] { -1f, 1f })
            foreach (var z in new[] { -1f, 1f })
                parts.Box("upright", frame, new Vec3(x * (length - Upright) / 2f, height / 2f, z * (depth - Upright) / 2f), new Vec3(Upright, height, Upright), steel, PartOptions.Visual);

        var gap = (height - FirstBoard - Board) / (levels - 1);
        var wood = Surface.Wall(SurfaceMaterial.Wood, MaterialPalette.DefaultColor(SurfaceMaterial.Wood));
        // Goods colours vary from rack to rack without any randomness, so a map always looks the same.
        var shade = (int)MathF.Abs(position.X * 7f + position.Z * 3f);
        for (var level = 0; level < levels; level++)
        {
            var boardTop = FirstBoard + level * gap + Board;
            parts.Box("board", frame, new Vec3(0f, boardTop - Board / 2f, 0f), new Vec3(length - Upright, Board, depth), wood, PartOptions.Visual);
            if (!cargo || level == levels - 1) continue;
            var goods = new Vec3(length * 0.8f, gap * 0.6f, depth * 0.8f);
            var color = cargoColors[(shade + level) % cargoColors.Length];
            parts.Box("goods", frame, new Vec3(0f, boardTop + goods.Y / 2f, 0f), goods, Surface.Wall(SurfaceMaterial.Cardboard, color), PartOptions.Visual);
        }
    }
}
