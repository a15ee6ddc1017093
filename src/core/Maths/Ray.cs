namespace Nightbreach.Core.Maths;

/// <summary>A half-line: an origin and a unit direction. Cameras make them through the screen; physics casts them.</summary>
public readonly record struct Ray
{
    /// <summary>Makes a ray; <paramref name="direction"/> is normalised (a zero direction stays zero).</summary>
    /// <param name="origin">Where the ray starts.</param>
    /// <param name="direction">Which way it goes.</param>
    public Ray(Vec3 origin, Vec3 direction)
    {
        this.origin = origin;
        this.direction = VectorMath.UnitVector(direction);
    }

    /// <summary>Where the ray starts.</summary>
    public Vec3 origin { get; }

    /// <summary>The unit direction of the ray.</summary>
    public Vec3 direction { get; }

    /// <summary>The point <paramref name="distance"/> units along the ray.</summary>
    /// <param name="distance">Distance from the origin.</param>
    /// <returns>The point.</returns>
    public Vec3 GetPoint(float distance) => origin + direction * distance;
}
