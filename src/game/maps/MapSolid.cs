using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Maps;

/// <summary>
/// One primitive of a map: a box or an upright cylinder placed in the world, with its look, its
/// tag and physics layer, and whether it collides, renders or moves.
/// </summary>
/// <param name="Name">The part's name within its piece, such as "body" or "glass".</param>
/// <param name="Shape">Box or cylinder.</param>
/// <param name="Center">The world position of the shape's centre.</param>
/// <param name="Size">Full extents along the local axes before rotation. A cylinder's axis is local Y:
/// its size is (diameter, height, diameter).</param>
/// <param name="Rotation">The world rotation about <paramref name="Center"/>.</param>
/// <param name="Material">The surface kind (shading, footsteps, impacts).</param>
/// <param name="Color">The colour; glass and water carry their opacity in alpha.</param>
/// <param name="Tag">"Wall" for surfaces that take bullet impacts and hold mini-cameras, "Untagged" for
/// floors and walkways.</param>
/// <param name="Layer">The physics layer, one of <see cref="MapLayers"/>.</param>
/// <param name="Collides">Has a solid collider; false for decoration the player walks through.</param>
/// <param name="Renders">Is drawn; false for invisible colliders such as the slope under a flight of stairs.</param>
/// <param name="Mass">0 for static geometry; otherwise the mass in kg of a free physics body.</param>
/// <param name="Breakable">Whether the part is the intact main part of a breakable wall, and which kind.</param>
/// <param name="Id">The file's id for this part, unique in the map, or null.</param>
public sealed record MapSolid(
    string Name,
    SolidShape Shape,
    Vec3 Center,
    Vec3 Size,
    Quat Rotation,
    SurfaceMaterial Material,
    Rgba Color,
    string Tag,
    int Layer,
    bool Collides,
    bool Renders,
    float Mass,
    BreakableKind Breakable,
    string? Id);

/// <summary>The primitive shapes map geometry is made of.</summary>
public enum SolidShape
{
    /// <summary>A box with the part's size as full extents.</summary>
    Box,

    /// <summary>A cylinder along local Y: size (diameter, height, diameter).</summary>
    Cylinder,
}

/// <summary>Whether a map part is the main part of a breakable wall.</summary>
public enum BreakableKind
{
    /// <summary>Ordinary geometry.</summary>
    None,

    /// <summary>A solid wall section that breach charges and grenades break.</summary>
    Solid,

    /// <summary>A glass pane that shots break as well.</summary>
    Glass,
}
