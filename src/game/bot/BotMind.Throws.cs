using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

public sealed partial class BotMind
{
    // A grenade kills every soldier within about 6 m of it with a clear line; the bot throws from beyond that.
    const float GrenadeNearestMetres = 8f;
    const float GrenadeFarthestMetres = 24f;
    const float GrenadeEverySeconds = 8f;
    const float ThrowTargetSeconds = 10f;
    const float ThrowAimDegrees = 1.5f;
    const float ThrowGiveUpSeconds = 1.5f;
    // The charge leaves the hands a little ahead of and below the eye.
    static readonly Vec3 HandsBelowEye = new(0f, 0.25f, 0f);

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
    bool PlanGrenade(float now)
    {
        if (throwing || now - lastThrow < GrenadeEverySeconds || gadgets.Busy || !Body.GunReady || !gadgets.Has(Gadget.Grenade)) return false;
        if (senses.Memory.LastLost(now, ThrowTargetSeconds) is not { } lost) return false;
        var feet = lost.Head - new Vec3(0f, 1.7f, 0f);
        var distance = Vec3.Distance(feet, Body.Feet);
        if (distance < GrenadeNearestMetres || distance > GrenadeFarthestMetres) return false;
        return PlanThrow(Gadget.Grenade, feet, now);
    }

    // From cover, a flashbang onto where a soldier was last seen close by, if the class carries one and
    // the bot's own body is out of the flash's line.
    bool PlanFlash(float now)
    {
        if (throwing || now - lastThrow < GrenadeEverySeconds || gadgets.Busy || !Body.GunReady || !gadgets.Has(Gadget.Flashbang)) return false;
        if (senses.Memory.LastLost(now, ThreatMemorySeconds) is not { } lost) return false;
        var feet = lost.Head - new Vec3(0f, 1.7f, 0f);
        var distance = Vec3.Distance(feet, Body.Feet);
        if (distance < FlashNearestMetres || distance > FlashFarthestMetres) return false;
        if (!physics.Linecast(feet + FlashLift, Body.Centre, GameLayers.FloorWallLayer)) return false;
        return PlanThrow(Gadget.Flashbang, feet, now);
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
