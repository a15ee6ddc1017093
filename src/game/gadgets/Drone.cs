using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// The drone: a small scout that, while the player flies it, takes over the screen with its own camera,
/// drives on the movement axes, turns on the horizontal look axis and hops over low obstacles.
/// </summary>
public sealed class Drone : Behaviour
{
    const float DrivenDepth = 2f;
    const float ParkedDepth = -1f;
    const float ForwardThreshold = 0.3f;
    const float SideThreshold = 0.5f;
    const float KickSpeed = 2f;

    public float x_rotspeed;
    public float y_rotspeed;
    public GameObject? x_rotation;
    public bool isactive;
    public Camera dronecam = null!;
    public float drone_speed;
    public Rigidbody rb = null!;
    public DetectObstruction? grounddetect;
    public DetectObstruction wallforward = null!;
    public DetectObstruction wall = null!;

    protected override void Start() => isactive = false;

    protected override void Update()
    {
        dronecam.depth = ParkedDepth;
        if (isactive)
        {
            dronecam.depth = DrivenDepth;
            dronecam.gameObject.SetActive(true);
            rb.AddTorque(new Vec3(0f, Input.GetAxis("Mouse X") * y_rotspeed, 0f));
        }
        else
        {
            dronecam.gameObject.SetActive(false);
        }

        var v = GetInput();
        if (v.LengthSquared() > 1f) v = Vec2.Normalize(v);
        if (!isactive) return;

        var push = Time.deltaTime * drone_speed * 0.5f;
        var vertical = Input.GetAxisRaw("Vertical");
        var horizontal = Input.GetAxisRaw("Horizontal");
        if (vertical > ForwardThreshold)
        {
            rb.AddRelativeForce(new Vec3(0f, 0f, push * MathF.Abs(v.Y)));
            // Something low ahead and nothing high: hop over it.
            if (wall.Obstruction && !wallforward.Obstruction) rb.velocity = KickSpeed * transform.forward + KickSpeed * transform.up;
        }
        if (vertical < -ForwardThreshold) rb.AddRelativeForce(new Vec3(0f, 0f, -push * MathF.Abs(v.Y)));
        if (horizontal > SideThreshold) rb.AddRelativeForce(new Vec3(push * MathF.Abs(v.X), 0f, 0f));
        if (horizontal < -SideThreshold) rb.AddRelativeForce(new Vec3(-push * MathF.Abs(v.X), 0f, 0f));
    }

    /// <summary>This frame's raw movement axes: ("Horizontal", "Vertical").</summary>
    public Vec2 GetInput() => new(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical"));
}
