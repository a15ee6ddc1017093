namespace Nightbreach.Game.Options;

/// <summary>A scene's settings as its builder wires them: the settings component, the desktop options and the screen.</summary>
public sealed record SettingsParts(Settings Settings, DesktopOptions Options, SettingsScreen Screen);
