using Nightbreach.Core.Scenes;
using Nightbreach.Core.UI;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// Makes the <see cref="ErrorPanel"/>: a dark shade over the whole window (it also keeps clicks off
/// what lies below), a heading, the message and one button back to the menu.
/// </summary>
public static class ErrorPanelBuilder
{
    /// <summary>The panel's canvas draws above every other canvas.</summary>
    public const int SortingOrder = 1000;

    /// <summary>The panel's button.</summary>
    public const string BackButton = "Back to the menu";

    static readonly Rgba ShadeColor = new(0.04f, 0.05f, 0.07f, 0.96f);
    static readonly Rgba HeadingColor = new(1f, 0.72f, 0.45f, 1f);

    /// <summary>
    /// The menu's own panel, hidden until shown: its button closes it, leaving the menu as it was.
    /// </summary>
    public static ErrorPanel Build(Scene scene)
    {
        var panel = Make(scene);
        panel.closesInPlace = true;
        panel.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The whole of a scene that could not be built: a camera that clears to the panel's colour and the
    /// panel, whose button loads the menu; <see cref="ErrorPanel.Show"/> gives it its words.
    /// </summary>
    public static ErrorPanel BuildScene(Scene scene)
    {
        var camera = scene.CreateObject("Error camera");
        camera.tag = Camera.MainCameraTag;
        var lens = camera.AddComponent<Camera>();
        lens.clearFlags = CameraClearFlags.SolidColor;
        lens.backgroundColor = ShadeColor.WithAlpha(1f);
        return Make(scene);
    }

    static ErrorPanel Make(Scene scene)
    {
        var canvas = UIFactory.CreateCanvas(scene, "Error panel", new Vec2(1920f, 1080f), SortingOrder);
        var shade = UIFactory.CreateImage(canvas.transform, "Shade", null, Vec2.Zero, ShadeColor);
        UIFactory.Stretch(shade.rectTransform);

        var panel = canvas.gameObject.AddComponent<ErrorPanel>();
        panel.title = UIFactory.CreateText(canvas.transform, "Heading", "", 64);
        Place(panel.title.rectTransform, new Vec2(0f, 260f), new Vec2(1500f, 100f));
        panel.title.bold = true;
        panel.title.color = HeadingColor;
        panel.message = UIFactory.CreateText(canvas.transform, "Message", "", 34);
        Place(panel.message.rectTransform, new Vec2(0f, 10f), new Vec2(1500f, 360f));
        var back = UIFactory.CreateButton(canvas.transform, BackButton, BackButton, new Vec2(480f, 110f), 40);
        back.rectTransform.anchoredPosition = new Vec2(0f, -300f);
        back.onClick.AddListener(panel, nameof(ErrorPanel.Back));
        // While shown it leads the keyboard and the gamepad, so the panels under it take no keys.
        var focus = canvas.gameObject.AddComponent<FocusScope>();
        focus.firstSelected = back;
        focus.onBack.AddListener(panel, nameof(ErrorPanel.Back));
        return panel;
    }

    static void Place(RectTransform rect, Vec2 position, Vec2 size)
    {
        rect.SetAnchors(new Vec2(0.5f), new Vec2(0.5f), new Vec2(0.5f));
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
    }
}
