namespace Nightbreach.Game.Maps;

/// <summary>
/// One map as its file describes it, validated: everything the mission scene needs to build the
/// map object, its lighting, its intro and its slots. Units are metres and degrees; the world is
/// left-handed (+X right, +Y up, +Z forward) and a yaw of 90 faces +X.
/// </summary>
/// <param name="Name">The map's name as the menu shows it, such as "Warehouse".</param>
/// <param name="FileName">The file the map came from, for messages.</param>
/// <param name="DaySky">The sky by day; every map uses the mission's night sky at night.</param>
/// <param name="PlayerStart">Where the player's feet stand at the start, and where they face.</param>
/// <param name="Intro">The camera path the map's "Intro…" animation state follows.</param>
/// <param name="Day">The lighting shown by day (the map's morning light object).</param>
/// <param name="Night">The lighting shown at night (the map's night light object).</param>
/// <param name="Geometry">The map's pieces in file order, each expanded into primitive solids.</param>
/// <param name="Traps">The trap slots, in file order; the level state removes some by difficulty.</param>
/// <param name="Enemies">The enemy slots, in file order; the level state fills some by difficulty.</param>
/// <param name="Briefing">The mission's one line for the menu: the objective and the ways in; empty if the file gives none.</param>
public sealed record MapData(
    string Name,
    string FileName,
    MapSky DaySky,
    PlayerStart PlayerStart,
    IntroPath Intro,
    MapLighting Day,
    MapLighting Night,
    IReadOnlyList<MapPiece> Geometry,
    IReadOnlyList<TrapSlot> Traps,
    IReadOnlyList<EnemySlot> Enemies,
    string Briefing = "")
{
    /// <summary>Every primitive of every piece, in file order.</summary>
    public IEnumerable<MapSolid> Solids => Geometry.SelectMany(piece => piece.Parts);

    /// <summary>The solid the file gave <paramref name="id"/>, or null.</summary>
    public MapSolid? FindSolid(string id) => Solids.FirstOrDefault(solid => solid.Id == id);
}

/// <summary>Where the player starts a mission.</summary>
/// <param name="Position">The point on the floor under the player's feet (the bottom of the capsule).</param>
/// <param name="Yaw">The heading in degrees; 0 faces +Z, 90 faces +X.</param>
public sealed record PlayerStart(Vec3 Position, float Yaw);
