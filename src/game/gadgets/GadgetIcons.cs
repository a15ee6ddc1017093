/*
 * Describes gadget icons as lists of simple shapes in a unit square, which Make turns into
 * sprites. The rows of GadgetTable hold these methods as their Icon delegates, and GiveIcons calls
 * them to fill the manager's sprite fields. Both adrenaline rows use the syringe, so their buttons
 * look alike. Shapes are listed in drawing order, and a cut shape takes away from what was drawn
 * before it.
 */
using Nightbreach.Core.UI;

namespace Nightbreach.Game.Gadgets;

/// <summary>The gadgets' icons for the ability buttons, white on transparent so an image's colour tints them. Each call makes a new sprite.</summary>
public static class GadgetIcons
{
    const int Size = 128;

    /// <summary>
    /// Keep the order of the shapes when editing an icon: the camera cuts a hole of radius 0.18 and
    /// then draws its lens of 0.11 inside it, which a later cut would erase.
    /// </summary>
    static Sprite Make(string name, params SpriteShape[] shapes) => new(name, Size, shapes);

    /// <summary>
    /// Takes fractions of the image, with y growing downwards: the grenade's pin ring at y 0.16
    /// sits above its body at 0.6.
    /// </summary>
    static Vec2 P(float x, float y) => new(x, y);

    /// <summary>A fragmentation grenade with its pin ring.</summary>
    public static Sprite Grenade() => Make("Grenade",
        new CircleShape(P(0.5f, 0.6f), 0.29f),
        new LineShape(P(0.24f, 0.6f), P(0.76f, 0.6f), 0.035f) { cut = true },
        new LineShape(P(0.5f, 0.34f), P(0.5f, 0.86f), 0.035f) { cut = true },
        new RoundedBoxShape(P(0.39f, 0.2f), P(0.61f, 0.34f), 0.03f),
        new LineShape(P(0.6f, 0.24f), P(0.78f, 0.46f), 0.05f),
        new RingShape(P(0.7f, 0.16f), 0.08f, 0.04f));

    /// <summary>A stun canister with flash rays.</summary>
    public static Sprite Flashbang() => Make("Flashbang",
        new RoundedBoxShape(P(0.35f, 0.34f), P(0.65f, 0.9f), 0.05f),
        new LineShape(P(0.35f, 0.52f), P(0.65f, 0.52f), 0.04f) { cut = true },
        new LineShape(P(0.35f, 0.72f), P(0.65f, 0.72f), 0.04f) { cut = true },
        new RoundedBoxShape(P(0.41f, 0.24f), P(0.59f, 0.32f), 0.02f),
        new LineShape(P(0.5f, 0.05f), P(0.5f, 0.15f), 0.05f),
        new LineShape(P(0.2f, 0.12f), P(0.3f, 0.22f), 0.05f),
        new LineShape(P(0.8f, 0.12f), P(0.7f, 0.22f), 0.05f));

    /// <summary>A lightning bolt in a ring.</summary>
    public static Sprite Emp() => Make("EMP",
        new RingShape(P(0.5f, 0.5f), 0.43f, 0.06f),
        new PolygonShape(new[] { P(0.57f, 0.14f), P(0.3f, 0.56f), P(0.47f, 0.56f), P(0.41f, 0.88f), P(0.71f, 0.43f), P(0.54f, 0.43f), P(0.63f, 0.14f) }));

    /// <summary>A quadcopter seen from above.</summary>
    public static Sprite Drone()
    {
        // Starts with the hub; the loop adds an arm and a ring for each of four rotors, making
        // nine shapes.
        var shapes = new List<SpriteShape> { new CircleShape(P(0.5f, 0.5f), 0.12f) };
        // Rotor centres lie 0.26 from the middle on both axes, so the arms form a diagonal cross.
        foreach (var rotor in new[] { P(0.24f, 0.24f), P(0.76f, 0.24f), P(0.24f, 0.76f), P(0.76f, 0.76f) })
        {
            shapes.Add(new LineShape(P(0.5f, 0.5f), rotor, 0.06f));
            // Even with its whole width outside the radius, a ring stays 0.24 - 0.13 - 0.045 =
            // 0.065 clear of the image's edge.
            shapes.Add(new RingShape(rotor, 0.13f, 0.045f));
        }
        return Make("Drone", shapes.ToArray());
    }

    /// <summary>A camera with its lens.</summary>
    public static Sprite Camera() => Make("Camera",
        new RoundedBoxShape(P(0.12f, 0.32f), P(0.88f, 0.8f), 0.08f),
        new RoundedBoxShape(P(0.34f, 0.22f), P(0.56f, 0.36f), 0.03f),
        new CircleShape(P(0.5f, 0.56f), 0.18f) { cut = true },
        new CircleShape(P(0.5f, 0.56f), 0.11f));

    /// <summary>A wall charge with its detonator.</summary>
    public static Sprite Breach() => Make("Breach",
        new RoundedBoxShape(P(0.18f, 0.4f), P(0.82f, 0.8f), 0.05f),
        new LineShape(P(0.39f, 0.4f), P(0.39f, 0.8f), 0.035f) { cut = true },
        new LineShape(P(0.61f, 0.4f), P(0.61f, 0.8f), 0.035f) { cut = true },
        new LineShape(P(0.5f, 0.4f), P(0.5f, 0.24f), 0.04f),
        new CircleShape(P(0.5f, 0.2f), 0.07f),
        new LineShape(P(0.66f, 0.12f), P(0.74f, 0.06f), 0.035f),
        new LineShape(P(0.34f, 0.12f), P(0.26f, 0.06f), 0.035f));

    /// <summary>A loudspeaker sending sound waves.</summary>
    public static Sprite Noise() => Make("Noise",
        new PolygonShape(new[] { P(0.1f, 0.4f), P(0.26f, 0.4f), P(0.46f, 0.2f), P(0.46f, 0.8f), P(0.26f, 0.6f), P(0.1f, 0.6f) }),
        new ArcShape(P(0.46f, 0.5f), 0.17f, 0.055f, 50f, 80f),
        new ArcShape(P(0.46f, 0.5f), 0.31f, 0.055f, 45f, 90f));

    /// <summary>A syringe (the adrenaline shots).</summary>
    public static Sprite Syringe() => Make("Syringe",
        new LineShape(P(0.3f, 0.7f), P(0.64f, 0.36f), 0.17f),
        new LineShape(P(0.4f, 0.6f), P(0.46f, 0.66f), 0.025f) { cut = true },
        new LineShape(P(0.48f, 0.52f), P(0.54f, 0.58f), 0.025f) { cut = true },
        new LineShape(P(0.64f, 0.36f), P(0.88f, 0.12f), 0.035f),
        new LineShape(P(0.3f, 0.7f), P(0.17f, 0.83f), 0.05f),
        new LineShape(P(0.09f, 0.76f), P(0.24f, 0.91f), 0.06f),
        new LineShape(P(0.2f, 0.6f), P(0.4f, 0.8f), 0.05f));
}
