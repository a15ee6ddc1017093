namespace Nightbreach.Game.Bot;

public sealed partial class BotMind
{
    // Cameras further off than this are left for later: a long shot at a small box wastes rounds.
    const float CameraShotMetres = 35f;

    int cameraInSight = -1;
    float cameraSince;

    // A working camera in sight, once the bot has had its reaction time to notice it, is shot out before it sees the bot.
    SeenCamera? PickCamera(float now)
    {
        SeenCamera? best = null;
        foreach (var c in senses.Eyes?.Cameras ?? [])
            if (c.Distance <= CameraShotMetres && (best is null || c.Distance < best.Value.Distance)) best = c;
        if (best?.Id != cameraInSight)
        {
            cameraInSight = best?.Id ?? -1;
            cameraSince = now;
        }
        return best is { } seen && now - cameraSince >= reaction ? seen : null;
    }

    void ShootCamera(SeenCamera camera, float now, float seconds)
    {
        input.Look = aim.Track(Body, camera.Lens, CameraAimId + camera.Id, now, seconds);
        wantAim = true;
        var onTarget = aim.OffTargetDegrees <= FireControl.ToleranceDegrees(camera.Distance, head: true);
        input.Fire = fireControl.Trigger(SightsUp(now), onTarget, float.MaxValue, Hud.Rounds, now);
    }

    // Aim ids of cameras stand apart from the soldiers'.
    const int CameraAimId = 100000;
}
