namespace Nightbreach.Game.Maps;

/// <summary>
/// One entry of a map's geometry list (a wall, a crate, a catwalk…) expanded into primitives.
/// A scene builder makes one parent object per piece and one child per part; the parts' poses
/// are world poses.
/// </summary>
/// <param name="Name">A name unique in the map, such as "crate 12" (type and index in the list).</param>
/// <param name="Type">The entry's type as the file writes it, such as "crate".</param>
/// <param name="Parts">The primitives, at least one.</param>
public sealed record MapPiece(string Name, string Type, IReadOnlyList<MapSolid> Parts);
