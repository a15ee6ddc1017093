/*
 * Builds the whole layout editor in one call and returns it hidden. Build lays a full-screen
 * backdrop, adds the HudEditorScreen to it, then fills a layout area with the selection frame and
 * the controls before Toolbar, Stick and StoredText add the fixed parts around them. The Settings
 * object is the shared state: it receives the frame, the controls and the two text fields here,
 * and the buttons and handles call back into it. HudEditorScreen reads the selection from it each
 * frame to place the frame.
 */
using Nightbreach.Core.Input;
using Nightbreach.Core.UI;
using Nightbreach.Game.Hud;

namespace Nightbreach.Game.Options;

/// <summary>
/// Makes the layout editor: the eleven controls where the player's layout first puts them (the layout's
/// authored state), each pressable and draggable, the frame of the selected one, a stick that moves it, the
/// buttons (save, load, reset, bigger, smaller, done) and the two stored texts at the bottom.
/// </summary>
internal static class HudEditorBuilder
{
    static readonly Rgba Backdrop = new(0.05f, 0.06f, 0.08f, 0.75f);
    static readonly Rgba FrameColor = new(0.35f, 0.68f, 0.95f, 1f);
    static readonly Vec2 ToolSize = new(176f, 70f);

    // What each control does, under it in the editor: the abilities have no icon until a mission gives them the class's.
    static readonly Dictionary<string, string> Captions = new()
    {
        ["JoystickMove"] = "Move", ["Attack"] = "Fire", ["Aim"] = "Aim", ["Reload"] = "Reload", ["Jump"] = "Hook line",
        ["NightVision"] = "Night vision", ["LeanL"] = "Lean left", ["LeanR"] = "Lean right",
        ["Ability1"] = "Ability 1", ["Ability2"] = "Ability 2", ["Ability3"] = "Ability 3",
    };

    /// <summary>
    /// Both `layout` and Captions must hold an entry for each name in TouchLayouts.ControlNames; a
    /// missing one throws in the loop and leaves the editor half built.
    /// </summary>
    public static HudEditorScreen Build(Transform screen, Settings settings, IReadOnlyDictionary<string, TouchSpot> layout, GameObject settingsPanel)
    {
        var root = HudLayout.Overlay(screen, "HUD editor", null, Backdrop);
        // The backdrop takes the pointer itself, so a click that misses a control does not fall
        // through to what lies behind the editor.
        root.raycastTarget = true;
        var editor = root.gameObject.AddComponent<HudEditorScreen>();
        editor.settings = settings;
        editor.settingsPanel = settingsPanel;

        var area = UIFactory.Stretch(UIFactory.CreateRect(root.transform, "Layout area", Vec2.Zero));
        // The preview sits on the area holding the controls and the frame; the toolbar, stick and
        // stored texts hang from the root, outside it.
        settings.transparencyPreview = area.gameObject.AddComponent<TouchTransparency>();
        // Drawn first, so it rings the control it frames from behind.
        var frame = UIFactory.CreateImage(area.transform, "Selection", Sprites.Ring(128, 0.07f), Vec2.One, FrameColor);
        // The frame overlaps its control and reaches past it, so it must not take presses meant
        // for a control.
        frame.raycastTarget = false;
        // Its size of one unit is only a start: HudEditorScreen.LateUpdate shows, sizes and places
        // it once a control is selected.
        frame.gameObject.SetActive(false);
        settings.SelectionUI = frame.rectTransform;
        foreach (var name in TouchLayouts.ControlNames)
        {
            var face = TouchHudBuilder.Face(area.transform, name, layout[name]);
            // As a child of the face, the caption moves and scales with the control while it is
            // edited.
            var caption = Pins.Label(face.transform, "Caption", Captions[name], SettingsWidgets.SmallSize, new Vec2(0.5f, 0f), new Vec2(0f, -38f), new Vec2(220f, 34f), TextAnchor.MiddleCenter);
            caption.color = SettingsWidgets.Muted;
            caption.raycastTarget = false;
            var handle = face.gameObject.AddComponent<EditorHandle>();
            handle.settings = settings;
            // The call is bound by method name, which PressMethod derives from the control's name,
            // so the two must stay in step.
            handle.onPressed.AddListener(settings, SettingsWiring.PressMethod(name));
            SettingsWiring.AddControl(settings, name, face.rectTransform);
        }

        Toolbar(root.transform, settings, editor);
        Stick(root.transform);
        settings.ip1 = StoredText(root.transform, "Default layout", "Default", 80f);
        settings.ip2 = StoredText(root.transform, "Your layout", "Yours", 20f);
        // Hidden last, on the object that carries the HudEditorScreen, so Open and Close switch
        // the whole editor through their own game object.
        root.gameObject.SetActive(false);
        return editor;
    }

    /// <summary>
    /// Binds each button by target and method name; Done goes to the editor screen, the others to
    /// the settings.
    /// </summary>
    static void Toolbar(Transform root, Settings settings, HudEditorScreen editor)
    {
        (string Label, Component Target, string Method)[] tools =
        [
            ("Save", settings, nameof(Settings.SaveHUD)),
            ("Load", settings, nameof(Settings.LoadHUD)),
            ("Reset", settings, nameof(Settings.ResetHud)),
            ("Bigger", settings, nameof(Settings.Grow)),
            ("Smaller", settings, nameof(Settings.Shrink)),
            ("Done", editor, nameof(HudEditorScreen.Close)),
        ];
        // Each button starts its width plus a gap of 14 after the one before: 176 + 14 = 190, so
        // the offsets run 40, 230, 420 and on to 990 for the sixth.
        for (var i = 0; i < tools.Length; i++)
            SettingsWidgets.Button(root, tools[i].Label, tools[i].Label, ToolSize, Pins.TopLeft, new Vec2(40f + i * (ToolSize.X + 14f), -30f))
                .onClick.AddListener(tools[i].Target, tools[i].Method);
        var hint = Pins.Label(root, "Editor hint", "Click a control (or Enter on it), then move it with the stick, the arrow keys or by dragging it; Enter lets go. R or Bigger grows it, E or Smaller shrinks it.",
            SettingsWidgets.SmallSize, Pins.TopLeft, new Vec2(40f, -112f), new Vec2(1150f, 80f), TextAnchor.UpperLeft);
        hint.color = SettingsWidgets.Muted;
    }

    static void Stick(Transform root)
    {
        // In the editor's colour, so it is not taken for the layout's own stick.
        var ring = UIFactory.CreateImage(root, "Move stick", Sprites.Ring(128, 0.07f), new Vec2(180f), SettingsWidgets.Accent);
        Pins.Place(ring, new Vec2(0f, 0.5f), new Vec2(60f, 40f), new Vec2(180f));
        var knob = UIFactory.CreateImage(ring.transform, "Knob", Sprites.Circle(), new Vec2(70f), SettingsWidgets.Accent);
        // The knob lies over the ring's middle; with its raycast off, a press there reaches the
        // ring, which carries the joystick.
        knob.raycastTarget = false;
        ring.gameObject.AddComponent<TouchJoystick>().knob = knob.rectTransform;
        var caption = Pins.Label(root, "Move stick caption", "Move the selected control", SettingsWidgets.SmallSize, new Vec2(0f, 0.5f), new Vec2(20f, 230f), new Vec2(360f, 40f), TextAnchor.MiddleLeft);
        caption.color = SettingsWidgets.Accent;
    }

    /// <summary>
    /// `y` is the height above the bottom edge, shared by caption and field; the callers' 80 and 20
    /// leave 12 units between rows 48 high.
    /// </summary>
    static InputField StoredText(Transform root, string name, string caption, float y)
    {
        Pins.Label(root, name + " caption", caption, SettingsWidgets.SmallSize, Pins.BottomLeft, new Vec2(560f, y), new Vec2(120f, 48f), TextAnchor.MiddleRight)
            .color = SettingsWidgets.Muted;
        var field = UIFactory.CreateInputField(root, name, new Vec2(760f, 48f), "", 20);
        Pins.Place(field, Pins.BottomLeft, new Vec2(700f, y), new Vec2(760f, 48f));
        // The player can read the stored layout here but not type over it.
        field.readOnly = true;
        return field;
    }
}
