using System.Runtime.CompilerServices;
using Nightbreach.Core.Scenes;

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

    // Numbers every warning of every scene, so each soldier knows whether it has already been told this one.
    static int warnings;
    int lastWarning;

    // The soldiers awake in each scene, so a warning can see at once whether any of them would still turn to it.
    static readonly ConditionalWeakTable<Scene, List<EnemyAI>> soldiersByScene = new();
    List<EnemyAI> comrades = null!;

    void JoinComrades()
    {
        comrades = soldiersByScene.GetOrCreateValue(gameObject.scene);
        comrades.Add(this);
    }

    void LeaveComrades() => comrades?.Remove(this);

    // Only a soldier not yet engaging turns to a warning (see LookAt), and an inactive one has no collider to be found by.
    bool AnyComradeListening()
    {
        foreach (var soldier in comrades)
            if (!soldier.ShootingPlayer && soldier.gameObject.activeInHierarchy) return true;
        return false;
    }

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

    // An enemy is told when any of its colliders is in range, and once however many are: telling it again
    // changes nothing it does, and in a crowd each of its limbs would schedule one more end of the look.
    // When every soldier is engaging, which a firefight soon comes to, no one would turn, and the crowd's limbs
    // are not searched at every shot.
    void WarnLocation(Vec3 loc, float distance)
    {
        if (!AnyComradeListening())
        {
            Physics.SyncPending();
            return;
        }
        var warning = Interlocked.Increment(ref warnings);
        Physics.OverlapSphere(transform.position, distance, LayerSet.Everything, nearby);
        foreach (var collider in nearby)
        {
            if (collider.GetComponentInParent<EnemyAI>() is not { } enemy || enemy.lastWarning == warning) continue;
            enemy.lastWarning = warning;
            enemy.LookAt(loc);
        }
    }

    void WarnPlayerLocation() => WarnLocation(player.transform.position, WarnPlayerDistance);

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
