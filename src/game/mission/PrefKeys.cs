namespace Nightbreach.Game.Mission;

/// <summary>Every key of the preference store, the one channel between the menu, the missions and later runs.</summary>
public static class PrefKeys
{
    /// <summary>int: the player's money in whole dollars.</summary>
    public const string Money = "Money";

    /// <summary>string: owned guns as an unlocked list (<see cref="UnlockedList"/>).</summary>
    public const string GunsUnlocked = "GunsUnlocked";

    /// <summary>string: owned classes as an unlocked list (<see cref="UnlockedList"/>).</summary>
    public const string ClassUnlocked = "ClassUnlocked";

    /// <summary>int: index of the chosen gun.</summary>
    public const string CurrentGun = "CurrentGun";

    /// <summary>int: index of the chosen class, 0 to 9.</summary>
    public const string CurrentClass = "CurrentClass";

    /// <summary>int: the chosen map, 0 Warehouse to 5 House.</summary>
    public const string CurrentLevelIndex = "CurrentLevelIndex";

    /// <summary>int: 0 Easy, 1 Normal, 2 Hard, 3 Extreme.</summary>
    public const string CurrentDifficulty = "CurrentDifficulty";

    /// <summary>int: 0 day, 1 night.</summary>
    public const string CurrentDay = "CurrentDay";

    /// <summary>int: 1 while the menu's rewarded advertisement may be shown.</summary>
    public const string AdAvailable = "AdAvailable";

    /// <summary>int: 1 when missions use the fixed default touch HUD.</summary>
    public const string DefaultHud = "dHud";

    /// <summary>int: 1 once the one-time upgrade step has run.</summary>
    public const string UpgradeMarker = "v2.5";

    /// <summary>int: native screen height in pixels; 0 marks the first run.</summary>
    public const string Height = "Height";

    /// <summary>int: native screen width in pixels.</summary>
    public const string Width = "Width";

    /// <summary>int: graphics level, 0 Low, 1 Mid, 2 High.</summary>
    public const string GfxSetting = "GFXSetting";

    /// <summary>float: position of the control-transparency slider.</summary>
    public const string Transparency = "transparency";

    /// <summary>float: horizontal look sensitivity as typed; 0 means never set.</summary>
    public const string SensX = "SensX";

    /// <summary>float: vertical look sensitivity as typed; 0 means never set.</summary>
    public const string SensY = "SensY";

    /// <summary>int: 1 when the mouse's right button toggles aiming as a tap does; 0 (the default) aims while it is held.</summary>
    public const string AimToggle = "AimToggle";

    /// <summary>float: how fast the mouse turns the view, a multiple of the usual speed; absent means 1.</summary>
    public const string MouseSensitivity = "MouseSensitivity";

    /// <summary>int: 1 when moving the mouse or the look stick up looks down.</summary>
    public const string InvertY = "InvertY";

    /// <summary>int: 1 when the on-screen controls show in missions whatever device is in use; 0 shows them once the screen is touched.</summary>
    public const string TouchAlways = "TouchAlways";

    /// <summary>float: volume of every sound, 0 to 1; absent means 1.</summary>
    public const string MasterVolume = "MasterVolume";

    /// <summary>float: volume of music and ambience, 0 to 1; absent means 1.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>float: volume of every other sound, 0 to 1; absent means 1.</summary>
    public const string EffectsVolume = "EffectsVolume";

    /// <summary>int: 1 when the game opens full screen, 0 in a window.</summary>
    public const string WindowMode = "WindowMode";

    /// <summary>int: the 3D image's size as a percentage of the window (50, 75 or 100); 0 (the default) leaves it to the graphics level.</summary>
    public const string RenderScale = "RenderScale";

    /// <summary>Prefix of the string keys holding each action's keys: "Key.Reload" the first, "Key.Reload.2" the second (a key code name, or "None").</summary>
    public const string KeyBindingPrefix = "Key.";

    /// <summary>string: the HUD layout as authored in the menu scene, captured once.</summary>
    public const string DefaultHudLayout = "DefaultHUD1";

    /// <summary>string: the player's current HUD layout.</summary>
    public const string HudLayout = "HUDLayout1";
}
