using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.UI;

/// <summary>
/// Builds the usual interface objects for scene builders: a canvas, panels, labels, images and the
/// controls with their parts already wired. Place the result through its <see cref="RectTransform"/>.
/// </summary>
/// <example>
/// <code>
/// var canvas = UIFactory.CreateCanvas(scene, "HUD", new Vec2(1920, 1080));
/// var pause = UIFactory.CreateButton(canvas.transform, "Pause", "Pause", new Vec2(240, 80));
/// pause.onClick.AddListener(manager, nameof(Manager.Pause));
/// </code>
/// </example>
public static class UIFactory
{
    /// <summary>The dark fill of controls.</summary>
    public static readonly Rgba ControlColor = new(0.2f, 0.23f, 0.28f, 0.95f);

    /// <summary>The colour of labels.</summary>
    public static readonly Rgba LabelColor = new(0.95f, 0.96f, 0.98f, 1f);

    /// <summary>The light fill of text fields.</summary>
    public static readonly Rgba FieldColor = new(0.93f, 0.94f, 0.96f, 1f);

    static readonly Rgba AccentColor = new(0.35f, 0.68f, 0.95f, 1f);

    /// <summary>A canvas on a new root object, covering the window.</summary>
    public static Canvas CreateCanvas(Scene scene, string name, Vec2 referenceResolution, int sortingOrder = 0)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.referenceResolution = referenceResolution;
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty rectangle under <paramref name="parent"/>, centred, of <paramref name="size"/>.</summary>
    public static RectTransform CreateRect(Transform parent, string name, Vec2 size)
    {
        var rect = parent.gameObject.CreateChild(name).AddComponent<RectTransform>();
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>Makes <paramref name="rect"/> fill its parent, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(RectTransform rect, float inset = 0f)
    {
        rect.SetAnchors(Vec2.Zero, Vec2.One, new Vec2(0.5f));
        rect.sizeDelta = new Vec2(-2f * inset);
        rect.anchoredPosition = Vec2.Zero;
        return rect;
    }

    /// <summary>An image of <paramref name="size"/>; a null sprite paints a solid rectangle.</summary>
    public static Image CreateImage(Transform parent, string name, Sprite? sprite, Vec2 size, Rgba color)
    {
        var image = CreateRect(parent, name, size).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        if (sprite is not null && sprite.border != default) image.type = ImageType.Sliced;
        return image;
    }

    /// <summary>A panel filling its parent: a rounded, sliced background that catches pointers.</summary>
    public static Image CreatePanel(Transform parent, string name, Rgba color)
    {
        var image = CreateImage(parent, name, Sprites.RoundedRect(), Vec2.Zero, color);
        Stretch(image.rectTransform);
        return image;
    }

    /// <summary>A label filling its parent.</summary>
    public static Text CreateText(Transform parent, string name, string content, int fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = CreateRect(parent, name, Vec2.Zero).gameObject.AddComponent<Text>();
        Stretch(text.rectTransform);
        text.text = content;
        text.fontSize = fontSize;
        text.alignment = alignment;
        text.color = LabelColor;
        return text;
    }

    /// <summary>A rounded button of <paramref name="size"/> with a centred label (its child "Label").</summary>
    public static Button CreateButton(Transform parent, string name, string label, Vec2 size, int fontSize = 32)
    {
        var background = CreateImage(parent, name, Sprites.RoundedRect(), size, ControlColor);
        var button = background.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        CreateText(background.transform, "Label", label, fontSize).bold = true;
        return button;
    }

    /// <summary>A check box with a label to its right, <paramref name="size"/> in all.</summary>
    public static Toggle CreateToggle(Transform parent, string name, string label, Vec2 size, int fontSize = 28)
    {
        var root = CreateRect(parent, name, size);
        var box = CreateImage(root.transform, "Box", Sprites.RoundedRect(), new Vec2(size.Y), ControlColor);
        box.rectTransform.SetAnchors(new Vec2(0f, 0.5f), new Vec2(0f, 0.5f), new Vec2(0f, 0.5f));
        var check = CreateImage(box.transform, "Checkmark", Sprites.Checkmark(), Vec2.Zero, AccentColor);
        Stretch(check.rectTransform, size.Y * 0.12f);
        check.raycastTarget = false;
        var text = CreateText(root.transform, "Label", label, fontSize, TextAnchor.MiddleLeft);
        text.rectTransform.offsetMin = new Vec2(size.Y * 1.3f, 0f);
        // Pressing the label flips the toggle too.
        text.raycastTarget = true;
        var toggle = root.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = box;
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    /// <summary>A horizontal slider of <paramref name="size"/> from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Slider CreateSlider(Transform parent, string name, Vec2 size, float min = 0f, float max = 1f)
    {
        var root = CreateRect(parent, name, size);
        var track = CreateImage(root.transform, "Background", Sprites.RoundedRect(32, 8f), Vec2.Zero, ControlColor);
        Stretch(track.rectTransform);
        track.rectTransform.SetAnchors(new Vec2(0f, 0.3f), new Vec2(1f, 0.7f), new Vec2(0.5f));
        var fillArea = Stretch(CreateRect(root.transform, "Fill Area", Vec2.Zero));
        fillArea.SetAnchors(new Vec2(0f, 0.3f), new Vec2(1f, 0.7f), new Vec2(0.5f));
        var fill = CreateImage(fillArea.transform, "Fill", Sprites.RoundedRect(32, 8f), Vec2.Zero, AccentColor);
        fill.rectTransform.sizeDelta = Vec2.Zero;
        fill.raycastTarget = false;
        var handleArea = Stretch(CreateRect(root.transform, "Handle Slide Area", Vec2.Zero));
        handleArea.sizeDelta = new Vec2(-size.Y, 0f);
        var handle = CreateImage(handleArea.transform, "Handle", Sprites.Circle(), new Vec2(size.Y, 0f), LabelColor);
        var slider = root.gameObject.AddComponent<Slider>();
        slider.targetGraphic = handle;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.minValue = min;
        slider.maxValue = max;
        slider.SetValueWithoutNotify(min);
        return slider;
    }

    /// <summary>A one-line text field of <paramref name="size"/> showing <paramref name="hint"/> while empty.</summary>
    public static InputField CreateInputField(Transform parent, string name, Vec2 size, string hint = "", int fontSize = 30)
    {
        var background = CreateImage(parent, name, Sprites.RoundedRect(32, 8f), size, FieldColor);
        var inset = size.Y * 0.2f;
        var text = CreateText(background.transform, "Text", "", fontSize, TextAnchor.MiddleLeft);
        Stretch(text.rectTransform, inset);
        text.color = new Rgba(0.1f, 0.1f, 0.12f, 1f);
        var placeholder = CreateText(background.transform, "Placeholder", hint, fontSize, TextAnchor.MiddleLeft);
        Stretch(placeholder.rectTransform, inset);
        placeholder.color = new Rgba(0.45f, 0.47f, 0.5f, 1f);
        var field = background.gameObject.AddComponent<InputField>();
        field.targetGraphic = background;
        field.textComponent = text;
        field.placeholder = placeholder;
        return field;
    }
}
