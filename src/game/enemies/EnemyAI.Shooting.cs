namespace Nightbreach.Game.Enemies;

public sealed partial class EnemyAI
{
    const float NightRangeDivisor = 3f;
    const float SpreadCeiling = 100f;
    const float DeathWarnDistance = 5f;

    // Reused by every warning sphere.
    readonly List<Collider> nearby = new();
    // Shots of the burst under way still to fire; each is a scheduled call, which allocates nothing.
    int burstShotsLeft;

    void NightRange()
    {
        if (levelholder is { IsNight: true }) ShootDistance /= NightRangeDivisor;
    }

    // Out of range nothing counts down and the spread does not tighten.
    void EngageInRange()
    {
        if (!(Vec3.DistanceSquared(player.transform.position, transform.position) < ShootDistance * ShootDistance)) return;
        Patrolling = false;
        InvestigateLookat = false;
        shootimer -= Time.deltaTime;
        AccuracyError = Math.Clamp(AccuracyError - Time.deltaTime * Error_DecreaseRate, Min_AccuracyError, SpreadCeiling);
    }

    void BurstStart()
    {
        if (!(currentAmmo > 0f) || !(shootimer < 0f)) return;
        burstShotsLeft = shots;
        BurstShot();
        if (IsShotgun) gunSound?.Play();
    }

    // A burst ends early with any new action (a look, a flash) and when the soldier is disabled.
    void BurstShot()
    {
        if (burstShotsLeft <= 0) return;
        burstShotsLeft--;
        Shoot();
        if (burstShotsLeft > 0) Invoke(nameof(BurstShot), time_between_shots);
    }

    void StopBurst()
    {
        if (burstShotsLeft == 0) return;
        burstShotsLeft = 0;
        CancelInvoke(nameof(BurstShot));
    }

    // A shot does not test the rounds left: a burst started with fewer rounds fires in full.
    void Shoot()
    {
        WarnLevel3();
        WarnPlayerLocation();
        if (!IsShotgun) gunSound?.Play();
        shootimer = fire_rate;
        currentAmmo -= 1f;
        anim?.Play("Shoot", 0, 0.01f);
        var barrel = muzzle.transform;
        barrel.LookAt(player.transform.position);
        if (bulletPrefab is null) return;
        var bullet = Instantiate(bulletPrefab, barrel.position, Quat.Identity);
        var rx = Random.Range(-AccuracyError, AccuracyError);
        var ry = Random.Range(-AccuracyError, AccuracyError);
        var rz = Random.Range(-AccuracyError, AccuracyError);
        var angles = barrel.eulerAngles;
        bullet.transform.rotation = Rotation.Euler(angles.X + rx, angles.Y + ry, angles.Z + rz);
    }

    // The reload waits for the shot animation to finish.
    void ReloadStart()
    {
        if (currentAmmo > 0f || IsReload) return;
        if (anim is not null && anim.GetCurrentAnimatorStateInfo(0).IsName("Shoot")) return;
        IsReload = true;
        anim?.Play("Reload", 0, 0.01f);
        Invoke(nameof(FinishReload), ReloadTime);
    }

    void FinishReload()
    {
        IsReload = false;
        currentAmmo = MagSize;
    }

    /// <summary>Part of the death sequence: the enemies within 5 units that are not engaging look at the body.</summary>
    public void Die() => WarnLocation(transform.position, DeathWarnDistance);
}
