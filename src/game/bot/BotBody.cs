using Nightbreach.Game.Players;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Bot;

/// <summary>
/// What the bot knows of itself, as a player feels it through the controls: where it stands, where
/// it looks and how wide it sees, how far a unit of the look axes turns the view, and the state of
/// its own gun and gadgets.
/// </summary>
public sealed class BotBody
{
    // The player object stands at the middle of its capsule, 2 high.
    const float BodyCentreHeight = 1f;
    // The eye, upright, stands this far above the middle of the body; a lean moves it off to the side.
    const float EyeAboveCentre = 0.7f;

    public BotBody(Player player)
    {
        Player = player;
        Camera = player.cam ?? throw new InvalidOperationException("The bot needs the player's camera.");
        Controller = player.rbfps ?? player.GetComponent<RigidbodyFirstPersonController>()
            ?? throw new InvalidOperationException("The bot needs the player's controller.");
    }

    public Player Player { get; }

    public Camera Camera { get; }

    public RigidbodyFirstPersonController Controller { get; }

    /// <summary>The point on the floor under the player.</summary>
    public Vec3 Feet => Player.transform.position - new Vec3(0f, BodyCentreHeight, 0f);

    /// <summary>The middle of the body, where enemies look and aim.</summary>
    public Vec3 Centre => Player.transform.position;

    /// <summary>The eye: the camera's position.</summary>
    public Vec3 Eye => Camera.transform.position;

    /// <summary>Where the eye is with the body upright, leaning or not: what a lean would move it from.</summary>
    public Vec3 UprightEye => Centre + new Vec3(0f, EyeAboveCentre, 0f);

    /// <summary>The direction of the view.</summary>
    public Vec3 Forward => Camera.transform.forward;

    /// <summary>The body's heading in degrees; 0 faces +Z, 90 faces +X.</summary>
    public float Yaw => Player.transform.eulerAngles.Y;

    /// <summary>The view's elevation in degrees, positive up.</summary>
    public float Pitch => float.RadiansToDegrees(MathF.Asin(Math.Clamp(Forward.Y, -1f, 1f)));

    /// <summary>The body's velocity.</summary>
    public Vec3 Velocity => Player.rb?.velocity ?? Vec3.Zero;

    /// <summary>Degrees the view turns per unit of "Mouse X" and "Mouse Y" this frame (halved while aiming).</summary>
    public Vec2 DegreesPerUnit => new(Controller.mouseLook.XSensitivity, Controller.mouseLook.YSensitivity);

    /// <summary>Whether the view answers the look axes (not during an action that holds it).</summary>
    public bool CanLook => Controller.canrotate;

    /// <summary>Whether the gun is in the hands and aimed down the sights.</summary>
    public bool Aiming => GunReady && Player.currentGunScript is { Aiming: true };

    /// <summary>Whether the gun is in the hands (not put away for a gadget).</summary>
    public bool GunReady => Player.currentGun is { activeInHierarchy: true } && !Player.IsAction;

    /// <summary>Whether the gun is being reloaded.</summary>
    public bool Reloading => Player.currentGunScript is { Reloading: true };

    /// <summary>Whether night vision is on.</summary>
    public bool NightVision => Player.IsUsingNightVision;

    /// <summary>The gun the player carries: its magazine, fire rate and handling, as a player knows their own gun.</summary>
    public GunScript? Gun => Player.currentGunScript;

    /// <summary>Which way the view leans round a corner: -1 left, 1 right, 0 upright.</summary>
    public int Lean => Player.lean_left ? -1 : Player.lean_right ? 1 : 0;

    /// <summary>Whether the player has died.</summary>
    public bool Dead => Player.Dead;
}
