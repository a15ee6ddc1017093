using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Rendering;

/// <summary>
/// A line through indexed points, drawn as a flat band that faces the camera, never thinner than one
/// pixel. Unlit: it shows its colours whatever the lights.
/// </summary>
public sealed class LineRenderer : Behaviour
{
    Vec3[] points = [Vec3.Zero, Vec3.Zero];

    /// <summary>How many points the line has; growing it adds points at the origin, shrinking it drops the last ones.</summary>
    public int positionCount
    {
        get => points.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Array.Resize(ref points, value);
        }
    }

    /// <summary>Width at the first point, in world units.</summary>
    public float startWidth { get; set; } = 0.1f;

    /// <summary>Width at the last point, in world units.</summary>
    public float endWidth { get; set; } = 0.1f;

    /// <summary>Colour at the first point.</summary>
    public Rgba startColor { get; set; } = Rgba.White;

    /// <summary>Colour at the last point.</summary>
    public Rgba endColor { get; set; } = Rgba.White;

    /// <summary>When set the points are world positions; otherwise they are in the object's local space.</summary>
    public bool useWorldSpace { get; set; } = true;

    /// <summary>Sets point <paramref name="index"/>.</summary>
    /// <param name="index">0 to <see cref="positionCount"/> - 1.</param>
    /// <param name="position">The point.</param>
    /// <exception cref="ArgumentOutOfRangeException">The index is not a point of the line.</exception>
    public void SetPosition(int index, Vec3 position)
    {
        CheckIndex(index);
        points[index] = position;
    }

    /// <summary>Point <paramref name="index"/> as it was set.</summary>
    /// <param name="index">0 to <see cref="positionCount"/> - 1.</param>
    /// <returns>The point.</returns>
    /// <exception cref="ArgumentOutOfRangeException">The index is not a point of the line.</exception>
    public Vec3 GetPosition(int index)
    {
        CheckIndex(index);
        return points[index];
    }

    /// <summary>Point <paramref name="index"/> in world space, whichever space the points are kept in.</summary>
    /// <param name="index">0 to <see cref="positionCount"/> - 1.</param>
    /// <returns>The world position.</returns>
    public Vec3 GetWorldPosition(int index) => useWorldSpace ? GetPosition(index) : transform.TransformPoint(GetPosition(index));

    /// <inheritdoc/>
    protected internal override void OnEnable() => Host.Graphics.Registry.Lines.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Host.Graphics.Registry.Lines.Remove(this);

    void CheckIndex(int index)
    {
        if ((uint)index >= (uint)points.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Line '{name}' has {points.Length} points.");
    }
}
