using Nightbreach.Core.UI;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Sensors;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Players;

/// <summary>
/// The player's state in a mission and its per-frame logic: walking speed and drag, extra gravity,
/// the kinematic switch, capsule height, footsteps, health, damage, death and being flashed, then the
/// moves (lean, vault, the rappel hook) and the abilities (night vision, gadgets, adrenaline).
/// </summary>
public sealed partial class Player : Behaviour
{
    public float currentSpeed;
    public float default_speed;
    public float dragAir;
    public float dragGround;
    public Vec2 input;
    public Camera? cam;
    public LayerSet WallsFloors;
    public SoundManager? footstepAudio;
    public float stepTimer;
    public int health;
    public bool Dead;
    public Text? hpText;
    public GameObject? DeathVignette;
    public bool IsCrouch;
    public bool Jump;
    public float gravityForce;
    public Animator? LeanCamera;
    public CapsuleCollider? cc;
    public Animator? canvasAnims;
    public GameObject? currentGun;
    public GunScript? currentGunScript;
    public DetectObstruction? flash_detect;
    public AmbientOcclusion? edge;
    public int nativeheight;
    public int nativewidth;
    public int currentsetting = 3;
    public Rigidbody? rb;
    public RigidbodyFirstPersonController? rbfps;
}
