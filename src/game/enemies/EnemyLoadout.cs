using Nightbreach.Game.Audio;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Enemies;

/// <summary>A soldier's gun handling by the gun it carries: bursts, spread, magazine and the bullet it fires.</summary>
/// <param name="ReportClip">The gun's report, one of the synthesised clip names.</param>
internal sealed record EnemyLoadout(
    bool IsShotgun,
    string ReportClip,
    int Shots,
    float TimeBetweenShots,
    float FireRate,
    float MagSize,
    float ReloadTime,
    float AccuracyError,
    float MinAccuracyError,
    float ErrorDecreaseRate,
    int BulletDamage)
{
    /// <summary>Three-round bursts that tighten from 6° to 1.5° while the soldier keeps firing.</summary>
    public static EnemyLoadout Rifle { get; } = new(false, SoundNames.RifleShot, 3, 0.12f, 1.2f, 30f, 2.5f, 6f, 1.5f, 1.5f, 8);

    /// <summary>One heavy slug a burst, slow to reload.</summary>
    public static EnemyLoadout Shotgun { get; } = new(true, SoundNames.ShotgunShot, 1, 0f, 1.4f, 6f, 3f, 8f, 3f, 1f, 25);

    public static EnemyLoadout For(EnemyWeapon weapon) => weapon == EnemyWeapon.Shotgun ? Shotgun : Rifle;
}
