using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

public sealed partial class BotMind
{
    // Where the body will be a step on: near enough that what opens up past a corner is a thin slice.
    const float AheadMetres = 0.75f;
    // A spot round the corner seen this lately is taken to be empty still.
    const float CornerUnseenSeconds = 4f;
    const float CornerHoldSeconds = 1.5f;
    // Shown by the lean this long, the place has been looked over (a soldier there would be noticed
    // by now) and the bot goes on for a while before it stops at the next.
    const float CornerSeenSeconds = 0.35f;
    const float CornerRestSeconds = 1f;
    // A spot this far from the last one is another corner.
    const float NewCornerMetres = 2f;
    static readonly Vec3 CentreAboveFeet = new(0f, 1f, 0f);

    float cornerSince = -1f;
    float cornerInView;
    float cornerRestUntil = float.NegativeInfinity;
    float lastCornerCheck;
    Vec3 cornerSpot;

    // Where the body will stand a step on, for the watch to test what will have a line on it.
    Vec3? AheadCentre => follower.Ahead(AheadMetres) is { } feet ? feet + CentreAboveFeet : null;

    // Once soldiers are on the alert they fire soon after they see the body: at a corner with a place
    // behind it not seen lately, a player stops short of it, sights up on the place, and leans out so
    // the eye clears the edge while the body stays behind it; what stands there is met by a gun already
    // aimed. Once the eye has had the place in view for a moment, on, a short step at a time, sights
    // still on the place. True while the walk is held.
    bool CheckCorner(float now)
    {
        if (Hud.Alert < 2 || follower.Climbing(Body.Feet) || watch.Corner(Body.Feet, now, CornerUnseenSeconds) is not { } spot)
        {
            cornerSince = -1f;
            return false;
        }
        // Each corner is held for its own while; the next one along the way gets its own.
        if (cornerSince < 0f || Vec3.Distance(spot, cornerSpot) > NewCornerMetres)
        {
            cornerSince = now;
            cornerInView = 0f;
        }
        cornerSpot = spot;
        lookDirection = spot - Body.Eye;
        wantAim = true;
        // Time in view counts from one look to the next, not across a spell of doing something else.
        var seconds = MathF.Min(now - lastCornerCheck, 0.1f);
        lastCornerCheck = now;
        if (now < cornerRestUntil) return false;
        if (!physics.Linecast(Body.Eye, spot, GameLayers.FloorWallLayer)) cornerInView += seconds;
        if (cornerInView >= CornerSeenSeconds || now - cornerSince > CornerHoldSeconds)
        {
            cornerRestUntil = now + CornerRestSeconds;
            return false;
        }
        if (PeekSide(spot) is not { } side || side == 0) return false;
        leanWanted = side;
        return true;
    }
}
