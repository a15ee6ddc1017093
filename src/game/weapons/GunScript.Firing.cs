/*
 * Fires the player's gun: FireStep checks whether a shot may go, spends the round, picks the aim
 * point, casts the ray or rays, and then applies recoil and alerts enemies. The aim point travels
 * in the fields a and b, as viewport fractions with 0.5 as the centre, so they must be set before
 * Shoot reads them. Shoot leaves its result in the field hit, which AddForceHitPoint uses next,
 * and every pellet overwrites all three.
 */
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Gadgets;

namespace Nightbreach.Game.Weapons;

public sealed partial class GunScript
{
    const float ShotRange = 500f;
    internal const int ShotgunPellets = 9;
    const float ShakeFadeOut = 0.5f;
    const float HitPushSpeed = 10f;
    const float EnemyLookSeconds = 4f;
    const float HeadShotFactor = 10f;
    const string EnemyCamTag = "EnemyCam";
    const string MinicamTag = "Minicam";

    void FireStep()
    {
        // The button's held state is read, so holding it keeps firing, each time fire_rate has
        // fallen below zero again.
        if (!(fire_rate < 0f) || !Input.GetButton("Fire1") || !(currentammo > 0f)) return;
        // A shotgun may fire in the middle of its reload; other guns must finish theirs.
        if (Reloading && !IsShotgun) return;
        if (IsDrawingOrHolstering()) return;

        CancelReload();
        soundEmit?.SoundAlert(soundRange);
        if (GunSound is not null) Instantiate(GunSound, cam?.transform.position ?? transform.position, Quat.Identity);
        fire_rate = FireRate;
        // Paid once per trigger pull, before any ray is cast: a miss costs a round, and nine
        // pellets cost no more than one.
        currentammo -= 1f;

        if (!IsShotgun && Aiming)
        {
            a = 0.5f;
            b = 0.5f;
            ShakeCamera(Shake * 0.5f, Frequency * 0.5f);
            if (PlayShootAnimation) anim?.Play("fire", 0, 0.01f);
            Shoot();
        }
        else if (!IsShotgun)
        {
            DrawAimPoint(hipfire_error, move_error);
            anim?.Play("fire", 0, 0.01f);
            ShakeCamera(Shake, Frequency);
            Shoot();
        }
        else
        {
            ShakeCamera(Shake, Frequency);
            if (!Aiming) anim?.Play("fire", 0, 0.01f);
            CancelReload();
            for (var i = 0; i < ShotgunPellets; i++) ShotgunShoot();
        }
        // The kick comes after the rays, so it cannot shift the shot that caused it, and a shotgun
        // kicks once, not once per pellet.
        KickRecoil();
        AlertNearbyEnemies();
    }

    // On top of the shot's noise: every enemy in the hearing sensor looks at the gun, then around.
    void AlertNearbyEnemies()
    {
        if (detectEnemy is null) return;
        var gunPosition = transform.position;
        foreach (var entry in detectEnemy.Object)
            if (entry.Exists() && entry.GetComponent<EnemyAI>() is { } enemy) enemy.LookAt_LookAround(gunPosition, EnemyLookSeconds);
    }

    /// <summary>
    /// Without an animator there is no draw to wait for, so the gun may fire.
    /// </summary>
    bool IsDrawingOrHolstering()
    {
        if (anim is null) return false;
        var state = anim.GetCurrentAnimatorStateInfo(0);
        return state.IsName("holster") || state.IsName("draw") || state.IsName("draw2");
    }

    /// <summary>One ray through the current aim point, with its hit effects.</summary>
    public void Shoot()
    {
        if (cam is null) return;
        var ray = cam.ViewportPointToRay(new Vec3(a, b, 0f));
        if (!Physics.Raycast(ray.origin, ray.direction, out hit, ShotRange, enemylayer)) return;

        var hitTag = hit.collider.tag;
        if (hitTag is "EnemyCollider" or "EnemyHeadCollider")
        {
            if (BloodImpact is not null) Instantiate(BloodImpact, hit.point, Rotation.LookRotation(hit.normal));
            var damage = hitTag == "EnemyHeadCollider" ? GunDamage * HeadShotFactor : GunDamage;
            // The collider may belong to a body part, so the health is looked for up its parents.
            // Pellets each deal their damage separately.
            hit.collider.GetComponentInParent<EnemyHealth>()?.GetDamage(damage);
        }
        else if (hitTag == "Wall")
        {
            if (BulletImpact is not null) Instantiate(BulletImpact, hit.point, Rotation.LookRotation(hit.normal));
            if (hit.collider.gameObject.GetComponent<EnemyDecoy>() is { } decoy) decoy.Shot = true;
            // A shot breaks glass, never a solid wall.
            if (hit.collider.GetComponentInParent<BreakableWall>() is { IsGlass: true } glass) glass.Fragment();
        }
        if (hitTag == EnemyCamTag) hit.collider.gameObject.GetComponent<EnemyCam>()?.Disable();
        if (hitTag == MineTemplate.Tag) hit.collider.gameObject.GetComponent<Mine>()?.Disable();
        if (hitTag == MinicamTag) hit.collider.gameObject.GetComponent<MiniCam>()?.DestroyMinicam();
        AddForceHitPoint();
    }

    /// <summary>One shotgun pellet: its own scattered aim point, then the same ray as a shot.</summary>
    public void ShotgunShoot()
    {
        DrawAimPoint(hipfire_error, move_error);
        // The second draw replaces the first rather than adding to it, so aiming halves the spread
        // but, unlike other guns, does not remove it.
        if (Aiming) DrawAimPoint(hipfire_error * 0.5f, move_error * 0.5f);
        Shoot();
    }

    /// <summary>Pushes a hit physics body into the surface, replacing its velocity.</summary>
    public void AddForceHitPoint()
    {
        // The normal points out of the surface, hence the minus. As velocity is set, not added,
        // several pellets push no harder than one.
        if (hit.collider?.gameObject.GetComponent<Rigidbody>() is { } body) body.velocity = hit.normal * -HitPushSpeed;
    }

    /// <summary>
    /// Each axis is drawn on its own. With errors of 0.02 and 0.01 at speed 5, the offset is at
    /// most 0.02 + 5 * 0.01 = 0.07, so a lies within 0.43 to 0.57; standing still leaves only the
    /// hip error.
    /// </summary>
    void DrawAimPoint(float hipError, float moveError)
    {
        var speed = newVel.Length();
        var e1 = Random.Range(-hipError, hipError);
        var m1 = Random.Range(-moveError, moveError);
        var e2 = Random.Range(-hipError, hipError);
        var m2 = Random.Range(-moveError, moveError);
        a = 0.5f + e1 + speed * m1;
        b = 0.5f + e2 + speed * m2;
    }

    /// <summary>
    /// Each shot kicks by the whole build-up so far. The limit is tested before adding, so with a
    /// maximum of 2 and steps of 0.75 it settles at 2.25.
    /// </summary>
    void KickRecoil()
    {
        if (verticalRecoil < Recoil_Vertical_Max) verticalRecoil += Recoil_Vertical_Buildup;
        if (rbfps is not null) rbfps.mouseLook.m_CameraTargetRot.X -= verticalRecoil;
        if (horizontalRecoil < Recoil_Horizontal_Max) horizontalRecoil += Recoil_Horizontal_Buildup;
        if (rbfps is not null) rbfps.mouseLook.m_CharTargetRot.Y += Random.Range(-horizontalRecoil, horizontalRecoil);
    }

    void ShakeCamera(float magnitude, float roughness) => camshake?.ShakeOnce(magnitude, roughness, 0f, ShakeFadeOut);
}
