using Nightbreach.Core.Input;
using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>
/// Makes the on-screen controls of the touch-control layer, twice: the player's own layout
/// ("TouchHud", which the settings move to the stored layout) and the fixed default one
/// ("TouchHudDefault", shown instead when the player chose it). Each has the movement stick, a look pad
/// over the right of the screen, and buttons for fire, aim, reload, night vision, both leans, the hook
/// and the three abilities, named as the layout editor knows them. They work with a finger, or with
/// the mouse once the pointer is freed.
/// </summary>
internal static class TouchHudBuilder
{
    static readonly Rgba ControlFill = new(0.08f, 0.1f, 0.12f, 0.32f);
    static readonly Rgba IconColor = new(1f, 1f, 1f, 0.75f);

    public static TouchParts Build(Transform canvas, TouchLayouts layouts)
    {
        var root = UIFactory.Stretch(UIFactory.CreateRect(canvas, "Touch controls", Vec2.Zero)).gameObject;
        root.AddComponent<TouchTransparency>();
        var own = Layout(root.transform, "TouchHud", layouts.TouchHud);
        var fixedLayout = Layout(root.transform, "TouchHudDefault", layouts.TouchHudDefault);
        for (var i = 0; i < 3; i++) fixedLayout.Abilities[i].gameObject.AddComponent<AbilityIconMirror>().source = own.Abilities[i];
        fixedLayout.Root.SetActive(false);
        return new TouchParts(root, own.Root, fixedLayout.Root, own.Abilities[0], own.Abilities[1], own.Abilities[2]);
    }

    /// <summary>The height of the HUD's top bar (the mission's name, the enemies left, the pause button), in canvas units.</summary>
    const float TopBarHeight = 120f;

    static (GameObject Root, TouchButton[] Abilities) Layout(Transform parent, string name, IReadOnlyDictionary<string, TouchSpot> spots)
    {
        var root = UIFactory.Stretch(UIFactory.CreateRect(parent, name, Vec2.Zero));
        root.gameObject.AddComponent<TouchLayerVisibility>();
        // The look pad comes first so every button drawn after it takes the touches on top of it.
        var pad = HudLayout.Overlay(root.transform, "LookPad", null, Rgba.Clear);
        pad.raycastTarget = true;
        pad.rectTransform.SetAnchors(new Vec2(0.45f, 0f), Vec2.One, new Vec2(0.5f));
        // It stops under the HUD's top bar, whose pause button it would otherwise cover.
        pad.rectTransform.offsetMax = new Vec2(0f, -TopBarHeight);
        pad.gameObject.AddComponent<TouchLookPad>();

        Joystick(root.transform, spots["JoystickMove"]);
        Button(root.transform, "Attack", spots["Attack"], KeyCode.None, "Fire1");
        Button(root.transform, "Aim", spots["Aim"], KeyCode.None, "Fire2");
        Button(root.transform, "Reload", spots["Reload"], KeyCode.R, "");
        Button(root.transform, "Jump", spots["Jump"], KeyCode.B, "");
        Button(root.transform, "NightVision", spots["NightVision"], KeyCode.N, "");
        Button(root.transform, "LeanL", spots["LeanL"], KeyCode.Q, "");
        Button(root.transform, "LeanR", spots["LeanR"], KeyCode.E, "");
        var abilities = new[]
        {
            Button(root.transform, "Ability1", spots["Ability1"], KeyCode.Alpha1, ""),
            Button(root.transform, "Ability2", spots["Ability2"], KeyCode.Alpha2, ""),
            Button(root.transform, "Ability3", spots["Ability3"], KeyCode.Alpha3, ""),
        };
        return (root.gameObject, abilities);
    }

    /// <summary>
    /// The look of the control called <paramref name="name"/> (one of <see cref="TouchLayouts.ControlNames"/>)
    /// pinned at <paramref name="spot"/>: the stick's ring and knob, or a button's disc and icon. The layout
    /// editor shows the same faces.
    /// </summary>
    public static Image Face(Transform parent, string name, TouchSpot spot)
    {
        if (name == "JoystickMove")
        {
            var ring = UIFactory.CreateImage(parent, name, Sprites.Ring(128, 0.05f), new Vec2(spot.Size), IconColor);
            Pins.Place(ring, spot.Corner, spot.Offset, new Vec2(spot.Size));
            var knob = UIFactory.CreateImage(ring.transform, "Knob", Sprites.Circle(), new Vec2(spot.Size * 0.4f), IconColor);
            knob.raycastTarget = false;
            return ring;
        }
        var disc = UIFactory.CreateImage(parent, name, Sprites.Circle(), new Vec2(spot.Size), ControlFill);
        Pins.Place(disc, spot.Corner, spot.Offset, new Vec2(spot.Size));
        var image = UIFactory.CreateImage(disc.transform, "Icon", IconOf(name), new Vec2(spot.Size * 0.58f), IconColor);
        image.raycastTarget = false;
        image.preserveAspect = true;
        return disc;
    }

    // The abilities show a plain ring until the mission manager gives them the class's icons.
    static Sprite IconOf(string name) => name switch
    {
        "Attack" => ControlIcons.Bullet(),
        "Aim" => Sprites.Crosshair(),
        "Reload" => ControlIcons.Reload(),
        "Jump" => ControlIcons.Hook(),
        "NightVision" => ControlIcons.NightVision(),
        "LeanL" => Sprites.Arrow(270f),
        "LeanR" => Sprites.Arrow(90f),
        _ => Sprites.Ring(),
    };

    static void Joystick(Transform parent, TouchSpot spot)
    {
        var ring = Face(parent, "JoystickMove", spot);
        var stick = ring.gameObject.AddComponent<TouchJoystick>();
        stick.knob = ring.transform.Find("Knob")!.gameObject.GetComponent<RectTransform>();
        ring.gameObject.AddComponent<InitialPositionMarker>();
    }

    static TouchButton Button(Transform parent, string name, TouchSpot spot, KeyCode key, string buttonName)
    {
        var disc = Face(parent, name, spot);
        var image = disc.transform.Find("Icon")!.gameObject.GetComponent<Image>()!;
        var button = disc.gameObject.AddComponent<TouchButton>();
        button.image = image;
        button.key = key;
        button.buttonName = buttonName;
        button.neutralSprite = image.sprite;
        disc.gameObject.AddComponent<InitialPositionMarker>();
        return button;
    }
}
