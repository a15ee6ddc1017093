using Nightbreach.Game.Players;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// The mini-camera: thrown, it sticks to the first wall it hits, facing out; while the player views it,
/// its camera takes over the screen and turns on the look axes. A shot destroys it with a small blast.
/// </summary>
public sealed class MiniCam : Behaviour
{
    const string WallTag = "Wall";
    const float ViewedDepth = 2f;
    const float UnusedDepth = -1f;
    const float StandOff = 0.1f;
    const float DegreesPerUnit = 2f;
    const float TurnRate = 20f;

    public LayerSet Wall;
    public bool isactive;
    public Camera cam = null!;
    public Rigidbody rb = null!;
    public Vec3 hitpoint;
    public Vec3 hitnormal;
    public bool hitSurface;
    Player? player;
    public Prefab? smallexplosion;

    protected override void Awake()
    {
        player = FindObjectOfType<Player>();
        isactive = false;
        cam.depth = UnusedDepth;
        cam.gameObject.SetActive(false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.gameObject.CompareTag(WallTag)) return;
        var contact = collision.GetContact(0);
        hitSurface = true;
        hitpoint = contact.point;
        transform.rotation = Rotation.LookRotation(contact.normal);
        transform.position = hitpoint + StandOff * transform.forward;
        rb.isKinematic = true;
    }

    protected override void Update()
    {
        cam.depth = UnusedDepth;
        if (!isactive)
        {
            cam.gameObject.SetActive(false);
            return;
        }
        cam.depth = ViewedDepth;
        cam.gameObject.SetActive(true);
        var x = Input.GetAxis("Mouse X");
        var y = Input.GetAxis("Mouse Y");
        var current = cam.transform.rotation;
        var turn = Rotation.Euler(-DegreesPerUnit * y, DegreesPerUnit * x, 0f);
        cam.transform.rotation = Rotation.Blend(current, current * turn, Time.deltaTime * TurnRate);
    }

    /// <summary>A shot destroys the mini-camera in a small blast; the player may throw another.</summary>
    public void DestroyMinicam()
    {
        if (smallexplosion is not null) Instantiate(smallexplosion, transform.position, Quat.Identity);
        if (player is not null) player.MinicamActive = false;
        isactive = false;
        Destroy(gameObject);
    }

    /// <summary>Removes the mini-camera without a blast; the player may throw another.</summary>
    public void Shot()
    {
        if (player is not null) player.MinicamActive = false;
        Destroy(gameObject);
    }
}
