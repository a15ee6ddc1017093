using Nightbreach.Core.Prefs;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Options;

/// <summary>
/// The settings a desktop player expects besides the graphics level and the HUD: the mouse's speed and
/// vertical sense, aiming by holding or toggling, the on-screen controls, the three volumes, the window
/// mode, the render resolution and, in a mission, the player's keys. The stored values take effect when
/// its scene starts; the controls of the settings screen call its setters, which store and apply at once.
/// </summary>
public sealed class DesktopOptions : Behaviour
{
    /// <summary>The render resolutions offered, as a percentage of the window; 0 leaves it to the graphics level.</summary>
    public static IReadOnlyList<int> RenderScales { get; } = [0, 50, 75, 100];

    /// <summary>The slowest and fastest mouse speeds offered.</summary>
    public const float MinMouseSensitivity = 0.2f;

    /// <summary>See <see cref="MinMouseSensitivity"/>.</summary>
    public const float MaxMouseSensitivity = 4f;

    /// <summary>Set in a mission: the player's keys apply while it runs, and the usual ones come back after it.</summary>
    public bool mission;

    /// <summary>The settings component of the scene, which applies the graphics level.</summary>
    public Settings? settings;

    public AudioMixerGroup? music;
    public AudioMixerGroup? effects;

    /// <summary>The keys the scene plays with: the player's in a mission, the defaults elsewhere.</summary>
    public KeyMap keys { get; private set; } = KeyMap.Defaults();

    /// <summary>Counts changes of <see cref="keys"/>, so captions can tell when to show them again.</summary>
    public int keysVersion { get; private set; }

    /// <summary>The stored render resolution (one of <see cref="RenderScales"/>; anything else is 0).</summary>
    public static int StoredRenderScale(PlayerPrefs prefs)
    {
        var stored = prefs.GetInt(PrefKeys.RenderScale);
        return RenderScales.Contains(stored) ? stored : 0;
    }

    /// <summary>True when the store asks for the game to open full screen.</summary>
    public static bool StoredFullScreen(PlayerPrefs prefs) => prefs.GetInt(PrefKeys.WindowMode) == 1;

    /// <summary>The stored mouse speed, 1 when absent or out of range.</summary>
    public float mouseSensitivity => PlayerPrefs.HasKey(PrefKeys.MouseSensitivity)
        ? PlayerPrefs.GetFloatInRange(PrefKeys.MouseSensitivity, MinMouseSensitivity, MaxMouseSensitivity, 1f)
        : 1f;

    /// <summary>The stored volume under <paramref name="key"/>, 1 when absent.</summary>
    public float Volume(string key) => PlayerPrefs.HasKey(key) ? PlayerPrefs.GetFloatInRange(key, 0f, 1f, 1f) : 1f;

    protected override void OnEnable()
    {
        if (mission) UseKeys(KeyMap.Load(PlayerPrefs, Debug));
    }

    protected override void OnDisable()
    {
        if (mission) Input.Devices.keys.SetDefaults();
    }

    protected override void Start()
    {
        Input.Devices.mouseSensitivity = mouseSensitivity;
        Input.Devices.invertLookY = PlayerPrefs.GetInt(PrefKeys.InvertY) == 1;
        Host.Audio.defaultGroup = effects;
        Host.Audio.masterVolume = Volume(PrefKeys.MasterVolume);
        if (music is not null) music.volume = Volume(PrefKeys.MusicVolume);
        if (effects is not null) effects.volume = Volume(PrefKeys.EffectsVolume);
    }

    public void SetMouseSensitivity(float value)
    {
        var speed = Math.Clamp(value, MinMouseSensitivity, MaxMouseSensitivity);
        PlayerPrefs.SetFloat(PrefKeys.MouseSensitivity, speed);
        Input.Devices.mouseSensitivity = speed;
    }

    public void SetInvertY(bool inverted)
    {
        PlayerPrefs.SetInt(PrefKeys.InvertY, inverted ? 1 : 0);
        Input.Devices.invertLookY = inverted;
    }

    /// <summary>Stores whether the aim button toggles; the gun in hand, if any, follows at once.</summary>
    public void SetAimToggle(bool toggles)
    {
        PlayerPrefs.SetInt(PrefKeys.AimToggle, toggles ? 1 : 0);
        if (FindObjectOfType<GunScript>() is { } gun) gun.aimToggles = toggles;
    }

    public void SetTouchAlways(bool always) => PlayerPrefs.SetInt(PrefKeys.TouchAlways, always ? 1 : 0);

    public void SetMasterVolume(float value)
    {
        PlayerPrefs.SetFloat(PrefKeys.MasterVolume, Math.Clamp(value, 0f, 1f));
        Host.Audio.masterVolume = value;
    }

    public void SetMusicVolume(float value)
    {
        PlayerPrefs.SetFloat(PrefKeys.MusicVolume, Math.Clamp(value, 0f, 1f));
        if (music is not null) music.volume = value;
    }

    public void SetEffectsVolume(float value)
    {
        PlayerPrefs.SetFloat(PrefKeys.EffectsVolume, Math.Clamp(value, 0f, 1f));
        if (effects is not null) effects.volume = value;
    }

    /// <summary>Stores and applies the window mode: 1 full screen, anything else a window. F11 switches too, for the session only.</summary>
    public void SetWindowMode(int fullScreen)
    {
        PlayerPrefs.SetInt(PrefKeys.WindowMode, fullScreen == 1 ? 1 : 0);
        // The window follows before the next frame.
        Screen.fullScreen = fullScreen == 1;
    }

    /// <summary>Stores a render resolution of <see cref="RenderScales"/> and applies it with the graphics level.</summary>
    public void SetRenderScale(int percent)
    {
        var scale = RenderScales.Contains(percent) ? percent : 0;
        PlayerPrefs.SetInt(PrefKeys.RenderScale, scale);
        if (settings is not null && PlayerPrefs.HasKey(PrefKeys.GfxSetting)) settings.UpdateGFX();
        else Screen.SetRenderScale(scale > 0 ? scale / 100f : 1f);
    }

    /// <summary>The key that presses <paramref name="gameKey"/> in play, in a few letters ("1", "G"); the game key's own name when no action produces it.</summary>
    public string NameOfKey(KeyCode gameKey) =>
        GameActions.ProducingKey(gameKey) is { } action ? KeyNames.Short(keys.FirstKey(action)) : KeyNames.Short(gameKey);

    /// <summary>The four walking keys as one label: "WASD" when each is a letter, else their names apart.</summary>
    public string MovementKeys()
    {
        var names = new[] { "Forward", "Left", "Back", "Right" }.Select(id => KeyNames.Short(keys.FirstKey(GameActions.Get(id)))).ToArray();
        return names.All(name => name.Length == 1) ? string.Concat(names) : string.Join(" ", names);
    }

    /// <summary>Puts the keys the scene plays with back in force: <paramref name="map"/> in a mission, the usual ones elsewhere.</summary>
    public void UseKeys(KeyMap map)
    {
        keys = map;
        keysVersion++;
        if (mission) map.ApplyTo(Input.Devices.keys);
        else Input.Devices.keys.SetDefaults();
    }
}
