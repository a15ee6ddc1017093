/*
 * Pushes the player's body along the ground with forces and turns the view through MouseLook.
 * Start must run first, since it fetches the body and sets the base sensitivities. Update then
 * sets the frame's sensitivity, refreshes m_IsGrounded and applies the walking forces; LateUpdate
 * turns the view afterwards, using that sensitivity and ground state. The flags canrotate and
 * rotatecamonly choose between free look and the override turns.
 */
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Options;
using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Players;

/// <summary>
/// Walks the player's body from the movement axes and turns the view from the look axes:
/// yaw on the body, pitch on the camera.
/// </summary>
public sealed class RigidbodyFirstPersonController : Behaviour
{
    // Axis values must pass this, strictly, before they push the body.
    const float AxisThreshold = 0.1f;

    public Vec3 relativeMovementUpdate;
    public Transform? cam;
    public MovementSettings movementSettings = new();
    public MouseLook mouseLook = new();
    public AdvancedSettings advancedSettings = new();
    public DetectObstruction? DetectGround;
    public Player? player;
    public Rigidbody? m_RigidBody;
    public bool m_IsGrounded;
    public bool canrotate = true;
    public bool rotatecamonly;
    public bool CanMove = true;
    /// <summary>
    /// Base sensitivities, read from the preferences once in Start. Change these rather than
    /// mouseLook's own values, which Update overwrites.
    /// </summary>
    public float def_sensX;
    public float def_sensY;

    protected override void Start()
    {
        m_RigidBody = GetComponent<Rigidbody>();
        mouseLook.Init(transform, Camera);
        def_sensX = LookSensitivity.Read(PlayerPrefs, PrefKeys.SensX) / 10f;
        def_sensY = LookSensitivity.Read(PlayerPrefs, PrefKeys.SensY) / 10f;
    }

    protected override void Update()
    {
        // Restarting from the base values keeps the aiming factor from compounding: a base of 2
        // gives 1 on each aimed frame, not 1, 0.5, 0.25.
        mouseLook.XSensitivity = def_sensX;
        mouseLook.YSensitivity = def_sensY;
        if (player?.currentGunScript is { Aiming: true })
        {
            mouseLook.XSensitivity *= 0.5f;
            mouseLook.YSensitivity *= 0.5f;
        }

        // Runs before the early return below because RotateView needs the ground state even when
        // walking is blocked.
        GroundCheck();
        var body = Body;
        relativeMovementUpdate = transform.InverseTransformDirection(body.velocity);

        var input = GetInput();
        // Keeps diagonals from being stronger: (1, 1) becomes about (0.71, 0.71). The raw axes
        // below pick the direction, and this scaled input sets the size.
        if (input.X * input.X + input.Y * input.Y > 1f) input /= input.Length();
        if (!CanMove || !m_IsGrounded || player is null || player.Jump || player.OnRappel) return;

        var k = Time.deltaTime * player.currentSpeed * 0.5f;
        var rawVertical = Input.GetAxisRaw("Vertical");
        var rawHorizontal = Input.GetAxisRaw("Horizontal");
        if (rawVertical > AxisThreshold) body.AddRelativeForce(new Vec3(0f, 0f, MathF.Abs(input.Y) * k * movementSettings.ForwardSpeed));
        if (rawVertical < -AxisThreshold) body.AddRelativeForce(new Vec3(0f, 0f, -MathF.Abs(input.Y) * k * movementSettings.BackwardSpeed));
        if (rawHorizontal > AxisThreshold) body.AddRelativeForce(new Vec3(MathF.Abs(input.X) * k * movementSettings.StrafeSpeed, 0f, 0f));
        if (rawHorizontal < -AxisThreshold) body.AddRelativeForce(new Vec3(-MathF.Abs(input.X) * k * movementSettings.StrafeSpeed, 0f, 0f));
    }

    protected override void LateUpdate()
    {
        var droning = player is { IsDroning: true };
        if (canrotate && !droning) RotateView();
        if (!canrotate) RotateOveride();
        if (rotatecamonly) RotateOverideCamOnly();
    }

    /// <summary>Whether the movement axes push the body this frame (on the ground).</summary>
    public bool WantsToWalk
    {
        // Looks at CanMove and the axes alone; the ground, jump and rope conditions are tested
        // separately in Update.
        get
        {
            var input = GetInput();
            return CanMove && (MathF.Abs(input.X) > AxisThreshold || MathF.Abs(input.Y) > AxisThreshold);
        }
    }

    public Vec2 GetInput() => new(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical"));

    /// <summary>
    /// Without a sensor the player counts as airborne, so Update applies no walking force.
    /// </summary>
    public void GroundCheck() => m_IsGrounded = DetectGround is { Obstruction: true };

    public void RotateView()
    {
        // Strips tilt from the body and leaves the camera pitch only, even while time is stopped;
        // the look itself is skipped then.
        transform.rotation = Rotation.Euler(0f, transform.eulerAngles.Y, 0f);
        Camera.localRotation = Rotation.Euler(Camera.localEulerAngles.X, 0f, 0f);
        if (MathF.Abs(Time.timeScale) < float.Epsilon) return;

        // Taken before the look, so the difference is this frame's turn alone. A wrap from 350 to
        // 10 gives -340, the same rotation as +20.
        var oldYaw = transform.eulerAngles.Y;
        mouseLook.LookRotation(transform, Camera);
        if (m_IsGrounded || advancedSettings.airControl)
        {
            // Momentum follows the view.
            var turn = Rotation.AngleAxis(transform.eulerAngles.Y - oldYaw, Vec3.UnitY);
            Body.velocity = Vec3.Transform(Body.velocity, turn);
        }
    }

    public void RotateOveride()
    {
        // LateUpdate makes the camera-only turn itself, so this one yields to avoid turning twice.
        if (rotatecamonly) return;
        mouseLook.LookRotationOverride(transform, Camera);
    }

    public void RotateOverideCamOnly() => mouseLook.LookRotationOverideCam(transform, Camera);

    public void CamGoBack(float speed) => mouseLook.CamGoBack(speed, transform, Camera);

    Transform Camera => cam ?? throw new InvalidOperationException("The first-person controller needs its camera transform.");

    /// <summary>
    /// Throws if used before Start has run or when the object has no Rigidbody.
    /// </summary>
    Rigidbody Body => m_RigidBody ?? throw new InvalidOperationException("The first-person controller needs a Rigidbody on its object.");
}
