using Nightbreach.Core.Objects;

namespace Nightbreach.Core.UI;

/// <summary>
/// The rectangle of an interface object: anchors in its parent's rectangle, a pivot, an anchored
/// position and a size. Parenting, scale and the world position are the object's own
/// <see cref="Objects.Transform"/>; this component keeps the transform's local position on the
/// anchored position while the parent's size changes.
/// </summary>
/// <remarks>
/// Interface space is window pixels with the origin at the lower left and y up; a canvas scales
/// its children from its reference resolution. The anchored position is the pivot's offset from
/// the anchor reference point (the point between the anchors, weighted by the pivot). Writing the
/// transform's position directly works too: the anchored position follows it. The host lays every
/// canvas out at the start of each frame, so a parent's new size reaches its children then.
/// </remarks>
public sealed class RectTransform : Component
{
    Vec2 anchorMinValue = new(0.5f);
    Vec2 anchorMaxValue = new(0.5f);
    Vec2 pivotValue = new(0.5f);
    Vec2 sizeDeltaValue = new(100f);
    Vec2 anchored;
    Vec2 anchorReference;
    Vec2 lastWritten;
    bool initialised;

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vec2 anchorMin { get => anchorMinValue; set => Change(ref anchorMinValue, value); }

    /// <summary>The upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vec2 anchorMax { get => anchorMaxValue; set => Change(ref anchorMaxValue, value); }

    /// <summary>The point of the rectangle that the anchored position places, as a fraction of its size.</summary>
    public Vec2 pivot { get => pivotValue; set => Change(ref pivotValue, value); }

    /// <summary>The size beyond the span between the anchors; the plain size when both anchors meet.</summary>
    public Vec2 sizeDelta { get => sizeDeltaValue; set => Change(ref sizeDeltaValue, value); }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vec2 anchoredPosition
    {
        get { Sync(); return anchored; }
        set { Sync(); anchored = value; Apply(); }
    }

    /// <summary>The object's local scale (a shortcut for <c>transform.localScale</c>).</summary>
    public Vec3 localScale
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vec2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            var max = offsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vec2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vec2.One - pivotValue);
        set
        {
            var min = offsetMin;
            SetOffsets(min, value);
        }
    }

    /// <summary>The rectangle in its own units, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = ParentRect().size * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle of the nearest ancestor, or null for a root.</summary>
    public RectTransform? parentRect => transform.parent?.gameObject.GetComponent<RectTransform>();

    /// <summary>The rectangle in interface space (window pixels, y up), ignoring rotation.</summary>
    public Rect GetWorldRect()
    {
        var local = rect;
        var a = transform.TransformPoint(new Vec3(local.xMin, local.yMin, 0f));
        var b = transform.TransformPoint(new Vec3(local.xMax, local.yMax, 0f));
        return Rect.MinMax(new Vec2(a.X, a.Y), new Vec2(b.X, b.Y));
    }

    /// <summary>A point of interface space in this rectangle's own units, relative to the pivot.</summary>
    public Vec2 ScreenPointToLocal(Vec2 screenPoint)
    {
        var local = transform.InverseTransformPoint(new Vec3(screenPoint, 0f));
        return new Vec2(local.X, local.Y);
    }

    /// <summary>Sets both anchors and the pivot at once (a corner, an edge, the middle, or a stretch).</summary>
    public void SetAnchors(Vec2 min, Vec2 max, Vec2 pivotPoint)
    {
        Sync();
        anchorMinValue = min;
        anchorMaxValue = max;
        pivotValue = pivotPoint;
        Apply();
    }

    /// <summary>Recomputes the local position from the parent's current rectangle (the layout pass).</summary>
    internal void Layout()
    {
        Sync();
        Apply();
    }

    void SetOffsets(Vec2 min, Vec2 max)
    {
        Sync();
        sizeDeltaValue = max - min;
        anchored = min + sizeDeltaValue * pivotValue;
        Apply();
    }

    void Change(ref Vec2 field, Vec2 value)
    {
        Sync();
        field = value;
        Apply();
    }

    Rect ParentRect() => parentRect?.rect ?? default;

    // Takes over a position written straight into the transform since the last layout.
    void Sync()
    {
        var local = transform.localPosition;
        if (!initialised)
        {
            // A new rectangle sits on its anchors.
            initialised = true;
            anchored = Vec2.Zero;
            Apply();
            return;
        }
        if (local.X != lastWritten.X || local.Y != lastWritten.Y)
        {
            // The position was written against the parent as it is now, which may have changed size since
            // this rectangle was last laid out (a hidden layer is not laid out).
            lastWritten = new Vec2(local.X, local.Y);
            anchorReference = ComputeAnchorReference();
            anchored = lastWritten - anchorReference;
        }
    }

    void Apply()
    {
        anchorReference = ComputeAnchorReference();
        var target = anchorReference + anchored;
        lastWritten = target;
        var local = transform.localPosition;
        if (local.X != target.X || local.Y != target.Y) transform.localPosition = new Vec3(target, local.Z);
    }

    Vec2 ComputeAnchorReference()
    {
        var parent = ParentRect();
        return parent.min + parent.size * (anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue);
    }
}
