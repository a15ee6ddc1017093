using Nightbreach.Core.UI;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Players;
using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Weapons;

/// <summary>
/// The player's gun: fires by instant rays with accuracy error, kicks the view with recoil,
/// aims down the sights, shows the reserve and reloads by magazine or shell by shell.
/// </summary>
public sealed partial class GunScript : Behaviour
{
    public Camera? cam;
    public CameraShaker? camshake;
    public CameraShaker? camshake2;
    public DetectObstruction? detectEnemy;
    public bool IsShotgun;
    public float FireRate;
    float fire_rate;
    public float MagazineSize;
    public float currentammo;
    public int magazines;
    public Text? magazinesText;
    public float GunWalkSpeed;
    public float speeddivision;
    public LayerSet enemylayer;
    bool reloadBullet;
    bool reload_first;
    public string shotgun_shootSound = "";
    public Prefab? GunSound;
    public string ReloadSound = "";
    public string ReloadNoAmmoLeftSound = "";
    public float soundRange = 2f;
    SoundCamshakeRadius? soundEmit;
    public float GunDamage;
    public float ReloadDuration;
    public float ReloadFullDuration;
    public bool Reloading;
    public Prefab? BulletImpact;
    public Prefab? BloodImpact;
    Vec3 newVel;
    float a;
    float b;
    public float move_error;
    public float hipfire_error;
    public float Recoil_Vertical_Max;
    public float Recoil_Vertical_Buildup;
    public float Recoil_Vertical_Refresh_Time;
    public float Recoil_Horizontal_Max;
    public float Recoil_Horizontal_Buildup;
    public float Recoil_Horizontal_Refresh_Time;
    float verticalRecoil;
    float horizontalRecoil;
    public float Shake;
    public float Frequency;
    public bool PlayShootAnimation;
    public bool Aiming;
    public Vec3 ADSpos;
    Vec3 inipos;
    public GameObject? crosshair;
    public float ADStime;
    float t;
    public float ADS_FOV;
    float initialFOV;
    public float ADS_NV_FOV;
    public Vec3 ADS_NV_pos;
    public Vec3 ADS_NV_rot;
    Quat inirot;
    public GameObject? LaserEnd;
    public LineRenderer? Laser;
    Player? player;
    Animator? anim;
    Rigidbody? rb;
    RigidbodyFirstPersonController? rbfps;
    RaycastHit hit;
    bool disabled;

    /// <summary>Rounds a shotgun's tube holds, whatever its starting load.</summary>
    public const float ShotgunTube = 8f;

    /// <summary>The last shot ray's hit, for effects and tests.</summary>
    public RaycastHit LastHit => hit;

    /// <summary>The current vertical and horizontal recoil build-up.</summary>
    public (float Vertical, float Horizontal) Recoil => (verticalRecoil, horizontalRecoil);

    /// <summary>The aim blend, 0 at the hip to 1 fully aimed.</summary>
    public float AimBlend => t;

    protected override void Update()
    {
        UpdateWalkAnimation();
        magazinesText?.SetNumber(magazines);
        var velocity = rb?.velocity ?? Vec3.Zero;
        newVel = new Vec3(velocity.X, 0f, velocity.Z);
        fire_rate -= Time.deltaTime;
        if (horizontalRecoil > 0f) horizontalRecoil -= Time.deltaTime * Recoil_Horizontal_Refresh_Time;
        if (verticalRecoil > 0f) verticalRecoil -= Time.deltaTime * Recoil_Vertical_Refresh_Time;
        FireStep();
        AimStep();
        ReloadStep();
    }
}
