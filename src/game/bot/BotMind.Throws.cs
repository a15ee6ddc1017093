using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

public sealed partial class BotMind
{
    // A grenade kills every soldier within 6 m of it with a clear line, the thrower too; the bot throws
    // from beyond that, for it to go off this near the spot, leaving room for the ear's error and the
    // soldier's walk.
    const float GrenadeNearestMetres = 8f;
    const float GrenadeFarthestMetres = 24f;
    const float BlastReachMetres = 4f;
    const float OwnBlastMetres = 7f;
    const float BlastWaitSeconds = 0.3f;
    // The throws tried: a fan round the way to the spot, low and high, for the walls to bring the charge there.
    const float ThrowFanDegrees = 60f;
    const float ThrowFanStep = 6f;
    static readonly float[] ThrowPitches = [-15f, 0f, 15f, 30f];
    static readonly Vec3 ChargeAtRest = new(0f, 0.3f, 0f);
    static readonly Vec3 ChestAboveFeet = new(0f, 1.2f, 0f);
    const float ThrowEverySeconds = 8f;
    const float ThrowTargetSeconds = 10f;
    const float ThrowAimDegrees = 1.5f;
    const float ThrowGiveUpSeconds = 1.5f;
    const float ThrowPlanEverySeconds = 0.25f;
    // The charge leaves the hands a little ahead of and below the eye.
    static readonly Vec3 HandsBelowEye = new(0f, 0.25f, 0f);
    static readonly Vec3 HeadAboveFeet = new(0f, 1.7f, 0f);

    // A flashbang blinds the soldiers with a clear line to it within 14 m for 3 s from 1.5 s after the
    // throw; the bot throws one at a soldier it lost close by, to go off well within that of the spot,
    // then watches the spot.
    const float FlashNearestMetres = 4f;
    const float FlashFarthestMetres = 20f;
    const float FlashReachMetres = 8f;
    static readonly Vec3 FlashLift = new(0f, 0.5f, 0f);

    Gadget throwGadget;
    Vec3 throwDirection;
    Vec3 throwAt;
    float throwSince = float.NegativeInfinity;
    float lastThrow = float.NegativeInfinity;
    float lastThrowPlan = float.NegativeInfinity;
    bool throwing;

    // From cover, a grenade rolled in to where a soldier was last seen, if the class carries one, the
    // soldier is far enough off and a throw gets it there.
    bool PlanGrenade(float now) =>
        ThrowSpot(Gadget.Grenade, ThrowTargetSeconds, GrenadeNearestMetres, GrenadeFarthestMetres, now) is { } feet
        && PlanThrow(Gadget.Grenade, feet, GrenadeTemplate.Fuse, BlastReachMetres, now);

    // From cover, a flashbang rolled in to where a soldier was last seen close by, if the class carries
    // one, going off with a line to the spot and none to the bot's own body.
    bool PlanFlash(float now) =>
        ThrowSpot(Gadget.Flashbang, ThreatMemorySeconds, FlashNearestMetres, FlashFarthestMetres, now) is { } feet
        && PlanThrow(Gadget.Flashbang, feet, FlashbangTemplate.Delay, FlashReachMetres, now);

    // The feet of the soldier lost most lately within <paramref name="seconds"/>, when a throw of
    // <paramref name="gadget"/> there may be planned: one is left, the hands are free, and the spot lies
    // between <paramref name="nearest"/> and <paramref name="farthest"/> metres off.
    Vec3? ThrowSpot(Gadget gadget, float seconds, float nearest, float farthest, float now)
    {
        if (throwing || now - lastThrow < ThrowEverySeconds || gadgets.Busy || !Body.GunReady || !gadgets.Has(gadget)) return null;
        if (senses.Memory.LastLost(now, seconds) is not { } lost) return null;
        var feet = lost.Head - HeadAboveFeet;
        var distance = Vec3.Distance(feet, Body.Feet);
        return distance < nearest || distance > farthest ? null : feet;
    }

    // Plans a throw of <paramref name="gadget"/> at <paramref name="at"/> when one gets it there; a
    // player weighs a throw now and then, not every moment.
    bool PlanThrow(Gadget gadget, Vec3 at, float fuse, float reach, float now)
    {
        if (now - lastThrowPlan < ThrowPlanEverySeconds) return false;
        lastThrowPlan = now;
        if (RollTo(at, fuse, reach, flash: gadget == Gadget.Flashbang) is not { } direction) return false;
        throwGadget = gadget;
        throwAt = at;
        throwDirection = direction;
        throwSince = now;
        throwing = true;
        return true;
    }

    // The throw, in a fan round the way to <paramref name="target"/>, whose charge goes off nearest it
    // (within <paramref name="reach"/>, after <paramref name="fuse"/> seconds) with a clear line on to it,
    // and harmless to the bot: a grenade far enough off, a flash with no line to the body. Null when none is.
    Vec3? RollTo(Vec3 target, float fuse, float reach, bool flash)
    {
        var hands = Body.Eye - HandsBelowEye;
        var (yaw, _) = BotAim.Angles(target - hands);
        Vec3? best = null;
        var bestMiss = reach;
        for (var turn = -ThrowFanDegrees; turn <= ThrowFanDegrees; turn += ThrowFanStep)
            foreach (var pitch in ThrowPitches)
            {
                var direction = BotAim.Direction(yaw + turn, pitch);
                var end = ChargeRoll.After(physics, hands, direction, fuse);
                var miss = Flat(end - target).Length();
                if (miss >= bestMiss) continue;
                if (flash ? !physics.Linecast(end + FlashLift, Body.Centre, GameLayers.FloorWallLayer) : Vec3.Distance(end, Body.Centre) < OwnBlastMetres) continue;
                if (physics.Linecast(end + ChargeAtRest, target + ChestAboveFeet, GameLayers.FloorWallLayer)) continue;
                best = direction;
                bestMiss = miss;
            }
        return best;
    }

    // Turns to the throw and lets go once the view is on it.
    void Throw(float now)
    {
        Branch = "throw";
        lookDirection = throwDirection;
        if (now - throwSince > ThrowGiveUpSeconds)
        {
            throwing = false;
            return;
        }
        var (yaw, pitch) = BotAim.Angles(throwDirection);
        var off = MathF.Abs(BotAim.DeltaYaw(Body.Yaw, yaw)) + MathF.Abs(pitch - Body.Pitch);
        if (off > ThrowAimDegrees || gadgets.Busy) return;
        input.Press(gadgets.Key(throwGadget));
        throwing = false;
        lastThrow = now;
        // Thrown to blind: the spot is watched while the soldiers there cannot see.
        if (throwGadget == Gadget.Flashbang) peeked = false;
    }

    // A grenade on its way: a player stays put, sights on the spot, until it has gone off, rather than
    // walk on into the soldiers it was thrown at (and its blast). True while it waits.
    bool AwaitBlast(float now)
    {
        if (throwGadget != Gadget.Grenade || now - lastThrow > GrenadeTemplate.Fuse + BlastWaitSeconds) return false;
        Branch = "blast";
        wantAim = true;
        lookDirection = throwAt + ChestAboveFeet - Body.Eye;
        return true;
    }
}
