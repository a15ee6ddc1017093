namespace Nightbreach.Game.Enemies;

public sealed partial class EnemyAI
{
    const float AlarmAfterHitSeconds = 1f;
    const float SightLift = 1.5f;
    const float NightSightDistance = 10f;
    const float WarnPlayerDistance = 10f;
    const float InvestigateLookSeconds = 1f;
    const float BehindPlayer = 0.5f;
    const float FlashCrossFade = 0.1f;

    // An enemy shot but not killed turns to the player and raises the alarm a second later.
    void HitReaction()
    {
        if (!hp.OnHealthDecrease) return;
        LookAt(player.transform.position);
        Invoke(nameof(WarnLevel3), AlarmAfterHitSeconds);
    }

    void SightTick()
    {
        rate_timer -= Time.deltaTime;
        if (!(rate_timer < 0f)) return;
        rate_timer = detectUpdateRate;
        SeePlayerLineCast();
    }

    void Sighting()
    {
        if (!SeePlayer)
        {
            seeTime = 0f;
            return;
        }
        seeTime += Time.deltaTime;
        AlertLevelRule();
    }

    // The level at the moment of engagement sets how soon the enemy fires, and how fast, tight and quick.
    void AlertLevelRule()
    {
        var level = levelholder?.AlertLevel ?? 0;
        if (!ShootingPlayer && level == 1 && seeTime > 0.4f)
        {
            ShootingPlayer = true;
            AccuracyError = default_AccuracyError;
            shootimer = 0.5f;
        }
        if (!ShootingPlayer && level == 2 && seeTime > 0.1f)
        {
            ShootingPlayer = true;
            AccuracyError = default_AccuracyError / 1.5f;
            shootimer = 0.5f;
            walkspeed = default_walkspeed * 1.2f;
            fire_rate = default_fire_rate / 1.5f;
        }
        if (!ShootingPlayer && level == 3 && seeTime > 0f)
        {
            ShootingPlayer = true;
            shootimer = 0.2f;
            AccuracyError = default_AccuracyError * 0.5f;
            walkspeed = default_walkspeed * 1.5f;
            fire_rate = default_fire_rate * 0.5f;
        }
    }

    // Losing sight: look just behind where the player was, along its motion, then look around.
    void LostSight()
    {
        if (!ShootingPlayer || SeePlayer) return;
        ShootingPlayer = false;
        var motion = VectorMath.UnitVector(player_rb?.velocity ?? Vec3.Zero);
        Investigate(player.transform.position - BehindPlayer * motion);
    }

    void SeePlayerLineCast()
    {
        SeePlayer = false;
        if (detectPlayer is not { Obstruction: true } || Flashed) return;
        var target = player.transform.position;
        if (Physics.Linecast(transform.position + Vec3.UnitY * SightLift, target, WallFloorMask)) return;
        if (levelholder is { IsNight: true })
        {
            SeePlayer = Vec3.DistanceSquared(target, transform.position) < NightSightDistance * NightSightDistance;
            return;
        }
        SeePlayer = true;
    }

    /// <summary>Reacts to where the player was last seen: looks there for a second, then looks around.</summary>
    public void Investigate(Vec3 pos)
    {
        if (ShootingPlayer || Flashed) return;
        LookAt_LookAround(pos, InvestigateLookSeconds);
    }

    /// <summary>Raises the level's alert to 2, unless this enemy is blinded.</summary>
    public void WarnLevel2()
    {
        if (Flashed) return;
        levelholder?.WarnAllLevel2();
    }

    void WarnLevel3() => levelholder?.WarnAllLevel3();

    /// <summary>Blinds the enemy for <paramref name="flashtime"/> seconds; its sight checks fail meanwhile.</summary>
    public void GetFlashed(float flashtime)
    {
        Flashed = true;
        anim?.CrossFade("Flashed", FlashCrossFade);
        anim?.SetBool("IsFlashed", true);
        StopAllAction();
        Invoke(nameof(StopFlashed), flashtime);
    }

    void StopFlashed()
    {
        Flashed = false;
        anim?.SetBool("IsFlashed", false);
        LookAround();
    }

    // The common reset of the look operations and blindness; scheduled calls stay pending.
    void StopAllAction()
    {
        Investigating = false;
        Patrolling = false;
        InvestigateLookat = false;
        ShootingPlayer = false;
        Moving = false;
        IsReload = false;
        StopAllCoroutines();
        StopBurst();
        StopLookAround();
    }

    void StopLookAround()
    {
        LookingAround = false;
        anim?.SetBool("Investigate", false);
    }
}
