namespace Nightbreach.Game.Enemies;

public sealed partial class EnemyAI
{
    const float LookSeconds = 2f;
    const float LookAroundSeconds = 3f;
    const float ChestAimRate = 10f;
    const float LookAroundGlimpse = 0.1f;

    // The chest's pose when no aim holds it, so it eases back once the enemy stops engaging.
    Quat chestRest;

    /// <summary>Turns to look at <paramref name="pos"/> for 2 s; an engaging enemy ignores it.</summary>
    public void LookAt(Vec3 pos)
    {
        if (ShootingPlayer) return;
        StopAllAction();
        MovePos = pos;
        DirectionUpdate();
        InvestigateLookat = true;
        Invoke(nameof(StopLook), LookSeconds);
    }

    /// <summary>Turns to look at <paramref name="pos"/> for <paramref name="LookTime"/> seconds, then looks around; an engaging enemy ignores it.</summary>
    public void LookAt_LookAround(Vec3 pos, float LookTime)
    {
        if (ShootingPlayer) return;
        StopAllAction();
        MovePos = pos;
        DirectionUpdate();
        InvestigateLookat = true;
        Invoke(nameof(StopLook), LookTime);
        Invoke(nameof(LookAround), LookTime);
    }

    void StopLook() => InvestigateLookat = false;

    void LookAround()
    {
        if (Flashed || ShootingPlayer || SeePlayer || LookingAround) return;
        StopAllAction();
        anim?.Play("Investigate", 0, 0.01f);
        LookAroundFunc();
    }

    void LookAroundFunc()
    {
        LookingAround = true;
        anim?.SetBool("Investigate", true);
        Invoke(nameof(StopLookAround), LookAroundSeconds);
    }

    // A glimpse of the player during a look-around turns the enemy to it, even before it engages.
    void LookAroundInterruption()
    {
        if (anim is null || !anim.GetCurrentAnimatorStateInfo(0).IsName("Investigate")) return;
        if (!(seeTime > LookAroundGlimpse) || InvestigateLookat) return;
        LookAt(player.transform.position);
        anim.SetBool("Investigate", false);
    }

    void UpDownRotationUpdate()
    {
        if (chest is null) return;
        var rate = Math.Clamp(Time.deltaTime * ChestAimRate, 0f, 1f);
        var bone = chest.transform;
        if (!ShootingPlayer)
        {
            bone.localRotation = Rotation.Blend(bone.localRotation, chestRest, rate);
            return;
        }
        var aim = player.transform.position - (transform.position + Vec3.UnitY);
        var target = Rotation.LookRotation(aim) * Rotation.Euler(offsetRotation);
        bone.rotation = Rotation.Blend(bone.rotation, target, rate);
    }
}
