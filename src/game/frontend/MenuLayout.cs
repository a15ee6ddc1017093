using Nightbreach.Core.UI;

namespace Nightbreach.Game.Frontend;

/// <summary>The menu's look and the placing of its controls, in canvas units of the 1920 × 1080 reference screen.</summary>
internal static class MenuLayout
{
    public static readonly Vec2 Reference = new(1920f, 1080f);

    public static readonly Rgba PanelColor = new(0.06f, 0.075f, 0.09f, 0.86f);
    public static readonly Rgba CardColor = new(0.13f, 0.15f, 0.18f, 0.96f);
    public static readonly Rgba Accent = new(0.95f, 0.68f, 0.2f, 1f);
    public static readonly Rgba Muted = new(0.66f, 0.7f, 0.76f, 1f);
    public static readonly Rgba Good = new(0.4f, 0.85f, 0.45f, 1f);
    public static readonly Rgba Money = new(0.98f, 0.82f, 0.3f, 1f);
    public static readonly Rgba BuyColor = new(0.2f, 0.45f, 0.25f, 0.96f);
    public static readonly Rgba PrimaryColor = new(0.62f, 0.38f, 0.1f, 0.97f);

    /// <summary>The size of the panels on the right, clear of the funds above them.</summary>
    public static readonly Vec2 SidePanel = new(1000f, 860f);

    /// <summary>Where the panels on the right sit: against the right edge, their top below the funds.</summary>
    public static readonly Vec2 SidePanelOffset = new(-40f, -60f);

    /// <summary>A rounded panel of <paramref name="size"/> pinned like <see cref="Pins.Place{T}"/>; it catches the pointer.</summary>
    public static Image Panel(Transform parent, string name, Vec2 corner, Vec2 offset, Vec2 size, Rgba color)
    {
        var panel = UIFactory.CreateImage(parent, name, Sprites.RoundedRect(), size, color);
        return Pins.Place(panel, corner, offset, size);
    }

    /// <summary>A button pinned like <see cref="Pins.Place{T}"/> that calls <paramref name="method"/> of <paramref name="target"/>.</summary>
    public static Button Button(Transform parent, string name, string label, Vec2 corner, Vec2 offset, Vec2 size, Component? target = null, string? method = null, int fontSize = 34)
    {
        var button = UIFactory.CreateButton(parent, name, label, size, fontSize);
        Pins.Place(button, corner, offset, size);
        if (target is not null && method is not null) button.onClick.AddListener(target, method);
        return button;
    }

    /// <summary>An empty rectangle filling its parent, to hold a panel's contents.</summary>
    public static RectTransform Screen(Transform parent, string name) => UIFactory.Stretch(UIFactory.CreateRect(parent, name, Vec2.Zero));

    /// <summary>The label of a button made by <see cref="UIFactory.CreateButton"/>.</summary>
    public static Text LabelOf(Button button) => button.transform.Find("Label")!.gameObject.GetComponent<Text>()!;

    /// <summary>A horizontal bar that fills from the left: its back and the returned fill.</summary>
    public static Image Bar(Transform parent, string name, Vec2 corner, Vec2 offset, Vec2 size, Rgba color)
    {
        var back = UIFactory.CreateImage(parent, name, Sprites.RoundedRect(32, 8f), size, new Rgba(1f, 1f, 1f, 0.12f));
        back.raycastTarget = false;
        Pins.Place(back, corner, offset, size);
        var fill = UIFactory.CreateImage(back.transform, "Fill", null, Vec2.Zero, color);
        UIFactory.Stretch(fill.rectTransform);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }
}
