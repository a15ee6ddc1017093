namespace Nightbreach.Core.Rendering;

/// <summary>
/// The fine detail a lit surface shows over its colour, a texture made in code (<see cref="DetailTextures"/>):
/// the renderer projects it onto the surface in world space, so a wall's detail keeps its size however
/// the wall is scaled, and multiplies the colour by it. Its value is the texture's layer.
/// </summary>
public enum SurfaceDetail
{
    /// <summary>No detail: the flat colour.</summary>
    None,
    /// <summary>Cast concrete: cloudy patches, grit and pores.</summary>
    Concrete,
    /// <summary>Smooth plaster, faintly mottled.</summary>
    Plaster,
    /// <summary>Bare, brushed metal: fine streaks, shiny.</summary>
    Metal,
    /// <summary>Corrugated sheet: ridges a hand's breadth apart.</summary>
    Corrugated,
    /// <summary>Painted steel: an even coat with scuffs and chips.</summary>
    Painted,
    /// <summary>Boards with grain and seams.</summary>
    Wood,
    /// <summary>Cardboard: fibres and faint corrugation.</summary>
    Cardboard,
    /// <summary>Brick in a running bond with mortar.</summary>
    Brick,
    /// <summary>Square tiles with grout lines.</summary>
    Tile,
    /// <summary>Carpet: dense fibre speckle, dull.</summary>
    Carpet,
    /// <summary>Asphalt: coarse grit with stones.</summary>
    Asphalt,
    /// <summary>Woven cloth with soft folds.</summary>
    Fabric,
    /// <summary>Grass: patchy and speckled.</summary>
    Grass,
    /// <summary>Faint smudges on clear glass.</summary>
    Glass,
}
