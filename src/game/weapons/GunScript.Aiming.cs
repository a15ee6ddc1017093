namespace Nightbreach.Game.Weapons;

public sealed partial class GunScript
{
    const float HipFieldOfView = 60f;
    const float LaserRange = 50f;

    void AimStep()
    {
        var nightVision = player is { IsUsingNightVision: true };
        if (Input.GetButtonDown("Fire2") && !Reloading)
        {
            Aiming = !Aiming;
            if (Aiming && !nightVision) anim?.Play("Aim", 0, 0.01f);
        }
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
            }
            if (player is { IsUsingNightVision: true })
            {
                transform.localPosition = inipos + (ADS_NV_pos - inipos) * t;
                transform.localRotation = Rotation.Blend(inirot, Rotation.Euler(ADS_NV_rot), t);
                SetFieldOfView(HipFieldOfView + t * (ADS_NV_FOV - HipFieldOfView));
            }
            return;
        }

        t = Math.Clamp(t - Time.deltaTime / ADStime, 0f, 1f);
        var u = Math.Clamp(1f - t, 0f, 1f);
        var position = transform.localPosition;
        transform.localPosition = position + (inipos - position) * u;
        transform.localRotation = Rotation.Blend(transform.localRotation, inirot, u);
        if (cam is not null) SetFieldOfView(cam.fieldOfView + (initialFOV - cam.fieldOfView) * u);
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
