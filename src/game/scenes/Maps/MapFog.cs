using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Scenes.Maps;

/// <summary>Linear distance fog.</summary>
/// <param name="Color">The fog colour.</param>
/// <param name="Start">Distance in metres where the fog begins.</param>
/// <param name="End">Distance in metres where it hides everything; greater than <paramref name="Start"/>.</param>
public sealed record MapFog(Rgba Color, float Start, float End);
