using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>Placing the mission's interface in canvas units of the 1920 × 1080 reference screen.</summary>
internal static class HudLayout
{
    public static readonly Vec2 Reference = new(1920f, 1080f);

    /// <summary>The dark, see-through fill behind the HUD's readouts.</summary>
    public static readonly Rgba Shadowed = new(0.03f, 0.04f, 0.05f, 0.55f);

    /// <summary>A rounded readout panel in <see cref="Shadowed"/>, pinned like <see cref="Pins.Place{T}"/>, that never catches the pointer.</summary>
    public static Transform Panel(Transform parent, string name, Vec2 corner, Vec2 offset, Vec2 size)
    {
        var panel = UIFactory.CreateImage(parent, name, Sprites.RoundedRect(), size, Shadowed);
        panel.raycastTarget = false;
        return Pins.Place(panel, corner, offset, size).transform;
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
