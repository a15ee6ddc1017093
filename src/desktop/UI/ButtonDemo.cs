/*
 * Fills a scene with one canvas holding sample controls, a row of icons and a set of touch
 * controls. Build puts a ButtonDemoReport on the canvas object before making the controls, because
 * they bind their events to its methods, which print what happened. AddIcons and AddTouchControls
 * then add their parts under the same root. Place measures a position from the middle of the
 * parent, Corner from one of its corners, with y pointing up.
 */
using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Scenes;
using Nightbreach.Core.UI;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Hud;

namespace Nightbreach.Desktop.UI;

/// <summary>
/// A scene that shows every interface part: a button, a slider, a toggle, a text field, labels
/// with non-Latin letters, the icons and the on-screen touch controls. The button's click is
/// printed to standard output.
/// </summary>
public static class ButtonDemo
{
    /// <summary>Builds the demo into <paramref name="scene"/>.</summary>
    public static void Build(Scene scene)
    {
        var canvas = UIFactory.CreateCanvas(scene, "Canvas", new Vec2(1280f, 720f));
        var root = canvas.transform;
        var report = root.gameObject.AddComponent<ButtonDemoReport>();
        var background = UIFactory.CreateImage(root, "Background", null, Vec2.Zero, new Rgba(0.08f, 0.09f, 0.11f, 1f));
        UIFactory.Stretch(background.rectTransform);

        // The Cyrillic letters are outside the set FontLibrary starts with, so this label makes it
        // add them and reload its atlases.
        var title = UIFactory.CreateText(root, "Title", "Nightbreach — Oberfläche, ÉCRAN, Экран ✓", 40);
        title.bold = true;
        Place(title.rectTransform, new Vec2(0f, 310f), new Vec2(1200f, 60f));

        var pause = UIFactory.CreateButton(root, "Pause", "Pause", new Vec2(280f, 90f), 36);
        pause.rectTransform.anchoredPosition = new Vec2(0f, 100f);
        // Clicked takes an int, so this listener carries the fixed argument 1 and a click prints
        // "clicked Pause 1".
        pause.onClick.AddListener(report, nameof(ButtonDemoReport.Clicked), 1);
        // The report announces the button's place at its 30th frame, and with no button set it
        // prints no such line.
        report.button = pause;

        var slider = UIFactory.CreateSlider(root, "Transparency", new Vec2(420f, 36f));
        slider.rectTransform.anchoredPosition = new Vec2(0f, 10f);
        slider.onValueChanged.AddListener(report, nameof(ButtonDemoReport.SliderMoved));

        var toggle = UIFactory.CreateToggle(root, "DefaultHud", "Default HUD", new Vec2(320f, 44f));
        toggle.rectTransform.anchoredPosition = new Vec2(-380f, 195f);
        toggle.onValueChanged.AddListener(report, nameof(ButtonDemoReport.Toggled));

        var field = UIFactory.CreateInputField(root, "SensX", new Vec2(320f, 64f), "Sensitivity");
        field.rectTransform.anchoredPosition = new Vec2(380f, 195f);
        field.onEndEdit.AddListener(report, nameof(ButtonDemoReport.Edited));

        var fine = UIFactory.CreateText(root, "Small", "Small print stays sharp: 0123456789 ÄÖÜ ß ñ", 16);
        Place(fine.rectTransform, new Vec2(0f, 262f), new Vec2(900f, 30f));

        AddIcons(root);
        AddTouchControls(root);
    }

    static void AddIcons(Core.Objects.Transform root)
    {
        var icons = new[] { GadgetIcons.Grenade(), GadgetIcons.Flashbang(), GadgetIcons.Emp(), GadgetIcons.Drone(), GadgetIcons.Camera(), GadgetIcons.Breach(), GadgetIcons.Noise(), GadgetIcons.Syringe(), ControlIcons.NightVision(), ControlIcons.Reload(), ControlIcons.Bullet(), ControlIcons.Hook(), ControlIcons.Pause(), Sprites.Crosshair() };
        for (var i = 0; i < icons.Length; i++)
        {
            // Subtracting half the last index centres the row on x = 0: 14 icons run from -6.5 *
            // 72 = -468 to 468. The step of 72 leaves 8 units between images 64 wide.
            var image = UIFactory.CreateImage(root, icons[i].name, icons[i], new Vec2(64f), new Rgba(0.85f, 0.9f, 1f, 1f));
            image.rectTransform.anchoredPosition = new Vec2((i - (icons.Length - 1) * 0.5f) * 72f, -50f);
        }
    }

    static void AddTouchControls(Core.Objects.Transform root)
    {
        var layer = UIFactory.CreateRect(root, "TouchUiRoot", Vec2.Zero);
        UIFactory.Stretch(layer);
        layer.gameObject.AddComponent<TouchTransparency>();

        var stick = UIFactory.CreateImage(layer.transform, "JoystickMove", Sprites.Ring(), new Vec2(160f), Rgba.White.WithAlpha(0.7f));
        Corner(stick.rectTransform, new Vec2(0f, 0f), new Vec2(120f, 110f));
        var knob = UIFactory.CreateImage(stick.transform, "Knob", Sprites.Circle(), new Vec2(80f), Rgba.White.WithAlpha(0.8f));
        // The knob lies over the ring, so it must not take pointer hits meant for the ring, which
        // carries the TouchJoystick.
        knob.raycastTarget = false;
        var joystick = stick.gameObject.AddComponent<TouchJoystick>();
        joystick.knob = knob.rectTransform;
        stick.gameObject.AddComponent<InitialPositionMarker>();

        // Offsets run from the bottom right corner to a button's centre, hence the negative x.
        // Attack and Ability1 are 135 apart in height, which leaves 25 between circles 110 across.
        AddButton(layer.transform, "Attack", ControlIcons.Bullet(), new Vec2(-110f, 100f), KeyCode.None, "Fire1");
        AddButton(layer.transform, "Reload", ControlIcons.Reload(), new Vec2(-240f, 80f), KeyCode.R, "");
        AddButton(layer.transform, "Ability1", GadgetIcons.Grenade(), new Vec2(-110f, 235f), KeyCode.Alpha1, "");
    }

    static void AddButton(Core.Objects.Transform layer, string name, Sprite icon, Vec2 fromCorner, KeyCode key, string buttonName)
    {
        var back = UIFactory.CreateImage(layer, name, Sprites.Circle(), new Vec2(110f), new Rgba(0.2f, 0.23f, 0.28f, 0.8f));
        Corner(back.rectTransform, new Vec2(1f, 0f), fromCorner);
        var image = UIFactory.CreateImage(back.transform, "Icon", icon, new Vec2(70f), Rgba.White);
        // The icon covers the middle of the circle, and the TouchButton sits on the circle, so
        // hits must pass through the icon.
        image.raycastTarget = false;
        var button = back.gameObject.AddComponent<TouchButton>();
        button.key = key;
        button.buttonName = buttonName;
        button.image = image;
        button.neutralSprite = icon;
        button.pressedSprite = ControlIcons.Pause();
        back.gameObject.AddComponent<InitialPositionMarker>();
    }

    static void Place(RectTransform rect, Vec2 position, Vec2 size)
    {
        rect.SetAnchors(new Vec2(0.5f), new Vec2(0.5f), new Vec2(0.5f));
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
    }

    /// <summary>
    /// Both anchors share one corner, so the rect keeps its own size when the parent's changes. The
    /// stick, 160 across at (120, 110), begins 40 from the left edge and 30 from the bottom.
    /// </summary>
    static void Corner(RectTransform rect, Vec2 corner, Vec2 offset)
    {
        rect.SetAnchors(corner, corner, new Vec2(0.5f));
        rect.anchoredPosition = offset;
    }
}
