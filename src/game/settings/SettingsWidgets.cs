using Nightbreach.Core.UI;
using Nightbreach.Game.Hud;

namespace Nightbreach.Game.Options;

/// <summary>The settings screens' parts, in canvas units of the 1920 × 1080 reference: rows of a label and a control, buttons, selectors, sliders and check boxes.</summary>
internal static class SettingsWidgets
{
    public const int TitleSize = 60;
    public const int LabelSize = 34;
    public const int BodySize = 30;
    public const int SmallSize = 26;
    public const float RowHeight = 88f;
    public const float LabelWidth = 500f;
    public const float ControlWidth = 760f;

    public static readonly Rgba Dim = new(0f, 0f, 0f, 0.65f);
    public static readonly Rgba PanelColor = new(0.09f, 0.11f, 0.14f, 0.97f);
    public static readonly Rgba RowColor = new(0.14f, 0.17f, 0.21f, 1f);
    public static readonly Rgba Accent = new(0.35f, 0.68f, 0.95f, 1f);
    public static readonly Rgba Muted = new(0.7f, 0.74f, 0.8f, 1f);
    public static readonly Rgba Chosen = new(0.22f, 0.42f, 0.62f, 0.98f);

    /// <summary>A dimmed full screen with a centred panel of <paramref name="size"/>; the panel is returned through <paramref name="panel"/>.</summary>
    public static GameObject Screen(Transform canvas, string name, Vec2 size, out Transform panel)
    {
        var screen = HudLayout.Overlay(canvas, name, null, Dim);
        screen.raycastTarget = true;
        var box = UIFactory.CreateImage(screen.transform, "Panel", Sprites.RoundedRect(), size, PanelColor);
        panel = box.transform;
        return screen.gameObject;
    }

    /// <summary>A title across the top of <paramref name="panel"/>.</summary>
    public static Text Title(Transform panel, string text, float width)
    {
        var title = Pins.Label(panel, "Title", text, TitleSize, Pins.Top, new Vec2(0f, -24f), new Vec2(width, 84f), TextAnchor.MiddleCenter);
        title.bold = true;
        return title;
    }

    /// <summary>Row <paramref name="index"/> of <paramref name="page"/> (counted from the top), with <paramref name="label"/> at its left; returns the area right of the label for its control.</summary>
    public static Transform Row(Transform page, string name, string label, int index)
    {
        var size = new Vec2(LabelWidth + ControlWidth + 60f, RowHeight - 10f);
        var row = UIFactory.CreateImage(page, name, Sprites.RoundedRect(), size, RowColor);
        row.raycastTarget = false;
        Pins.Place(row, Pins.Top, new Vec2(0f, -index * RowHeight), size);
        Pins.Label(row.transform, "Label", label, LabelSize, new Vec2(0f, 0.5f), new Vec2(24f, 0f), new Vec2(LabelWidth, size.Y), TextAnchor.MiddleLeft);
        var area = UIFactory.CreateRect(row.transform, "Control", new Vec2(ControlWidth, size.Y - 12f));
        Pins.Place(area, new Vec2(1f, 0.5f), new Vec2(-20f, 0f), new Vec2(ControlWidth, size.Y - 12f));
        return area.transform;
    }

    /// <summary>A button of <paramref name="size"/> pinned by <paramref name="corner"/> at <paramref name="offset"/>.</summary>
    public static Button Button(Transform parent, string name, string label, Vec2 size, Vec2 corner, Vec2 offset, int fontSize = BodySize)
    {
        var button = UIFactory.CreateButton(parent, name, label, size, fontSize);
        Pins.Place(button, corner, offset, size);
        return button;
    }

    /// <summary>A button with a check box at its left whose mark (returned) shows a choice; the caller shows or hides the mark.</summary>
    public static GameObject CheckButton(Transform parent, string name, string label, Vec2 size, Vec2 corner, Vec2 offset, out Button button)
    {
        button = Button(parent, name, "", size, corner, offset);
        var box = UIFactory.CreateImage(button.transform, "Box", Sprites.RoundedRect(32, 6f), new Vec2(size.Y * 0.5f), new Rgba(0.08f, 0.09f, 0.11f, 1f));
        box.raycastTarget = false;
        Pins.Place(box, new Vec2(0f, 0.5f), new Vec2(size.Y * 0.25f, 0f), new Vec2(size.Y * 0.5f));
        var mark = UIFactory.CreateImage(box.transform, "Mark", Sprites.Checkmark(), new Vec2(size.Y * 0.46f), Accent);
        mark.raycastTarget = false;
        var text = Pins.Label(button.transform, "Label", label, BodySize, new Vec2(0f, 0.5f), new Vec2(size.Y * 0.95f, 0f), new Vec2(size.X - size.Y, size.Y), TextAnchor.MiddleLeft);
        text.bold = true;
        return mark.gameObject;
    }

    /// <summary>A choice of <paramref name="options"/> filling <paramref name="area"/>: two arrows with the chosen option's name between them.</summary>
    public static OptionSelector Selector(Transform area, string name, IReadOnlyList<string> options)
    {
        var root = UIFactory.Stretch(UIFactory.CreateRect(area, name, Vec2.Zero));
        var selector = root.gameObject.AddComponent<OptionSelector>();
        selector.options = options;
        var arrow = new Vec2(90f, 66f);
        Arrow(root.transform, "Previous", 270f, new Vec2(0f, 0.5f), arrow).onClick.AddListener(selector, nameof(OptionSelector.Previous));
        Arrow(root.transform, "Next", 90f, new Vec2(1f, 0.5f), arrow).onClick.AddListener(selector, nameof(OptionSelector.Next));
        selector.label = Pins.Label(root.transform, "Value", "", BodySize, Pins.Middle, Vec2.Zero, new Vec2(ControlWidth - 2f * arrow.X - 20f, 66f), TextAnchor.MiddleCenter);
        selector.SetIndexWithoutNotify(0);
        return selector;
    }

    /// <summary>A slider filling <paramref name="area"/> but for a readout at its right, which <paramref name="format"/> fills from the value as it moves.</summary>
    public static LabelledSlider Slider(Transform area, string name, float min, float max, Func<float, string> format)
    {
        var slider = UIFactory.CreateSlider(area, name, new Vec2(ControlWidth - 170f, 44f), min, max);
        Pins.Place(slider, new Vec2(0f, 0.5f), new Vec2(10f, 0f), new Vec2(ControlWidth - 170f, 44f));
        var readout = Pins.Label(area, name + " value", "", BodySize, new Vec2(1f, 0.5f), Vec2.Zero, new Vec2(140f, 60f), TextAnchor.MiddleRight);
        slider.onValueChanged.AddListener(value => readout.text = format(value));
        return new LabelledSlider(slider, readout, format);
    }

    static Button Arrow(Transform parent, string name, float degrees, Vec2 corner, Vec2 size)
    {
        var button = UIFactory.CreateButton(parent, name, "", size);
        Pins.Place(button, corner, Vec2.Zero, size);
        var icon = UIFactory.CreateImage(button.transform, "Icon", Sprites.Arrow(degrees), new Vec2(40f), UIFactory.LabelColor);
        icon.raycastTarget = false;
        return button;
    }
}
