using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Scenes.Maps;

/// <summary>One lighting set of a map (day or night).</summary>
/// <param name="Sun">The directional light (sun or moon), or null for none.</param>
/// <param name="Ambient">The ambient light colour.</param>
/// <param name="Fog">Distance fog, or null for none.</param>
/// <param name="Lights">Point and spot lights, in file order.</param>
public sealed record MapLighting(SunLight? Sun, Rgba Ambient, MapFog? Fog, IReadOnlyList<MapLight> Lights);
