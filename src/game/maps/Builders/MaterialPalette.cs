/*
 * Ties each surface material to a name, a fallback colour and a surface detail through one list
 * and two switches, all keyed on SurfaceMaterial. The builders call DefaultColor for the colour
 * they hand to SurfaceKeys or Pane as the default, or use directly, as ShelfBuilder does for its
 * boards. The three tables hold no changing state and are not checked against each other, so a new
 * material needs a row in each.
 */
using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>The material names a map file may use and the colour each has unless the file gives one.</summary>
internal static class MaterialPalette
{
    /// <summary>
    /// Every name is lowercase and appears once, paired with exactly one material. A material left
    /// out here still compiles but has no name in this list.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, SurfaceMaterial Value)> Choices =
    [
        ("concrete", SurfaceMaterial.Concrete),
        ("metal", SurfaceMaterial.Metal),
        ("corrugated", SurfaceMaterial.Corrugated),
        ("painted", SurfaceMaterial.Painted),
        ("wood", SurfaceMaterial.Wood),
        ("cardboard", SurfaceMaterial.Cardboard),
        ("plaster", SurfaceMaterial.Plaster),
        ("brick", SurfaceMaterial.Brick),
        ("tile", SurfaceMaterial.Tile),
        ("carpet", SurfaceMaterial.Carpet),
        ("asphalt", SurfaceMaterial.Asphalt),
        ("rubber", SurfaceMaterial.Rubber),
        ("fabric", SurfaceMaterial.Fabric),
        ("grass", SurfaceMaterial.Grass),
        ("glass", SurfaceMaterial.Glass),
        ("water", SurfaceMaterial.Water),
        ("lamp", SurfaceMaterial.Lamp),
    ];

    /// <summary>
    /// A material without an arm falls through to white instead of throwing. Glass and water are
    /// the only translucent defaults: alpha 0x59 is 89 of 255, about 35% opaque, and 0xD9 is 217,
    /// about 85%.
    /// </summary>
    public static Rgba DefaultColor(SurfaceMaterial material) => material switch
    {
        SurfaceMaterial.Concrete => Hex(0x8A8A86),
        SurfaceMaterial.Metal => Hex(0x7D838A),
        SurfaceMaterial.Corrugated => Hex(0x6F7C86),
        SurfaceMaterial.Painted => Hex(0xD8A91E),
        SurfaceMaterial.Wood => Hex(0xA0703C),
        SurfaceMaterial.Cardboard => Hex(0xB08A5A),
        SurfaceMaterial.Plaster => Hex(0xD9D4C7),
        SurfaceMaterial.Brick => Hex(0x8C4A35),
        SurfaceMaterial.Tile => Hex(0xC8CCD0),
        SurfaceMaterial.Carpet => Hex(0x4A5560),
        SurfaceMaterial.Asphalt => Hex(0x3A3B3D),
        SurfaceMaterial.Rubber => Hex(0x232323),
        SurfaceMaterial.Fabric => Hex(0x6B5A4A),
        SurfaceMaterial.Grass => Hex(0x4F7A3A),
        SurfaceMaterial.Glass => Hex(0xA8D8E8, 0x59),
        SurfaceMaterial.Water => Hex(0x1F4A5E, 0xD9),
        SurfaceMaterial.Lamp => Hex(0xFFF3D0),
        _ => Rgba.White,
    };

    /// <summary>The detail a surface of <paramref name="material"/> shows over its colour.</summary>
    public static SurfaceDetail Detail(SurfaceMaterial material) => material switch
    {
        SurfaceMaterial.Concrete => SurfaceDetail.Concrete,
        SurfaceMaterial.Metal => SurfaceDetail.Metal,
        SurfaceMaterial.Corrugated => SurfaceDetail.Corrugated,
        SurfaceMaterial.Painted => SurfaceDetail.Painted,
        SurfaceMaterial.Wood => SurfaceDetail.Wood,
        SurfaceMaterial.Cardboard => SurfaceDetail.Cardboard,
        SurfaceMaterial.Plaster => SurfaceDetail.Plaster,
        SurfaceMaterial.Brick => SurfaceDetail.Brick,
        SurfaceMaterial.Tile => SurfaceDetail.Tile,
        SurfaceMaterial.Carpet => SurfaceDetail.Carpet,
        SurfaceMaterial.Asphalt => SurfaceDetail.Asphalt,
        // Rubber mats and tyres read as a dull grit.
        SurfaceMaterial.Rubber => SurfaceDetail.Carpet,
        SurfaceMaterial.Fabric => SurfaceDetail.Fabric,
        SurfaceMaterial.Grass => SurfaceDetail.Grass,
        SurfaceMaterial.Glass => SurfaceDetail.Glass,
        _ => SurfaceDetail.None,
    };

    /// <summary>
    /// Shifts each channel into the low byte, and the cast drops the bits above it: 0xB08A5A gives
    /// 0xB0, 0x8A and 0x5A. Bits above the lowest 24 are ignored, so opacity comes only from alpha,
    /// opaque unless given.
    /// </summary>
    static Rgba Hex(uint rgb, byte alpha = 0xFF) => Rgba.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);
}
