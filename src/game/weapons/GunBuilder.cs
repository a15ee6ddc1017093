using Nightbreach.Game.Audio;
using Nightbreach.Game.Audio.Synthesis;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Weapons;

/// <summary>
/// Makes one gun object of the player: the gun component with its values from the gun table, its model
/// and animations, its report, its aiming laser. The gun starts inactive; the mission manager
/// activates the one the player chose.
/// </summary>
internal sealed class GunBuilder(ModelKit kit, GunEffects effects)
{
    /// <summary>Body speed, in metres per second, above which the walk animation plays (0.2 of this divisor).</summary>
    const float WalkAnimationDivisor = 5f;
    const float LaserWidth = 0.004f;

    static readonly Rgba LaserColor = new(1f, 0.1f, 0.08f, 1f);

    public GunScript Build(Transform parent, int index, GunStats stats, GunRig rig)
    {
        var gunObject = parent.gameObject.CreateChild("Gun " + index);
        gunObject.SetActive(false);
        var (hip, aimed) = Poses(stats.Kind);
        gunObject.transform.localPosition = hip;

        var model = gunObject.CreateChild("Model");
        var muzzlePoint = GunModel.Build(kit, model.transform, stats.Kind, stats.Look);
        var muzzle = model.CreateChild("Muzzle");
        muzzle.transform.localPosition = muzzlePoint;
        model.AddComponent<Animator>().runtimeAnimatorController = GunAnimations.Build("Gun " + index, stats);
        var (laser, laserEnd) = Laser(gunObject, muzzlePoint);

        // The gun's noise: each shot turns the enemies in its range and warns the level.
        gunObject.AddComponent<SoundCamshakeRadius>();
        var gun = gunObject.AddComponent<GunScript>();
        gun.cam = rig.Camera;
        gun.camshake = rig.Shaker;
        gun.detectEnemy = rig.Hearing;
        gun.IsShotgun = stats.Kind == GunKind.Shotgun;
        gun.FireRate = stats.Fire.FireRate;
        gun.MagazineSize = stats.Fire.MagazineSize;
        gun.magazines = stats.Fire.Magazines;
        gun.magazinesText = rig.Reserve;
        gun.GunWalkSpeed = stats.Handling.WalkSpeed;
        gun.speeddivision = WalkAnimationDivisor;
        gun.enemylayer = GameLayers.Shootable;
        gun.GunSound = effects.Report(stats, muzzle.transform);
        gun.ReloadSound = gun.IsShotgun ? SoundNames.ShotgunPump : SoundNames.Reload;
        gun.ReloadNoAmmoLeftSound = gun.IsShotgun ? SoundNames.ShotgunShell : SoundNames.ReloadEmpty;
        gun.soundRange = stats.Fire.NoiseRange;
        gun.GunDamage = stats.Fire.Damage;
        gun.ReloadDuration = stats.Handling.ReloadSeconds;
        gun.ReloadFullDuration = stats.Handling.ReloadEmptySeconds;
        gun.BulletImpact = rig.BulletImpact;
        gun.BloodImpact = rig.BloodImpact;
        gun.move_error = stats.Handling.MoveError;
        gun.hipfire_error = stats.Handling.HipError;
        gun.Recoil_Vertical_Max = stats.Recoil.UpMax;
        gun.Recoil_Vertical_Buildup = stats.Recoil.Up;
        gun.Recoil_Vertical_Refresh_Time = stats.Recoil.UpDecay;
        gun.Recoil_Horizontal_Max = stats.Recoil.SideMax;
        gun.Recoil_Horizontal_Buildup = stats.Recoil.Side;
        gun.Recoil_Horizontal_Refresh_Time = stats.Recoil.SideDecay;
        gun.Shake = stats.Recoil.Shake;
        gun.Frequency = stats.Recoil.ShakeRoughness;
        gun.PlayShootAnimation = stats.Handling.AimedKick;
        gun.ADSpos = aimed;
        if (stats.Look.Scope) gun.scope = model.transform.Find("Scope");
        gun.crosshair = rig.Crosshair;
        gun.ADStime = stats.Handling.AimSeconds;
        gun.ADS_FOV = stats.Handling.AimFieldOfView;
        // Aiming with night vision holds the gun low and canted so the laser, not the sights, does the aiming.
        gun.ADS_NV_FOV = stats.Handling.AimFieldOfView + 8f;
        gun.ADS_NV_pos = hip + new Vec3(-0.06f, -0.02f, 0.02f);
        gun.ADS_NV_rot = new Vec3(0f, -2f, -22f);
        gun.LaserEnd = laserEnd;
        gun.Laser = laser;
        return gun;
    }

    // Where each kind is carried at the hip, and where aiming brings it: the line of sight on the
    // camera's axis, the rear sight (or the scope) a hand's breadth ahead of the eye.
    static (Vec3 Hip, Vec3 Aimed) Poses(GunKind kind) => kind switch
    {
        GunKind.Pistol => (new Vec3(0.13f, -0.14f, 0.34f), new Vec3(0f, 0f, 0.3f)),
        GunKind.Smg => (new Vec3(0.15f, -0.16f, 0.33f), new Vec3(0f, 0f, 0.28f)),
        GunKind.Rifle => (new Vec3(0.16f, -0.17f, 0.34f), new Vec3(0f, 0f, 0.3f)),
        GunKind.MachineGun => (new Vec3(0.17f, -0.19f, 0.36f), new Vec3(0f, 0f, 0.32f)),
        // A scope's eyepiece sits closer, so its lens fills much of the view.
        GunKind.Sniper => (new Vec3(0.16f, -0.17f, 0.33f), new Vec3(0f, 0f, 0.22f)),
        _ => (new Vec3(0.16f, -0.17f, 0.34f), new Vec3(0f, 0.006f, 0.3f)),
    };

    (LineRenderer Laser, GameObject End) Laser(GameObject gun, Vec3 muzzle)
    {
        var emitter = gun.CreateChild("Laser");
        emitter.transform.localPosition = muzzle + new Vec3(0f, -0.02f, -0.05f);
        var line = emitter.AddComponent<LineRenderer>();
        line.startWidth = LaserWidth;
        line.endWidth = LaserWidth;
        line.startColor = LaserColor;
        line.endColor = LaserColor;
        var end = kit.Mark(gun.transform, "Laser dot", Vec3.Zero, new Vec3(0.025f), LaserColor);
        end.SetActive(false);
        return (line, end);
    }
}
