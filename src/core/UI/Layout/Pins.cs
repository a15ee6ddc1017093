using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.UI;

/// <summary>
/// The nine points of a rectangle, as anchors and pivots (0,0 bottom left, 1,1 top right), and pinning a
/// control to one of them: how the game's screens lay out fixed-size controls on a scaled canvas.
/// </summary>
public static class Pins
{
    /// <summary>The top left corner.</summary>
    public static readonly Vec2 TopLeft = new(0f, 1f);
    /// <summary>The middle of the top edge.</summary>
    public static readonly Vec2 Top = new(0.5f, 1f);
    /// <summary>The top right corner.</summary>
    public static readonly Vec2 TopRight = new(1f, 1f);
    /// <summary>The middle of the left edge.</summary>
    public static readonly Vec2 Left = new(0f, 0.5f);
    /// <summary>The centre.</summary>
    public static readonly Vec2 Middle = new(0.5f, 0.5f);
    /// <summary>The middle of the right edge.</summary>
    public static readonly Vec2 Right = new(1f, 0.5f);
    /// <summary>The bottom left corner.</summary>
    public static readonly Vec2 BottomLeft = new(0f, 0f);
    /// <summary>The middle of the bottom edge.</summary>
    public static readonly Vec2 Bottom = new(0.5f, 0f);
    /// <summary>The bottom right corner.</summary>
    public static readonly Vec2 BottomRight = new(1f, 0f);

    /// <summary>Pins <paramref name="rect"/> by its <paramref name="corner"/> to the same point of its parent, <paramref name="offset"/> from it, at <paramref name="size"/>.</summary>
    public static T Place<T>(T rect, Vec2 corner, Vec2 offset, Vec2 size) where T : Component
    {
        var transform = rect.GetComponent<RectTransform>()!;
        transform.SetAnchors(corner, corner, corner);
        transform.sizeDelta = size;
        transform.anchoredPosition = offset;
        return rect;
    }

    /// <summary>A label of <paramref name="size"/> in the usual label colour, pinned like <see cref="Place{T}"/>.</summary>
    public static Text Label(Transform parent, string name, string content, int fontSize, Vec2 corner, Vec2 offset, Vec2 size, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var holder = UIFactory.CreateRect(parent, name, size);
        Place(holder, corner, offset, size);
        var text = holder.gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.alignment = alignment;
        text.color = UIFactory.LabelColor;
        return text;
    }
}
