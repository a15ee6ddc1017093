using Nightbreach.Game.Gadgets;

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
        var hands = Body.Eye - HandsBelowEye;
        if (ThrowAim.Direction(hands, feet) is not { } direction || !ThrowAim.Clear(physics, hands, direction, feet)) return false;
        throwDirection = direction;
        throwSince = now;
        throwing = true;
        return true;
    }

    // Turns to the throw and lets go once the view is on it.
    void Throw(float now)
    {
        lookDirection = throwDirection;
        if (now - throwSince > ThrowGiveUpSeconds)
        {
            throwing = false;
            return;
        }
        var (yaw, pitch) = BotAim.Angles(throwDirection);
        var off = MathF.Abs(BotAim.DeltaYaw(Body.Yaw, yaw)) + MathF.Abs(pitch - Body.Pitch);
        if (off > ThrowAimDegrees || gadgets.Busy) return;
        input.Press(gadgets.Key(Gadget.Grenade));
        throwing = false;
        lastThrow = now;
    }
}
