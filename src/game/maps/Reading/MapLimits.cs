using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;

namespace Nightbreach.Game.Maps.Reading;

/// <summary>
/// The ranges every number and list of a map is read within, so that any map the loader accepts can
/// be built and played: positions and sizes stay where the physics tree, the batching cells and the
/// shadow box work in ordinary floats, and the entry counts keep a map's objects in the thousands.
/// The shipped maps stay well inside each.
/// </summary>
internal static class MapLimits
{
    /// <summary>How far from the origin a point may lie on each axis, in metres.</summary>
    public const float Extent = 1000f;

    /// <summary>The shortest size or length, in metres: thinner parts would slip through the physics step.</summary>
    public const float MinLength = 0.01f;

    /// <summary>The longest size or length, in metres.</summary>
    public const float MaxLength = 1000f;

    /// <summary>Angles in degrees, a turn either way.</summary>
    public const float MaxAngle = 360f;

    public const float MinMass = 0.1f;
    public const float MaxMass = 10000f;
    public const float MaxIntensity = 10f;
    public const float MaxIntroSeconds = 60f;

    public const int MaxGeometry = 2000;

    /// <summary>The solids all geometry entries expand into together (the largest shipped map has 536).</summary>
    public const int MaxParts = 10000;
    public const int MaxOpenings = 32;
    public const int MaxLights = 32;
    public const int MaxIntroKeys = 32;
    public const int MaxTraps = 100;
    public const int MaxEnemies = 40;

    /// <summary>A point of the map: three coordinates in metres.</summary>
    public static Vec3 Point(this DataNode node) => node.Vector3(-Extent, Extent);

    /// <summary>A point of the ground plan: x and z in metres.</summary>
    public static Vec2 GroundPoint(this DataNode node) => node.Vector2(-Extent, Extent);

    /// <summary>One coordinate, such as a height, in metres.</summary>
    public static float Coordinate(this DataNode node) => node.Between(-Extent, Extent);

    /// <summary>A size or a distance in metres.</summary>
    public static float Length(this DataNode node) => node.Between(MinLength, MaxLength);

    /// <summary>A box's size in metres.</summary>
    public static Vec3 Size(this DataNode node) => node.Vector3(MinLength, MaxLength);

    /// <summary>A floor's size in metres.</summary>
    public static Vec2 GroundSize(this DataNode node) => node.Vector2(MinLength, MaxLength);

    /// <summary>A height above something else, 0 included, in metres.</summary>
    public static float Rise(this DataNode node) => node.Between(0f, MaxLength);

    /// <summary>A turn in degrees.</summary>
    public static float Angle(this DataNode node) => node.Between(-MaxAngle, MaxAngle);

    /// <summary>Euler angles [pitch, yaw, roll] in degrees.</summary>
    public static Vec3 Angles(this DataNode node) => node.Vector3(-MaxAngle, MaxAngle);

    /// <summary>A light's brightness.</summary>
    public static float Intensity(this DataNode node) => node.Between(0f, MaxIntensity);

    /// <summary>A free body's mass in kilograms.</summary>
    public static float Mass(this DataNode node) => node.Between(MinMass, MaxMass);
}
