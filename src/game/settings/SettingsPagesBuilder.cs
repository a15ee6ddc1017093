/*
 * Builds the pages that the settings screen's tabs switch between. The page methods create rows
 * under the given area, store the widgets in fields of the screen and the settings component, and
 * return the page object for the caller to add in tab order. SettingsScreen.Refresh later fills
 * those widgets with stored values without notifying, while a change by the player goes to a
 * setter on the options or the settings component. Controls has to run before WireKeysButton,
 * because it makes the button that is wired once the key screen exists.
 */
using System.Globalization;
using Nightbreach.Core.UI;
using Nightbreach.Game.Hud;

namespace Nightbreach.Game.Options;

/// <summary>Makes the settings screen's pages, each a column of rows, wired to the screen, the settings component and the desktop options.</summary>
internal sealed class SettingsPagesBuilder(SettingsScreen screen, Settings settings, DesktopOptions options, bool menu)
{
    /// <summary>
    /// Read once when the type is first used, so a later change of culture does not reach the
    /// numbers shown here.
    /// </summary>
    static readonly CultureInfo Shown = CultureInfo.CurrentCulture;

    /// <summary>
    /// Null until Controls has run; WireKeysButton does nothing in that case, and the button would
    /// stay without an action.
    /// </summary>
    Button? keysButton;

    public GameObject Graphics(Transform area)
    {
        var page = Page(area, "Graphics page");
        var levels = SettingsWidgets.Row(page, "Graphics level", "Graphics level", 0);
        var size = new Vec2(240f, 66f);
        // What Level returns is the check mark, not the button. Settings.ShowMarks switches the
        // three marks so that the one matching the stored level shows.
        settings.LowMark = Level(levels, "Low", new Vec2(0f, 0f), size, nameof(Settings.LowGraphics));
        settings.MidMark = Level(levels, "Mid", new Vec2(260f, 0f), size, nameof(Settings.MidGraphics));
        settings.HighMark = Level(levels, "High", new Vec2(520f, 0f), size, nameof(Settings.HighGraphics));
        // Stands where row 1 would be, which is why the next selector takes row 2.
        screen.levelDescription = Pins.Label(page, "Level description", "", SettingsWidgets.SmallSize, Pins.Top,
            new Vec2(0f, -SettingsWidgets.RowHeight + 2f), new Vec2(1240f, 44f), TextAnchor.MiddleCenter);
        screen.levelDescription.color = SettingsWidgets.Muted;

        // The captions must keep the order and count of DesktopOptions.RenderScales, since the
        // chosen index is looked up there. Refresh goes the other way and selects the first
        // caption for a stored scale that is not in the list.
        var scales = SettingsWidgets.Selector(SettingsWidgets.Row(page, "Render resolution", "Render resolution", 2), "Render scale",
            ["By graphics level", "Half the window", "Three quarters", "The whole window"]);
        scales.onChanged.AddListener(index => options.SetRenderScale(DesktopOptions.RenderScales[index]));
        screen.renderScale = scales;

        // Refresh selects index 1 when the screen is full screen, so the caption order carries
        // meaning.
        var window = SettingsWidgets.Selector(SettingsWidgets.Row(page, "Window mode", "Window", 3), "Window mode", ["In a window", "Full screen"]);
        window.onChanged.AddListener(options, nameof(DesktopOptions.SetWindowMode));
        screen.windowMode = window;

        // In a mission the slider is not made and both fields stay null, which Settings and
        // SettingsScreen check before using them.
        if (menu)
        {
            var opacity = SettingsWidgets.Slider(SettingsWidgets.Row(page, "Transparency", "Touch control opacity", 4), "Transparency", 0.2f, 1f, Percent);
            // ChangeTransparecy reads the value from settings.t_slider rather than from the event,
            // so it stores nothing until that field is set below.
            opacity.Slider.onValueChanged.AddListener(settings, nameof(Settings.ChangeTransparecy));
            settings.t_slider = opacity.Slider;
            screen.transparency = opacity;
        }
        return page.gameObject;
    }

    public GameObject Controls(Transform area)
    {
        var page = Page(area, "Controls page");
        // Counts rows as they are made, so leaving out the look sensitivity closes the gap: mouse
        // speed is row 1 in the menu and row 0 in a mission.
        var row = 0;
        if (menu) LookSensitivity(SettingsWidgets.Row(page, "Look sensitivity", "Look sensitivity", row++));

        screen.mouseSpeed = SettingsWidgets.Slider(SettingsWidgets.Row(page, "Mouse speed", "Mouse speed", row++), "Mouse speed",
            DesktopOptions.MinMouseSensitivity, DesktopOptions.MaxMouseSensitivity, value => value.ToString("0.0", Shown) + "×");
        screen.mouseSpeed.Slider.onValueChanged.AddListener(options, nameof(DesktopOptions.SetMouseSensitivity));

        var invert = UIFactory.CreateToggle(SettingsWidgets.Row(page, "Invert look", "Invert vertical look", row++), "Invert", "Moving up looks down", new Vec2(520f, 56f), SettingsWidgets.BodySize);
        Pins.Place(invert, new Vec2(0f, 0.5f), new Vec2(10f, 0f), new Vec2(520f, 56f));
        invert.onValueChanged.AddListener(options, nameof(DesktopOptions.SetInvertY));
        screen.invertY = invert;

        var aim = SettingsWidgets.Selector(SettingsWidgets.Row(page, "Aim mode", "Aim", row++), "Aim mode", ["Hold the button", "Press to toggle"]);
        // Index 1 is the toggle choice, and Refresh maps the stored value back the same way;
        // swapping the captions would invert the setting.
        aim.onChanged.AddListener(index => options.SetAimToggle(index == 1));
        screen.aimMode = aim;

        var touch = SettingsWidgets.Selector(SettingsWidgets.Row(page, "Touch controls", "On-screen controls", row++), "Touch mode", ["Shown when touched", "Always shown"]);
        touch.onChanged.AddListener(index => options.SetTouchAlways(index == 1));
        screen.touchMode = touch;

        var keys = SettingsWidgets.Row(page, "Keys", "Keys", row);
        keysButton = SettingsWidgets.Button(keys, "Change keys", "Change keys…", new Vec2(320f, 66f), new Vec2(0f, 0.5f), new Vec2(10f, 0f));
        return page.gameObject;
    }

    public GameObject Audio(Transform area)
    {
        var page = Page(area, "Audio page");
        screen.masterVolume = Volume(page, "Master volume", "Master volume", 0, nameof(DesktopOptions.SetMasterVolume));
        screen.musicVolume = Volume(page, "Music volume", "Music and ambience", 1, nameof(DesktopOptions.SetMusicVolume));
        screen.effectsVolume = Volume(page, "Effects volume", "Effects", 2, nameof(DesktopOptions.SetEffectsVolume));
        return page.gameObject;
    }

    public GameObject Hud(Transform area, HudEditorScreen editor)
    {
        var page = Page(area, "HUD page");
        var edit = SettingsWidgets.Row(page, "Edit", "Your layout", 0);
        SettingsWidgets.Button(edit, "Edit layout", "Edit layout…", new Vec2(620f, 66f), new Vec2(0f, 0.5f), new Vec2(10f, 0f))
            .onClick.AddListener(editor, nameof(HudEditorScreen.Open));
        var choice = SettingsWidgets.Row(page, "Default HUD", "In missions", 1);
        // The returned mark goes to Settings, which shows or hides it in DefaultHud and UpdateHud;
        // the button itself comes out through toggle.
        settings.DefaultHUDMark = SettingsWidgets.CheckButton(choice, "Use default HUD", "Use the fixed default layout", new Vec2(620f, 66f),
            new Vec2(0f, 0.5f), new Vec2(10f, 0f), out var toggle);
        toggle.onClick.AddListener(settings, nameof(Settings.DefaultHud));
        var note = Pins.Label(page, "Layout note", "The layout places the on-screen controls shown on a touch screen. In the editor, Save keeps it, Load brings back the last one kept, Reset shows the default (Save keeps that too).",
            SettingsWidgets.SmallSize, Pins.Top, new Vec2(0f, -2f * SettingsWidgets.RowHeight - 10f), new Vec2(1240f, 120f), TextAnchor.UpperLeft);
        note.color = SettingsWidgets.Muted;
        return page.gameObject;
    }

    /// <summary>Points the controls page's keys button at <paramref name="keys"/>, made after the pages.</summary>
    public void WireKeysButton(RebindingScreen keys) => keysButton?.onClick.AddListener(keys, nameof(RebindingScreen.Open));

    /// <summary>
    /// Leaving either field and pressing Apply all call ChangeSens, which stores both fields
    /// together. Finishing an edit of one therefore writes the other's text as well, and text that
    /// is no number is stored as 0.
    /// </summary>
    void LookSensitivity(Transform area)
    {
        settings.xSens = Field(area, "SensX", "Across", 0f);
        settings.ySens = Field(area, "SensY", "Up/down", 300f);
        SettingsWidgets.Button(area, "Apply sensitivity", "Apply", new Vec2(150f, 60f), new Vec2(1f, 0.5f), Vec2.Zero)
            .onClick.AddListener(settings, nameof(Settings.ChangeSens));
    }

    /// <summary>
    /// The caption takes 140 units from x and the field the next 140, so the field at 0 ends at
    /// 280, just short of the second caption at 300.
    /// </summary>
    InputField Field(Transform area, string name, string caption, float x)
    {
        Pins.Label(area, name + " caption", caption, SettingsWidgets.BodySize, new Vec2(0f, 0.5f), new Vec2(x, 0f), new Vec2(140f, 60f), TextAnchor.MiddleLeft)
            .color = SettingsWidgets.Muted;
        var field = UIFactory.CreateInputField(area, name, new Vec2(140f, 60f), "3", SettingsWidgets.BodySize);
        Pins.Place(field, new Vec2(0f, 0.5f), new Vec2(x + 140f, 0f), new Vec2(140f, 60f));
        field.characterLimit = 12;
        field.onEndEdit.AddListener(settings, nameof(Settings.ChangeSens));
        return field;
    }

    /// <summary>
    /// The slider runs from 0 to 1 and only its label is in percent. The setter is a DesktopOptions
    /// method given by name, so it has to accept the slider's value.
    /// </summary>
    LabelledSlider Volume(Transform page, string name, string label, int row, string setter)
    {
        var volume = SettingsWidgets.Slider(SettingsWidgets.Row(page, name, label, row), name, 0f, 1f, Percent);
        volume.Slider.onValueChanged.AddListener(options, setter);
        return volume;
    }

    GameObject Level(Transform area, string label, Vec2 offset, Vec2 size, string method)
    {
        var mark = SettingsWidgets.CheckButton(area, label, label, size, new Vec2(0f, 0.5f), offset, out var button);
        button.onClick.AddListener(settings, method);
        // Has to follow the listener that stores the level: ShowLevel reads the stored value, and
        // running first it would describe the level chosen before.
        button.onClick.AddListener(screen, nameof(SettingsScreen.ShowLevel));
        return mark;
    }

    static Transform Page(Transform area, string name) => UIFactory.Stretch(UIFactory.CreateRect(area, name, Vec2.Zero)).transform;

    /// <summary>
    /// Rounds to whole percents, with a half going to the even number: 0.256 shows as 26% and 0.125
    /// as 12%.
    /// </summary>
    static string Percent(float value) => MathF.Round(value * 100f).ToString(Shown) + "%";
}
