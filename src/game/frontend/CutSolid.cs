using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Frontend;

/// <summary>One solid of a <see cref="MapCut"/>: the map's solid with its centre and size after the cut, and the height of its top.</summary>
internal sealed record CutSolid(MapSolid Solid, Vec3 Center, Vec3 Size, float Top);
