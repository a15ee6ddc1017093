using Nightbreach.Core.Text;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Options;

public sealed partial class Settings
{
    // A native size outside this range is damage in the store, not a screen; the display's own size stands in.
    const int LargestNativeSide = 16384;

    void UpdateGraphics()
    {
        if (PlayerPrefs.GetInt(PrefKeys.Height) == 0)
        {
            PlayerPrefs.SetInt(PrefKeys.Height, Screen.displayHeight);
            PlayerPrefs.SetInt(PrefKeys.Width, Screen.displayWidth);
            PlayerPrefs.SetInt(PrefKeys.GfxSetting, GraphicsLevels.Mid);
            PlayerPrefs.SetFloat(PrefKeys.Transparency, 1f);
            PlayerPrefs.SetInt(PrefKeys.AdAvailable, 1);
        }
        if (PlayerPrefs.GetInt(PrefKeys.UpgradeMarker) == 0)
        {
            PlayerPrefs.SetInt(PrefKeys.UpgradeMarker, 1);
            PlayerPrefs.SetInt(PrefKeys.DefaultHud, 0);
        }
        ReadNativeSize();
        t_slider?.SetValueWithoutNotify(StoredTransparency(PlayerPrefs));
        UpdateGFX();
    }

    /// <summary>Applies the stored graphics level: its check mark, its render resolution and what the renderer spends.</summary>
    public void UpdateGFX()
    {
        GFXindex = PlayerPrefs.GetInt(PrefKeys.GfxSetting);
        ShowMarks(GFXindex);
        if (GraphicsLevels.Divisor(GFXindex) == 0) return;
        GraphicsLevels.Apply(GFXindex, Screen, QualitySettings, NativeSide(nativewidth, Screen.displayWidth),
            NativeSide(nativeheight, Screen.displayHeight), DesktopOptions.StoredRenderScale(PlayerPrefs));
    }

    /// <summary>Shows the check mark of the stored level without applying it (a store the menu never filled shows none).</summary>
    public void ShowGraphicsLevel() => ShowMarks(PlayerPrefs.HasKey(PrefKeys.GfxSetting) ? PlayerPrefs.GetInt(PrefKeys.GfxSetting) : -1);

    void ShowMarks(int level)
    {
        LowMark?.SetActive(level == GraphicsLevels.Low);
        MidMark?.SetActive(level == GraphicsLevels.Mid);
        HighMark?.SetActive(level == GraphicsLevels.High);
    }

    public void LowGraphics() => StoreGraphics(GraphicsLevels.Low);
    public void MidGraphics() => StoreGraphics(GraphicsLevels.Mid);
    public void HighGraphics() => StoreGraphics(GraphicsLevels.High);

    /// <summary>Stores the transparency slider's value. Bound to the slider.</summary>
    public void ChangeTransparecy()
    {
        if (t_slider is null) return;
        PlayerPrefs.SetFloat(PrefKeys.Transparency, t_slider.value);
        transparencyPreview?.SetTransparency(t_slider.value);
    }

    void UpdateSens()
    {
        LookSensitivity.StoreDefaultsWhenUnset(PlayerPrefs);
        LoadSens();
    }

    /// <summary>Shows the stored look sensitivities in their fields.</summary>
    public void LoadSens()
    {
        var culture = FloatText.DeviceCulture;
        if (xSens is not null) xSens.text = FloatText.Format(PlayerPrefs.GetFloat(PrefKeys.SensX), culture);
        if (ySens is not null) ySens.text = FloatText.Format(PlayerPrefs.GetFloat(PrefKeys.SensY), culture);
    }

    /// <summary>Stores what was typed as the look sensitivities; text that is no number stores 0. Bound to the settings screen.</summary>
    public void ChangeSens()
    {
        var culture = FloatText.DeviceCulture;
        PlayerPrefs.SetFloat(PrefKeys.SensX, FloatText.Parse(xSens?.text, culture));
        PlayerPrefs.SetFloat(PrefKeys.SensY, FloatText.Parse(ySens?.text, culture));
    }

    void StoreGraphics(int level)
    {
        PlayerPrefs.SetInt(PrefKeys.GfxSetting, level);
        UpdateGFX();
    }

    /// <summary>The stored transparency; absent or no number it is 1 (the store keeps what it holds).</summary>
    internal static float StoredTransparency(Core.Prefs.PlayerPrefs prefs) =>
        prefs.HasKey(PrefKeys.Transparency) ? prefs.GetFloatInRange(PrefKeys.Transparency, float.MinValue, float.MaxValue, 1f) : 1f;

    void ReadNativeSize()
    {
        nativeheight = PlayerPrefs.GetInt(PrefKeys.Height);
        nativewidth = PlayerPrefs.GetInt(PrefKeys.Width);
    }

    // A stored side that is no screen size (never captured, or damaged) gives way to the display's.
    static int NativeSide(int stored, int display) => stored is >= 1 and <= LargestNativeSide ? stored : display;
}
