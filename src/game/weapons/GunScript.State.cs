/*
 * Covers the gun's setup, holstering, walk animation and reloading. Awake caches the components
 * around the gun, and Update then runs UpdateWalkAnimation first and ReloadStep last in each
 * frame. A reload is spread over time: a step sets Reloading and schedules a method by name with
 * Invoke, and that method moves rounds from the reserve to currentammo when it fires. A shotgun
 * repeats this shell by shell, with reloadBullet marking a shell on its way.
 */
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Weapons;

public sealed partial class GunScript
{
    const float ShellSeconds = 0.5f;
    const float ShotgunCloseSeconds = 1f;
    const float ReloadCrossFade = 0.1f;

    /// <summary>
    /// The gun must already sit under its player, with MagazineSize and GunWalkSpeed set, because
    /// Awake copies from them. The local pose and field of view found here become the stored
    /// initial values, with 60 degrees when there is no camera.
    /// </summary>
    protected override void Awake()
    {
        anim = GetComponentInChildren<Animator>();
        rb = GetComponentInParent<Rigidbody>();
        player = GetComponentInParent<Player>();
        if (player is not null)
        {
            player.currentGun = gameObject;
            player.currentGunScript = this;
        }
        rbfps = GetComponentInParent<RigidbodyFirstPersonController>();
        aimToggles = PlayerPrefs.GetInt(PrefKeys.AimToggle) == 1;
        anim?.Play("draw");
        currentammo = MagazineSize;
        inipos = transform.localPosition;
        inirot = transform.localRotation;
        initialFOV = cam?.fieldOfView ?? 60f;
        soundEmit = GetComponent<Audio.SoundCamshakeRadius>();
        if (player is not null) player.currentSpeed = GunWalkSpeed;
    }

    protected override void OnEnable()
    {
        anim = GetComponentInChildren<Animator>();
        // Holster sets the flag, so a gun enabled again after being put away plays "draw2", while
        // a first enable leaves the draw to Awake.
        if (disabled) anim?.Play("draw2", 0, 0.01f);
    }

    /// <summary>Puts the gun away: no aiming, the holster animation, and any magazine reload cancelled.</summary>
    public void Holster()
    {
        disabled = true;
        Aiming = false;
        anim?.Play("holster", 0, 0.01f);
        CancelReload();
    }

    /// <summary>Cancels a magazine reload; a shotgun shell already on its way still lands.</summary>
    public void CancelReload()
    {
        CancelInvoke(nameof(Reload));
        CancelInvoke(nameof(ReloadFull));
        Reloading = false;
    }

    void UpdateWalkAnimation()
    {
        if (anim is null) return;
        anim.SetBool("Walk", false);
        var speed = rb?.velocity.Length() ?? 0f;
        var grounded = rbfps is { m_IsGrounded: true };
        // With a speeddivision of 10 the gun must move faster than 2 on the ground; rappel walking
        // counts at any speed.
        if ((speed / speeddivision > 0.2f && grounded) || player is { RappelWalking: true }) anim.SetBool("Walk", true);
    }

    void ReloadStep()
    {
        if (IsShotgun) ShotgunReloadStep();
        else MagazineReloadStep();
    }

    void MagazineReloadStep()
    {
        if (!Input.GetKeyDown(KeyCode.R) || Reloading || magazines <= 0) return;
        BeginReload();
        if (currentammo > 0f)
        {
            // Clearing a pending call first keeps one reload from landing twice and taking two
            // magazines.
            CancelInvoke(nameof(Reload));
            Invoke(nameof(Reload), ReloadDuration);
            anim?.CrossFade("reload", ReloadCrossFade);
            PlaySound(ReloadSound);
        }
        else
        {
            CancelInvoke(nameof(ReloadFull));
            Invoke(nameof(ReloadFull), ReloadFullDuration);
            anim?.CrossFade("reloadfull", ReloadCrossFade);
            PlaySound(ReloadNoAmmoLeftSound);
        }
    }

    /// <summary>
    /// With 6 shells loaded and 5 in reserve, R queues a shell at once. It lands after 0.5 s (7 and
    /// 4), the next about 0.5 s later (8 and 3), and a closing second then ends the reload.
    /// </summary>
    void ShotgunReloadStep()
    {
        if (Input.GetKeyDown(KeyCode.R) && !Reloading && magazines > 0 && currentammo < ShotgunTube)
        {
            reloadBullet = false;
            BeginReload();
            anim?.CrossFade("reloadfull", ReloadCrossFade);
            reload_first = false;
        }
        // Has to come before the next block, which queues a shell without checking the reserve.
        if (currentammo < ShotgunTube && Reloading && !reloadBullet && magazines <= 0)
        {
            // The reserve ran dry before the tube was full: the reload ends with what it has.
            Reloading = false;
        }
        if (currentammo < ShotgunTube && Reloading && !reloadBullet)
        {
            reloadBullet = true;
            // Each shell after the first restarts the insert animation; the first rides the start's cross-fade.
            if (reload_first) anim?.Play("reloadfull", 0, 0.01f);
            else reload_first = true;
            PlaySound(ReloadNoAmmoLeftSound);
            Invoke(nameof(ShotgunReload), ShellSeconds);
        }
        // The state check keeps later frames from scheduling the finish again while the closing
        // "reload" animation plays.
        if (currentammo >= ShotgunTube && Reloading && !(anim?.GetCurrentAnimatorStateInfo(0).IsName("reload") ?? false))
        {
            PlaySound(ReloadSound);
            anim?.Play("reload");
            Invoke(nameof(ShotgunReloadFinish), ShotgunCloseSeconds);
        }
    }

    void BeginReload()
    {
        Aiming = false;
        Reloading = true;
        if (player is null) return;
        player.lean_left = false;
        player.lean_right = false;
    }

    void Reload()
    {
        Reloading = false;
        magazines -= 1;
        // The result doesn't depend on how many rounds were left: with a size of 30, both 5 and 1
        // become 31.
        currentammo = MagazineSize + 1f;
    }

    void ReloadFull()
    {
        Reloading = false;
        currentammo = MagazineSize;
        magazines -= 1;
    }

    void ShotgunReload()
    {
        // Cleared before the early return, because ShotgunReloadStep ends a dry reload only when
        // no shell is on its way.
        reloadBullet = false;
        // A shell from an interrupted reload can land after a new one began; never go below an empty reserve.
        if (magazines <= 0) return;
        magazines -= 1;
        currentammo += 1f;
    }

    void ShotgunReloadFinish() => Reloading = false;

    void PlaySound(string soundName) => FindObjectOfType<Audio.AudioManager>()?.Play(soundName);
}
