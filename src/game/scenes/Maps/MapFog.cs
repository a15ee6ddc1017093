using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Scenes.Maps;

/// <summary>Distance fog. The renderer's fog thickens with the square of distance, so one distance describes it.</summary>
/// <param name="Color">The fog colour.</param>
/// <param name="End">Metres at which the fog has all but hidden a surface (about 2% of its colour left).</param>
public sealed record MapFog(Rgba Color, float End);
