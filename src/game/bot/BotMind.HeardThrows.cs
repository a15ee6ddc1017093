using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

public sealed partial class BotMind
{
    // Steps this fresh are where a soldier is now, near enough for the ear to place them.
    const float HeardThrowSeconds = 1.2f;
    const float HeardThrowFarthestMetres = 16f;

    // Once the alarm is up the soldiers hunt the bot: steps heard close by from someone out of sight,
    // round a corner or in the next room, are a soldier about to step into view, gun first. A player
    // rolls a grenade in to them: thrown so that, off the walls, it goes off near the steps with a
    // clear line to them.
    bool PlanThrowAtHeard(float now)
    {
        if (Hud.Alert < 3 || noticed.Count > 0) return false;
        if (senses.Memory.LatestSteps is not { } steps || now - steps.Time > HeardThrowSeconds) return false;
        if (throwing || now - lastThrow < ThrowEverySeconds || gadgets.Busy || !Body.GunReady || !gadgets.Has(Gadget.Grenade)) return false;
        var heard = steps.Where;
        var distance = Flat(heard - Body.Feet).Length();
        if (distance < GrenadeNearestMetres || distance > HeardThrowFarthestMetres) return false;
        // In plain view a soldier there would be seen, not only heard: the gun deals with it.
        if (!physics.Linecast(Body.Eye, heard + ChestAboveFeet, GameLayers.FloorWallLayer)) return false;
        return PlanThrow(Gadget.Grenade, heard, GrenadeTemplate.Fuse, BlastReachMetres, now);
    }
}
