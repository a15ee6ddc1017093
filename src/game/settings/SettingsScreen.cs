using Nightbreach.Core.UI;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Options;

/// <summary>
/// The settings screen: a panel of tabbed pages (graphics, controls, audio and, in the menu, the HUD
/// layout), the layout editor and the key screen it opens, and the way back to whatever opened it.
/// Opening it shows the stored values; Back leaves the innermost of them.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    public GameObject? panel;
    public List<GameObject> pages = [];
    public List<Button> tabs = [];

    /// <summary>Shown again when the screen closes: the menu's main panel or the mission's pause panel.</summary>
    public GameObject? returnTo;

    public Settings? settings;
    public DesktopOptions? options;
    public HudEditorScreen? editor;
    public RebindingScreen? keys;

    public Text? levelDescription;
    public OptionSelector? renderScale;
    public OptionSelector? windowMode;
    public OptionSelector? aimMode;
    public OptionSelector? touchMode;
    public Toggle? invertY;
    public LabelledSlider? transparency;
    public LabelledSlider? mouseSpeed;
    public LabelledSlider? masterVolume;
    public LabelledSlider? musicVolume;
    public LabelledSlider? effectsVolume;

    int page;

    /// <summary>True while the screen (or the editor or key screen it opened) shows.</summary>
    public bool isOpen => gameObject.activeSelf;

    /// <summary>Hides what opened it and shows the screen with the stored values. Bound to the Settings buttons.</summary>
    public void Open()
    {
        // Hidden first, shown second: each frees or takes the pointer as it goes, and the last one wins.
        returnTo?.SetActive(false);
        gameObject.SetActive(true);
        Refresh();
        ShowTab(page);
    }

    /// <summary>Closes the screen and shows what opened it again.</summary>
    public void Close()
    {
        if (editor is not null && editor.isOpen) editor.Close();
        if (keys is not null && keys.isOpen) keys.Close();
        gameObject.SetActive(false);
        returnTo?.SetActive(true);
    }

    /// <summary>
    /// Leaves the innermost part: a key being waited for, the key screen, the editor's selected control, the
    /// editor, then the screen itself. Bound to the Back buttons, Escape and the gamepad's B.
    /// </summary>
    public void Back()
    {
        if (keys is not null && keys.isOpen) keys.Back();
        else if (editor is not null && editor.isOpen) editor.Back();
        else Close();
    }

    /// <summary>Shows page <paramref name="index"/>. Bound to the tabs.</summary>
    public void ShowTab(int index)
    {
        page = Math.Clamp(index, 0, Math.Max(pages.Count - 1, 0));
        for (var i = 0; i < pages.Count; i++) pages[i].SetActive(i == page);
        for (var i = 0; i < tabs.Count; i++)
            if (tabs[i].targetGraphic is { } graphic) graphic.color = i == page ? SettingsWidgets.Chosen : UIFactory.ControlColor;
    }

    /// <summary>Shows the description of the stored graphics level.</summary>
    public void ShowLevel()
    {
        if (levelDescription is null) return;
        var level = PlayerPrefs.GetInt(PrefKeys.GfxSetting);
        levelDescription.text = PlayerPrefs.HasKey(PrefKeys.GfxSetting) && level is >= 0 and < 3
            ? GraphicsLevels.Descriptions[level]
            : "No level chosen yet: the window's full resolution, with shadows and screen effects.";
    }

    void Refresh()
    {
        settings?.ShowGraphicsLevel();
        ShowLevel();
        renderScale?.SetIndexWithoutNotify(IndexOf(DesktopOptions.RenderScales, DesktopOptions.StoredRenderScale(PlayerPrefs)));
        windowMode?.SetIndexWithoutNotify(Screen.fullScreen ? 1 : 0);
        aimMode?.SetIndexWithoutNotify(PlayerPrefs.GetInt(PrefKeys.AimToggle) == 1 ? 1 : 0);
        touchMode?.SetIndexWithoutNotify(PlayerPrefs.GetInt(PrefKeys.TouchAlways) == 1 ? 1 : 0);
        invertY?.SetIsOnWithoutNotify(PlayerPrefs.GetInt(PrefKeys.InvertY) == 1);
        transparency?.Show(Settings.StoredTransparency(PlayerPrefs));
        if (options is null) return;
        mouseSpeed?.Show(options.mouseSensitivity);
        masterVolume?.Show(options.Volume(PrefKeys.MasterVolume));
        musicVolume?.Show(options.Volume(PrefKeys.MusicVolume));
        effectsVolume?.Show(options.Volume(PrefKeys.EffectsVolume));
    }

    static int IndexOf(IReadOnlyList<int> values, int value)
    {
        for (var i = 0; i < values.Count; i++)
            if (values[i] == value) return i;
        return 0;
    }
}
