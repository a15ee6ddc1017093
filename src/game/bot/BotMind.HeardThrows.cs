using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

public sealed partial class BotMind
{
    // Steps this fresh are where a soldier is now, near enough for the ear to place them.
    const float HeardThrowSeconds = 1.2f;
    const float HeardThrowFarthestMetres = 16f;
    const float HeardPlanEverySeconds = 0.5f;
    // The blast kills within 6 m of a clear line; the charge should go off this near the steps,
    // leaving room for the ear's error and the soldier's walk.
    const float BlastReachMetres = 4f;
    // The blast hurts the thrower within 6 m.
    const float OwnBlastMetres = 7f;
    const float GrenadeFuseSeconds = 2.5f;
    const float ThrowFanDegrees = 60f;
    const float ThrowFanStep = 6f;
    static readonly float[] ThrowPitches = [-15f, 0f, 15f, 30f];
    static readonly Vec3 ChargeAtRest = new(0f, 0.3f, 0f);
    static readonly Vec3 HeardChest = new(0f, 1.2f, 0f);

    float lastHeardPlan = float.NegativeInfinity;

    // Once the alarm is up the soldiers hunt the bot: steps heard close by from someone out of sight,
    // round a corner or in the next room, are a soldier about to step into view, gun first. A player
    // rolls a grenade in to them: thrown so that, off the walls, it goes off near the steps with a
    // clear line to them.
    bool PlanThrowAtHeard(float now)
    {
        if (Hud.Alert < 3 || noticed.Count > 0 || now - lastHeardPlan < HeardPlanEverySeconds) return false;
        if (senses.Memory.LatestSteps is not { } steps || now - steps.Time > HeardThrowSeconds) return false;
        if (throwing || now - lastThrow < ThrowEverySeconds || gadgets.Busy || !Body.GunReady || !gadgets.Has(Gadget.Grenade)) return false;
        var heard = steps.Where;
        var toHeard = Flat(heard - Body.Feet);
        var distance = toHeard.Length();
        if (distance < GrenadeNearestMetres || distance > HeardThrowFarthestMetres) return false;
        // In plain view a soldier there would be seen, not only heard: the gun deals with it.
        if (!physics.Linecast(Body.Eye, heard + HeardChest, GameLayers.FloorWallLayer)) return false;
        lastHeardPlan = now;
        if (RollTo(heard, GrenadeFuseSeconds) is not { } direction) return false;
        throwGadget = Gadget.Grenade;
        throwDirection = direction;
        throwSince = now;
        throwing = true;
        return true;
    }

    // The throw, in a fan round the way to <paramref name="target"/>, whose charge is nearest it after
    // <paramref name="fuse"/> seconds, within reach of the blast, with a clear line on to it and far
    // enough from the bot; null when none is.
    Vec3? RollTo(Vec3 target, float fuse)
    {
        var hands = Body.Eye - HandsBelowEye;
        var (yaw, _) = BotAim.Angles(target - hands);
        Vec3? best = null;
        var bestMiss = BlastReachMetres;
        for (var turn = -ThrowFanDegrees; turn <= ThrowFanDegrees; turn += ThrowFanStep)
            foreach (var pitch in ThrowPitches)
            {
                var direction = BotAim.Direction(yaw + turn, pitch);
                var end = ChargeRoll.After(physics, hands, direction, fuse);
                var miss = Flat(end - target).Length();
                if (miss >= bestMiss || Vec3.Distance(end, Body.Centre) < OwnBlastMetres) continue;
                if (physics.Linecast(end + ChargeAtRest, target + HeardChest, GameLayers.FloorWallLayer)) continue;
                best = direction;
                bestMiss = miss;
            }
        return best;
    }
}
