namespace Nightbreach.Game.Maps;

/// <summary>
/// The surface kinds of map geometry. The renderer shades by kind (metal shines, glass and water
/// are see-through, lamps glow) and sound picks footsteps and impacts by it.
/// </summary>
public enum SurfaceMaterial
{
    Concrete,
    Metal,
    /// <summary>Corrugated sheet metal, as on warehouse walls.</summary>
    Corrugated,
    /// <summary>Painted steel: railings, containers, machinery.</summary>
    Painted,
    Wood,
    Cardboard,
    Plaster,
    Brick,
    Tile,
    Carpet,
    Asphalt,
    Rubber,
    Fabric,
    Grass,
    /// <summary>See-through; the colour's alpha is its opacity.</summary>
    Glass,
    /// <summary>See-through; the colour's alpha is its opacity.</summary>
    Water,
    /// <summary>A light fitting's glowing face, drawn unlit in its colour.</summary>
    Lamp,
}
