using Nightbreach.Core.Input;

namespace Nightbreach.Game.Weapons;

public sealed partial class GunScript
{
    const float HipFieldOfView = 60f;
    const float LaserRange = 50f;

    /// <summary>How many times a scope's lens enlarges what the aimed view shows around it.</summary>
    public const float ScopeMagnification = 2.5f;

    // The lens comes in over the last part of raising the scope to the eye.
    const float LensFrom = 0.6f;

    /// <summary>The scope tube, on a scoped gun: its eyepiece frames the lens.</summary>
    public Transform? scope;
    ScopeLens? lens;

    // The gun's parts besides the scope and its reticle, hidden while the eye is at the lens: magnified,
    // the barrel and the front ring would loom in the lens.
    readonly List<MeshRenderer> body = new();
    bool bodyHidden;

    // A held mouse button or trigger shorter than this is a tap, which toggles as the touch button does.
    const float AimTapSeconds = 0.25f;

    /// <summary>The player's choice that the held right button toggles aiming like a tap; read from the store when the gun is made.</summary>
    public bool aimToggles;
    double aimPressedAt;
    bool aimPressBeganAim;

    void AimStep()
    {
        var nightVision = player is { IsUsingNightVision: true };
        if (Input.GetButtonDown("Fire2") && !Reloading)
        {
            Aiming = !Aiming;
            if (Aiming && !nightVision) anim?.Play("Aim", 0, 0.01f);
        }
        EndAimOnRelease();
        anim?.SetBool("Aim", false);
        crosshair?.SetActive(true);

        if (Aiming)
        {
            crosshair?.SetActive(false);
            if (!nightVision) anim?.SetBool("Aim", true);
            t = Math.Clamp(t + Time.deltaTime / ADStime, 0f, 1f);
            if (!nightVision)
            {
                transform.localPosition = inipos + (ADSpos - inipos) * t;
                SetFieldOfView(HipFieldOfView + t * (ADS_FOV - HipFieldOfView));
                ShowLens();
            }
            if (player is { IsUsingNightVision: true })
            {
                HideLens();
                transform.localPosition = inipos + (ADS_NV_pos - inipos) * t;
                transform.localRotation = Rotation.Blend(inirot, Rotation.Euler(ADS_NV_rot), t);
                SetFieldOfView(HipFieldOfView + t * (ADS_NV_FOV - HipFieldOfView));
            }
            return;
        }

        HideLens();
        t = Math.Clamp(t - Time.deltaTime / ADStime, 0f, 1f);
        var u = Math.Clamp(1f - t, 0f, 1f);
        var position = transform.localPosition;
        transform.localPosition = position + (inipos - position) * u;
        transform.localRotation = Rotation.Blend(transform.localRotation, inirot, u);
        if (cam is not null) SetFieldOfView(cam.fieldOfView + (initialFOV - cam.fieldOfView) * u);
    }

    // The eyepiece's inner circle on the screen, magnifying more as the scope reaches the eye.
    void ShowLens()
    {
        if (scope is null || cam is null) return;
        lens ??= cam.GetComponent<ScopeLens>();
        if (lens is null) return;
        var raised = Math.Clamp((t - LensFrom) / (1f - LensFrom), 0f, 1f);
        if (raised <= 0f)
        {
            lens.Hide();
            return;
        }
        var eyepiece = cam.WorldToViewportPoint(scope.TransformPoint(new Vec3(0f, 0f, -0.5f)));
        var rim = cam.WorldToViewportPoint(scope.TransformPoint(new Vec3(0f, ModelKit.ScopeBore / 2f, -0.5f)));
        var eased = raised * raised * (3f - 2f * raised);
        lens.Show(new Vec2(eyepiece.X, eyepiece.Y), MathF.Abs(rim.Y - eyepiece.Y), 1f + (ScopeMagnification - 1f) * eased);
        ShowBody(raised < 1f);
    }

    void HideLens()
    {
        if (scope is null) return;
        lens?.Hide();
        ShowBody(true);
    }

    void ShowBody(bool shown)
    {
        if (shown != bodyHidden) return;
        if (body.Count == 0)
        {
            gameObject.GetComponentsInChildren(body, includeInactive: true);
            body.RemoveAll(part => part.transform == scope || part.gameObject.name == "Reticle");
        }
        foreach (var part in body) part.enabled = shown;
        bodyHidden = !shown;
    }

    protected override void OnDisable() => HideLens();

    // Desktop players hold the right button to aim: releasing a hold ends the aim its press began.
    void EndAimOnRelease()
    {
        if (Input.GetButtonDown(InputFrame.HeldFire2))
        {
            aimPressedAt = Time.unscaledTime;
            aimPressBeganAim = Aiming && !Reloading;
        }
        if (!Input.GetButtonUp(InputFrame.HeldFire2) || aimToggles || !aimPressBeganAim) return;
        aimPressBeganAim = false;
        if (Aiming && Time.unscaledTime - aimPressedAt >= AimTapSeconds) Aiming = false;
    }

    protected override void LateUpdate()
    {
        if (Laser is null) return;
        var origin = Laser.transform.position;
        Laser.SetPosition(0, origin);
        Laser.SetPosition(1, origin);
        LaserEnd?.SetActive(false);
        if (player is not { IsUsingNightVision: true } || !Aiming || cam is null) return;

        var ray = cam.ViewportPointToRay(new Vec3(0.5f, 0.5f, 0f));
        if (Physics.Raycast(ray.origin, ray.direction, out var laserHit, LaserRange, enemylayer))
        {
            Laser.SetPosition(1, laserHit.point);
            LaserEnd?.SetActive(true);
            if (LaserEnd is not null) LaserEnd.transform.position = laserHit.point;
        }
        else
        {
            Laser.SetPosition(1, ray.GetPoint(LaserRange));
        }
    }

    void SetFieldOfView(float degrees)
    {
        if (cam is not null) cam.fieldOfView = degrees;
    }
}
