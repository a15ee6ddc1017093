/*
 * Each frame Update takes the rest position that Start recorded, shifts it against the
 * controller's movement and the mouse, and moves the local position part of the way there;
 * rotation is untouched.
 */
namespace Nightbreach.Game.Players;

/// <summary>Makes a first-person object trail behind the player's movement and look, easing back to rest.</summary>
public sealed class WDragRotation : Behaviour
{
    public float mouseamount = 0.1f;
    public float amount = 0.02f;
    public float amountZ = 0.02f;
    public float Smooth = 3f;
    public Vec3 def;
    public RigidbodyFirstPersonController? fpscontroller;

    protected override void Start()
    {
        // Overwrites any value set beforehand: rest is wherever the object stands at Start.
        def = transform.localPosition;
        fpscontroller = GetComponentInParent<RigidbodyFirstPersonController>();
    }

    protected override void Update()
    {
        var v = fpscontroller?.relativeMovementUpdate ?? Vec3.Zero;
        var mx = Input.GetAxis("Mouse X");
        var my = Input.GetAxis("Mouse Y");
        var target = new Vec3(
            def.X - v.X * amount - mx * mouseamount,
            def.Y - v.Y * amount - my * mouseamount,
            def.Z - v.Z * amountZ);
        // At 60 frames a second and Smooth 3 this is 0.05; the upper limit keeps frames longer
        // than a third of a second from overshooting.
        var k = Math.Clamp(Time.deltaTime * Smooth, 0f, 1f);
        var position = transform.localPosition;
        transform.localPosition = position + (target - position) * k;
    }
}
