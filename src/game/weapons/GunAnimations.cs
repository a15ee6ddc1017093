namespace Nightbreach.Game.Weapons;

/// <summary>
/// The first-person animations of one gun, posed on its model: idle breathing, the walk bob, the aimed
/// hold, drawing and holstering, the kick of a shot and the reloads, timed to the gun's own values.
/// Poses are offsets from the model's rest pose, so they stack on the aiming moves of the gun itself.
/// </summary>
internal static class GunAnimations
{
    const float Blend = 0.15f;
    const float ShotgunShellSeconds = 0.55f;
    const float ShotgunCloseSeconds = 1f;

    public static AnimatorController Build(string gunName, GunStats stats)
    {
        var controller = new AnimatorController(gunName).AddBool("Walk").AddBool("Aim");
        var model = controller.Target("");
        var magazine = stats.Kind == GunKind.Shotgun ? default : controller.Target(GunModel.Magazine);
        var slide = stats.Kind == GunKind.Pistol ? controller.Target(GunModel.Slide) : default;
        var pump = stats.Kind == GunKind.Shotgun ? controller.Target(GunModel.Pump) : default;
        var heavy = stats.Kind is GunKind.Sniper or GunKind.Shotgun;

        var layer = controller.AddLayer("Base", "idle");
        layer.Loop("idle", 3f, (p, t) => p.Move(model, new Vec3(0f, 0.0025f * Wave(t), 0f)));
        layer.Loop("walk", 0.62f, (p, t) =>
        {
            p.Move(model, new Vec3(0.011f * Wave(t), -0.009f * MathF.Abs(Wave(t)), 0f));
            p.Rotate(model, 0f, 0f, 1.6f * Wave(t));
        });
        layer.Loop("Aim", 2.5f, (p, t) => p.Move(model, new Vec3(0f, 0.0007f * Wave(t), 0f)));
        layer.OneShot("draw", 0.5f, (p, t) => Lowered(p, model, 1f - Ease(t)));
        layer.OneShot("draw2", 0.35f, (p, t) => Lowered(p, model, 1f - Ease(t)));
        layer.Hold("holster", 0.3f, (p, t) => Lowered(p, model, Ease(t)));
        layer.OneShot("fire", heavy ? 0.35f : 0.12f, (p, t) =>
        {
            var kick = Kick(t);
            p.Move(model, new Vec3(0f, 0.004f * kick, (heavy ? -0.03f : -0.02f) * kick));
            p.Rotate(model, (heavy ? -6f : -3.5f) * kick, 0f, 0f);
            if (stats.Kind == GunKind.Pistol) p.Move(slide, new Vec3(0f, 0f, -0.035f * Pulse(t, 0f, 0.6f)));
        });

        if (stats.Kind == GunKind.Shotgun)
        {
            layer.OneShot("reloadfull", ShotgunShellSeconds, (p, t) => ShellIn(p, model, t));
            layer.OneShot("reload", ShotgunCloseSeconds, (p, t) =>
            {
                Tilted(p, model, Pulse(t, 0f, 1f), 0f);
                p.Move(pump, new Vec3(0f, 0f, -0.09f * Pulse(t, 0.25f, 0.75f)));
            });
        }
        else
        {
            layer.OneShot("reload", stats.Handling.ReloadSeconds, (p, t) => MagazineChange(p, model, magazine, t, rack: false));
            layer.OneShot("reloadfull", stats.Handling.ReloadEmptySeconds, (p, t) => MagazineChange(p, model, magazine, t, rack: true));
        }

        layer.Transition("idle", "walk", AnimatorCondition.IsTrue("Walk"), Blend)
            .Transition("walk", "idle", AnimatorCondition.IsFalse("Walk"), Blend)
            .Transition("idle", "Aim", AnimatorCondition.IsTrue("Aim"), Blend)
            .Transition("walk", "Aim", AnimatorCondition.IsTrue("Aim"), Blend)
            .Transition("Aim", "idle", AnimatorCondition.IsFalse("Aim"), Blend);
        return controller;
    }

    // Dipped below the view and tipped nose down: 0 is the ready pose, 1 fully put away.
    static void Lowered(Pose p, PoseTarget model, float away)
    {
        p.Move(model, new Vec3(0.02f * away, -0.22f * away, -0.05f * away));
        p.Rotate(model, 55f * away, -10f * away, 8f * away);
    }

    // Rolled and raised to show the magazine well; the magazine drops out and the next one goes in.
    static void MagazineChange(Pose p, PoseTarget model, PoseTarget magazine, float t, bool rack)
    {
        var tilt = Pulse(t, 0.05f, 0.95f);
        var kick = rack ? Pulse(t, 0.78f, 0.9f) : 0f;
        Tilted(p, model, tilt, kick);
        var gone = Math.Clamp((t - 0.18f) / 0.1f, 0f, 1f) * (1f - Math.Clamp((t - 0.55f) / 0.12f, 0f, 1f));
        p.Move(magazine, new Vec3(0f, -0.22f * gone, 0.02f * gone));
    }

    // One shell pushed into the tube: the gun rolled over, a short shove at the half.
    static void ShellIn(Pose p, PoseTarget model, float t)
    {
        var shove = Pulse(t, 0.35f, 0.7f);
        p.Move(model, new Vec3(-0.02f, 0.015f, 0.012f * shove));
        p.Rotate(model, -6f, 4f, -24f);
    }

    static void Tilted(Pose p, PoseTarget model, float amount, float kick)
    {
        p.Move(model, new Vec3(-0.03f * amount, 0.03f * amount - 0.01f * kick, -0.02f * kick));
        p.Rotate(model, -12f * amount - 6f * kick, 8f * amount, -28f * amount);
    }

    // A shot's kick: up to full over the first eighth of the animation, then settling back. Reaching full
    // at once would move a scoped rifle a hand's breadth towards the eye between two frames.
    static float Kick(float t)
    {
        const float rise = 0.125f;
        if (t < rise) return Ease(t / rise);
        var back = 1f - (t - rise) / (1f - rise);
        return back * back;
    }

    static float Wave(float t) => MathF.Sin(2f * MathF.PI * t);

    static float Ease(float t) => t * t * (3f - 2f * t);

    // 0 outside [from, to], rising smoothly to 1 at the middle of the span and back.
    static float Pulse(float t, float from, float to)
    {
        if (t <= from || t >= to) return 0f;
        return MathF.Sin(MathF.PI * (t - from) / (to - from));
    }
}
