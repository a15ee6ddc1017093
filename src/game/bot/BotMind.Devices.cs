namespace Nightbreach.Game.Bot;

public sealed partial class BotMind
{
    // Cameras further off than this are left for later: a long shot at a small box wastes rounds.
    const float CameraShotMetres = 35f;
    // A mine is shot out before the bot walks into reach of it.
    const float MineShotMetres = 18f;

    (DeviceKind Kind, int Id) deviceInSight = (DeviceKind.Camera, -1);
    float deviceSince;

    // A working camera or a mine in sight, once the bot has had its reaction time to notice it, is
    // shot out: the camera before it sees the bot, the mine before the bot steps on it.
    SeenDevice? PickDevice(float now)
    {
        SeenDevice? best = null;
        foreach (var d in senses.Eyes?.Devices ?? [])
        {
            // With the alarm up a camera can do no more harm, and a shot at it turns heads towards the gun.
            if (d.Kind == DeviceKind.Camera && Hud.Alert >= 3) continue;
            var reach = d.Kind == DeviceKind.Camera ? CameraShotMetres : MineShotMetres;
            if (d.Distance <= reach && (best is null || d.Distance < best.Value.Distance)) best = d;
        }
        var key = best is { } b ? (b.Kind, b.Id) : (DeviceKind.Camera, -1);
        if (key != deviceInSight)
        {
            deviceInSight = key;
            deviceSince = now;
        }
        return best is { } seen && now - deviceSince >= reaction ? seen : null;
    }

    void ShootDevice(SeenDevice device, float now, float seconds)
    {
        input.Look = aim.Track(Body, device.Point, DeviceAimId + (int)device.Kind * DeviceAimId / 2 + device.Id, now, seconds);
        wantAim = true;
        var onTarget = aim.OffTargetDegrees <= FireControl.ToleranceDegrees(device.Distance, head: true);
        input.Fire = fireControl.Trigger(SightsUp(now), onTarget, float.MaxValue, Hud.Rounds, now);
    }

    // Aim ids of devices stand apart from the soldiers'.
    const int DeviceAimId = 100000;
}
