using Nightbreach.Core.UI;
using Nightbreach.Game.Hud;

namespace Nightbreach.Game.Options;

/// <summary>What a scene builder does to hand the layout's controls to a settings component: in layout order, each also under its own name.</summary>
internal static class SettingsWiring
{
    /// <summary>The name of the editor method that selects the control called <paramref name="name"/>.</summary>
    public static string PressMethod(string name) => "Pressed" + (name == "JoystickMove" ? "Joystick" : name);

    /// <summary>Adds <paramref name="rect"/>, the control called <paramref name="name"/> (one of <see cref="TouchLayouts.ControlNames"/>), to <paramref name="settings"/>.</summary>
    public static void AddControl(Settings settings, string name, RectTransform rect)
    {
        settings.UI.Add(rect);
        switch (name)
        {
            case "JoystickMove": settings.JoystickMove = rect; break;
            case "Jump": settings.Jump = rect; break;
            case "Attack": settings.Attack = rect; break;
            case "NightVision": settings.NightVision = rect; break;
            case "Reload": settings.Reload = rect; break;
            case "LeanL": settings.LeanL = rect; break;
            case "LeanR": settings.LeanR = rect; break;
            case "Aim": settings.Aim = rect; break;
            case "Ability1": settings.Ability1 = rect; break;
            case "Ability2": settings.Ability2 = rect; break;
            case "Ability3": settings.Ability3 = rect; break;
            default: throw new ArgumentException($"'{name}' is not one of the layout's controls.", nameof(name));
        }
    }

    /// <summary>
    /// The mission's placeholders: an invisible rectangle per control under <paramref name="canvas"/>, pinned
    /// where <paramref name="spots"/> (the player's layout as built) put the touch controls, so the same
    /// stored numbers mean the same place on both.
    /// </summary>
    public static void AddPlaceholders(Settings settings, Transform canvas, IReadOnlyDictionary<string, TouchSpot> spots)
    {
        var root = UIFactory.Stretch(UIFactory.CreateRect(canvas, "HUD placeholders", Vec2.Zero)).transform;
        foreach (var name in TouchLayouts.ControlNames)
        {
            var spot = spots[name];
            var rect = UIFactory.CreateRect(root, name + " place", new Vec2(spot.Size));
            Pins.Place(rect, spot.Corner, spot.Offset, new Vec2(spot.Size));
            AddControl(settings, name, rect);
        }
    }
}
