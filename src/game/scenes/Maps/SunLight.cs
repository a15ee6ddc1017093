using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Scenes.Maps;

/// <summary>A directional light.</summary>
/// <param name="Direction">The unit direction the light travels in (from the sun towards the ground).</param>
/// <param name="Color">The light's colour.</param>
/// <param name="Intensity">A multiplier of the colour; 1 is full daylight.</param>
public sealed record SunLight(Vec3 Direction, Rgba Color, float Intensity);
