using Nightbreach.Core.Objects;

namespace Nightbreach.Core.UI;

/// <summary>
/// The root of an interface drawn over the 3D image at the window's own resolution. The canvas
/// object's rectangle covers the window; its children are laid out in canvas units that scale from
/// <see cref="referenceResolution"/> to the window. Several canvases draw in <see cref="sortingOrder"/>.
/// </summary>
/// <remarks>
/// Put the canvas on a root object with a <see cref="RectTransform"/> (<see cref="UIFactory.CreateCanvas"/>
/// does both). The host lays the canvas out at the start of each frame from the window size.
/// </remarks>
public sealed class Canvas : Behaviour
{
    /// <summary>How units become pixels.</summary>
    public CanvasScaleMode scaleMode = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The window size the layout was designed for, in canvas units.</summary>
    public Vec2 referenceResolution = new(1920f, 1080f);

    /// <summary>0 scales with the window's width, 1 with its height, values between blend the two (in log space).</summary>
    public float matchWidthOrHeight = 0.5f;

    /// <summary>Pixels per unit under <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float constantScaleFactor = 1f;

    /// <summary>Canvases draw in ascending order; a higher order draws on top and is hit first. Ties keep creation order.</summary>
    public int sortingOrder;

    /// <summary>Pixels per canvas unit after the last layout.</summary>
    public float scaleFactor { get; private set; } = 1f;

    /// <summary>Pixels per canvas unit for a window of <paramref name="screenSize"/> pixels.</summary>
    public float ScaleFor(Vec2 screenSize)
    {
        if (scaleMode == CanvasScaleMode.ConstantPixelSize) return constantScaleFactor;
        if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f || screenSize.X <= 0f || screenSize.Y <= 0f) return 1f;
        var logWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    /// <summary>Registers with the host's interface while enabled.</summary>
    protected internal override void OnEnable() => Host.UI.Register(this);

    /// <summary>Leaves the host's interface.</summary>
    protected internal override void OnDisable() => Host.UI.Unregister(this);

    /// <summary>Covers a window of <paramref name="screenSize"/> pixels and lays out every rectangle below.</summary>
    internal void Layout(Vec2 screenSize)
    {
        var rectTransform = GetComponent<RectTransform>() ?? throw new InvalidOperationException($"Canvas '{name}' needs a RectTransform on its object.");
        scaleFactor = ScaleFor(screenSize);
        transform.localScale = new Vec3(scaleFactor, scaleFactor, 1f);
        // A root rectangle's anchors meet at the origin, so its anchored position is its place on screen.
        rectTransform.SetAnchors(new Vec2(0.5f), new Vec2(0.5f), new Vec2(0.5f));
        rectTransform.sizeDelta = screenSize / scaleFactor;
        rectTransform.anchoredPosition = screenSize * 0.5f;
        LayoutChildren(transform);
    }

    static void LayoutChildren(Objects.Transform parent)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.gameObject.activeInHierarchy) continue;
            child.gameObject.GetComponent<RectTransform>()?.Layout();
            LayoutChildren(child);
        }
    }
}
