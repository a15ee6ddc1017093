using Nightbreach.Core.Scenes;
using Nightbreach.Core.UI;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Hud;

namespace Nightbreach.Game.Options;

/// <summary>
/// Makes a scene's settings: the always-active "Settings" object with the settings component and the
/// desktop options, and the settings screen on a canvas of its own above everything else, hidden until
/// opened. In the menu the screen has the HUD layout page and editor, the transparency slider and the look
/// sensitivity fields; in a mission it is reached from the pause panel and its settings component places
/// the touch controls (the caller adds the placeholders with <see cref="SettingsWiring.AddPlaceholders"/>).
/// </summary>
/// <example>
/// In the menu's builder:
/// <code>
/// var settings = SettingsScreenBuilder.Build(scene, menu: true, content.TouchLayouts, sounds);
/// settings.Screen.returnTo = mainPanel;
/// settingsButton.onClick.AddListener(settings.Screen, nameof(SettingsScreen.Open));
/// </code>
/// </example>
public static class SettingsScreenBuilder
{
    /// <summary>The settings canvas draws above the menu's and the mission's own.</summary>
    public const int SortingOrder = 20;

    /// <summary>How far a selected control moves per frame at full stick, in canvas units.</summary>
    public const float EditorMoveSpeed = 5f;

    static readonly Vec2 PanelSize = new(1560f, 1000f);

    /// <summary>Builds the settings of a menu (<paramref name="menu"/> set) or of a mission scene.</summary>
    public static SettingsParts Build(Scene scene, bool menu, TouchLayouts layouts, GameSounds sounds)
    {
        var holder = scene.CreateObject("Settings");
        var settings = holder.AddComponent<Settings>();
        settings.Menu = menu;
        settings.MoveSpeed = EditorMoveSpeed;
        var options = holder.AddComponent<DesktopOptions>();
        options.mission = !menu;
        options.settings = settings;
        options.music = sounds.Music;
        options.effects = sounds.Effects;

        var canvas = UIFactory.CreateCanvas(scene, "Settings canvas", HudLayout.Reference, SortingOrder);
        var root = SettingsWidgets.Screen(canvas.transform, "Settings screen", PanelSize, out var panel);
        root.AddComponent<CursorRelease>();
        var screen = root.AddComponent<SettingsScreen>();
        screen.settings = settings;
        screen.options = options;
        screen.panel = panel.gameObject;
        SettingsWidgets.Title(panel, "Settings", PanelSize.X - 80f);

        // One scope for the screen and the editor and key screen inside it: only the part shown has controls to reach.
        var focus = root.AddComponent<FocusScope>();
        focus.onBack.AddListener(screen, nameof(SettingsScreen.Back));

        var pages = new SettingsPagesBuilder(screen, settings, options, menu);
        var names = menu ? new[] { "Graphics", "Controls", "Audio", "HUD layout" } : ["Graphics", "Controls", "Audio"];
        for (var i = 0; i < names.Length; i++)
        {
            var tab = SettingsWidgets.Button(panel, names[i] + " tab", names[i], new Vec2(300f, 72f), Pins.Top,
                new Vec2((i - (names.Length - 1) / 2f) * 320f, -122f), SettingsWidgets.LabelSize);
            tab.onClick.AddListener(screen, nameof(SettingsScreen.ShowTab), i);
            screen.tabs.Add(tab);
        }
        focus.firstSelected = screen.tabs[0];
        var area = UIFactory.Stretch(UIFactory.CreateRect(panel, "Pages", Vec2.Zero));
        // Far enough below the tabs that the arrows along the tab row stay on it rather than drop into the page.
        area.offsetMax = new Vec2(0f, -290f);
        area.offsetMin = new Vec2(0f, 126f);
        screen.pages.Add(pages.Graphics(area.transform));
        screen.pages.Add(pages.Controls(area.transform));
        screen.pages.Add(pages.Audio(area.transform));
        if (menu)
        {
            screen.editor = HudEditorBuilder.Build(root.transform, settings, layouts.TouchHud, panel.gameObject);
            screen.pages.Add(pages.Hud(area.transform, screen.editor));
        }
        screen.keys = RebindingScreenBuilder.Build(root.transform, options, panel.gameObject, screen);
        pages.WireKeysButton(screen.keys);

        // Centred, so the arrows from a tab reach the page's first row before it.
        SettingsWidgets.Button(panel, "Back", "Back", new Vec2(260f, 80f), new Vec2(0.5f, 0f), new Vec2(0f, 36f), SettingsWidgets.LabelSize)
            .onClick.AddListener(screen, nameof(SettingsScreen.Back));
        root.SetActive(false);
        return new SettingsParts(settings, options, screen);
    }
}
