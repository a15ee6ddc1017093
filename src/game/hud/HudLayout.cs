using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>Placing the mission's interface in canvas units of the 1920 × 1080 reference screen.</summary>
internal static class HudLayout
{
    public static readonly Vec2 Reference = new(1920f, 1080f);

    public static readonly Vec2 TopLeft = new(0f, 1f);
    public static readonly Vec2 Top = new(0.5f, 1f);
    public static readonly Vec2 TopRight = new(1f, 1f);
    public static readonly Vec2 Middle = new(0.5f, 0.5f);
    public static readonly Vec2 BottomLeft = new(0f, 0f);
    public static readonly Vec2 BottomRight = new(1f, 0f);

    /// <summary>Pins <paramref name="rect"/> by its <paramref name="corner"/> to the same corner of its parent, <paramref name="offset"/> inwards, at <paramref name="size"/>.</summary>
    public static T Place<T>(T rect, Vec2 corner, Vec2 offset, Vec2 size) where T : Component
    {
        var transform = rect.GetComponent<RectTransform>()!;
        transform.SetAnchors(corner, corner, corner);
        transform.sizeDelta = size;
        transform.anchoredPosition = offset;
        return rect;
    }

    /// <summary>A label of <paramref name="size"/> pinned like <see cref="Place{T}"/>.</summary>
    public static Text Label(Transform parent, string name, string content, int fontSize, Vec2 corner, Vec2 offset, Vec2 size, TextAnchor alignment)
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

    /// <summary>The dark, see-through fill behind the HUD's readouts.</summary>
    public static readonly Rgba Shadowed = new(0.03f, 0.04f, 0.05f, 0.55f);

    /// <summary>A rounded readout panel in <see cref="Shadowed"/>, pinned like <see cref="Place{T}"/>, that never catches the pointer.</summary>
    public static Transform Panel(Transform parent, string name, Vec2 corner, Vec2 offset, Vec2 size)
    {
        var panel = UIFactory.CreateImage(parent, name, Sprites.RoundedRect(), size, Shadowed);
        panel.raycastTarget = false;
        return Place(panel, corner, offset, size).transform;
    }

    /// <summary>An image filling its parent, that never catches the pointer.</summary>
    public static Image Overlay(Transform parent, string name, Sprite? sprite, Rgba color)
    {
        var image = UIFactory.CreateImage(parent, name, sprite, Vec2.Zero, color);
        UIFactory.Stretch(image.rectTransform);
        image.raycastTarget = false;
        return image;
    }
}
