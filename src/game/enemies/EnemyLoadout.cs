namespace Nightbreach.Game.Enemies;

/// <summary>A soldier's gun handling by the gun it carries and the difficulty: range, bursts, spread, magazine and the bullet it fires.</summary>
/// <param name="IsShotgun">Plays its report once a burst rather than once a shot.</param>
/// <param name="ReportClip">The gun's report, one of the synthesised clip names.</param>
/// <param name="Range">How near the player must be for it to fire by day, metres; a third of it at night.</param>
/// <param name="Shots">Shots a burst.</param>
/// <param name="TimeBetweenShots">Seconds between the shots of a burst.</param>
/// <param name="FireRate">Seconds after a shot before the next burst may start.</param>
/// <param name="MagSize">Rounds a magazine.</param>
/// <param name="ReloadTime">Seconds a magazine change takes.</param>
/// <param name="AccuracyError">The random aim error at the start of an engagement, degrees each way.</param>
/// <param name="MinAccuracyError">The least aim error it tightens to.</param>
/// <param name="ErrorDecreaseRate">Degrees of aim error lost each second of firing in range.</param>
/// <param name="BulletDamage">Damage to the player a hit.</param>
/// <param name="BulletSpeed">The bullet's speed, metres a second.</param>
public sealed record EnemyLoadout(
    bool IsShotgun,
    string ReportClip,
    float Range,
    int Shots,
    float TimeBetweenShots,
    float FireRate,
    float MagSize,
    float ReloadTime,
    float AccuracyError,
    float MinAccuracyError,
    float ErrorDecreaseRate,
    int BulletDamage,
    float BulletSpeed);
