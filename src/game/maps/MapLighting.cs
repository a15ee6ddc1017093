using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Maps;

/// <summary>One lighting set of a map (day or night).</summary>
/// <param name="Sun">The directional light (sun or moon), or null for none.</param>
/// <param name="Ambient">The ambient light colour.</param>
/// <param name="Fog">Distance fog, or null for none.</param>
/// <param name="Lights">Point and spot lights, in file order.</param>
/// <param name="Grade">The mood graded over the lit picture.</param>
public sealed record MapLighting(SunLight? Sun, Rgba Ambient, MapFog? Fog, IReadOnlyList<MapLight> Lights, ColorGrade Grade);

/// <summary>A directional light.</summary>
/// <param name="Direction">The unit direction the light travels in (from the sun towards the ground).</param>
/// <param name="Color">The light's colour.</param>
/// <param name="Intensity">A multiplier of the colour; 1 is full daylight.</param>
public sealed record SunLight(Vec3 Direction, Rgba Color, float Intensity);

/// <summary>A point or spot light of a map's lighting set.</summary>
/// <param name="Name">A name unique within its lighting set, such as "light 3".</param>
/// <param name="Kind">Point or spot.</param>
/// <param name="Position">The light's world position.</param>
/// <param name="Direction">The unit direction a spot shines along; (0, -1, 0) for point lights.</param>
/// <param name="Color">The light's colour.</param>
/// <param name="Intensity">A multiplier of the colour.</param>
/// <param name="Range">Metres beyond which the light adds nothing.</param>
/// <param name="SpotAngle">A spot's full cone angle in degrees; 0 for point lights.</param>
public sealed record MapLight(
    string Name,
    LightKind Kind,
    Vec3 Position,
    Vec3 Direction,
    Rgba Color,
    float Intensity,
    float Range,
    float SpotAngle);

/// <summary>The kinds of local light a map places.</summary>
public enum LightKind
{
    /// <summary>Shines in every direction.</summary>
    Point,

    /// <summary>Shines in a cone along its direction.</summary>
    Spot,
}

/// <summary>Distance fog. The renderer's fog thickens with the square of distance, so one distance describes it.</summary>
/// <param name="Color">The fog colour.</param>
/// <param name="End">Metres at which the fog has all but hidden a surface (about 2% of its colour left).</param>
public sealed record MapFog(Rgba Color, float End);

/// <summary>The sky a map shows by day. At night every map shows the night sky.</summary>
public enum MapSky
{
    /// <summary>The scene's own daytime sky.</summary>
    Day,

    /// <summary>The mission's sunset sky.</summary>
    Sunset,
}
