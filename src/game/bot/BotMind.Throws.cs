using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

public sealed partial class BotMind
{
    // A grenade kills every soldier within about 6 m of it with a clear line; the bot throws from beyond that.
    const float GrenadeNearestMetres = 8f;
    const float GrenadeFarthestMetres = 24f;
    const float ThrowEverySeconds = 8f;
    const float ThrowTargetSeconds = 10f;
    const float ThrowAimDegrees = 1.5f;
    const float ThrowGiveUpSeconds = 1.5f;
    // The charge leaves the hands a little ahead of and below the eye.
    static readonly Vec3 HandsBelowEye = new(0f, 0.25f, 0f);
    static readonly Vec3 HeadAboveFeet = new(0f, 1.7f, 0f);

    // A flashbang blinds the soldiers with a clear line to it for 3 s from 1.5 s after the throw; the bot
    // throws one at a soldier it lost close by, then watches the spot.
    const float FlashNearestMetres = 4f;
    const float FlashFarthestMetres = 20f;
    static readonly Vec3 FlashLift = new(0f, 0.5f, 0f);

    Gadget throwGadget;
    Vec3 throwDirection;
    float throwSince = float.NegativeInfinity;
    float lastThrow = float.NegativeInfinity;
    bool throwing;

    // From cover, a grenade onto where a soldier was last seen, if the class carries one, the soldier is
    // far enough off and the arc there is clear.
    bool PlanGrenade(float now) =>
        ThrowSpot(Gadget.Grenade, ThrowTargetSeconds, GrenadeNearestMetres, GrenadeFarthestMetres, now) is { } feet && PlanThrow(Gadget.Grenade, feet, now);

    // From cover, a flashbang onto where a soldier was last seen close by, if the class carries one and
    // the bot's own body is out of the flash's line.
    bool PlanFlash(float now) =>
        ThrowSpot(Gadget.Flashbang, ThreatMemorySeconds, FlashNearestMetres, FlashFarthestMetres, now) is { } feet
        && physics.Linecast(feet + FlashLift, Body.Centre, GameLayers.FloorWallLayer)
        && PlanThrow(Gadget.Flashbang, feet, now);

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

    bool PlanThrow(Gadget gadget, Vec3 at, float now)
    {
        var hands = Body.Eye - HandsBelowEye;
        if (ThrowAim.Direction(hands, at) is not { } direction || !ThrowAim.Clear(physics, hands, direction, at)) return false;
        throwGadget = gadget;
        throwDirection = direction;
        throwSince = now;
        throwing = true;
        return true;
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
}
