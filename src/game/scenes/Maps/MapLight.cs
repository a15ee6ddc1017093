using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Scenes.Maps;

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
