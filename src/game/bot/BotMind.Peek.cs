using Nightbreach.Core.Input;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

public sealed partial class BotMind
{
    // The lean moves the eye this far sideways; the body stays where it is.
    const float LeanMetres = 0.45f;
    const float PeekSeconds = 6f;
    const float LeanPressSeconds = 0.3f;
    // The lean dips the eye a little as it moves it.
    static readonly Vec3 LeanDip = new(0f, 0.06f, 0f);
    static readonly Vec3 SoldierEye = new(0f, -0.2f, 0f);
    // A gunshot is placed where the soldier stands; its head and gun are about this high above that.
    static readonly Vec3 ShooterHead = new(0f, 1.5f, 0f);

    bool peeking;
    bool peeked;
    int peekSide;
    float peekSince;
    Vec3 peekAt;
    int leanWanted;
    float lastLeanPress = float.NegativeInfinity;

    // Settled in cover with a soldier lost nearby, or shot at by one never seen: before leaving, a
    // player watches the spot it was last seen or the shots came from, sights up, round the cover's
    // edge by leaning if need be, so the eye clears the corner while the body stays behind it. A
    // soldier that shows itself there meets a gun already aimed.
    bool PlanPeek(float now)
    {
        if (peeked) return false;
        peeked = true;
        Vec3 spot;
        if (senses.Memory.LastLost(now, ThreatMemorySeconds) is { } lost) spot = lost.Head;
        else if (senses.Memory.LatestShot is { } shot && now - shot.Time < ThreatMemorySeconds) spot = shot.Where + ShooterHead;
        else return false;
        if (PeekSide(spot) is not { } side) return false;
        peeking = true;
        peekSide = side;
        peekSince = now;
        peekAt = spot;
        return true;
    }

    // Holds the peek; true while it lasts.
    bool Peek(float now)
    {
        if (!peeking) return false;
        if (now - peekSince > PeekSeconds || lastHurt > peekSince)
        {
            peeking = false;
            return false;
        }
        lookDirection = peekAt - Body.Eye;
        wantAim = true;
        leanWanted = peekSide;
        return true;
    }

    // Which way to lean to see the spot with the body still hidden from it: 0 when the eye sees it
    // upright, null when neither way does. Reckoned from the upright eye, so a lean already held is
    // neither counted twice nor dropped the moment it shows the spot.
    int? PeekSide(Vec3 spot)
    {
        var eye = Body.UprightEye;
        var centre = Body.Centre;
        // Facing the spot, the lean moves the eye along the view's right.
        var toSpot = Flat(spot - eye);
        if (toSpot.LengthSquared() < 1e-4f) return null;
        var right = Vec3.Normalize(new Vec3(toSpot.Z, 0f, -toSpot.X));
        var bodyHidden = physics.Linecast(spot + SoldierEye, centre, GameLayers.FloorWallLayer);
        if (!bodyHidden) return null;
        if (!physics.Linecast(eye, spot, GameLayers.FloorWallLayer)) return 0;
        foreach (var side in (ReadOnlySpan<int>)[1, -1])
            if (!physics.Linecast(eye + right * (side * LeanMetres) - LeanDip, spot, GameLayers.FloorWallLayer)) return side;
        return null;
    }

    // The lean keys toggle; the bot presses one only when the lean it holds is not the one it wants,
    // and waits a moment for the press to show.
    void ApplyLean(float now)
    {
        var lean = Body.Lean;
        if (lean == leanWanted || now - lastLeanPress < LeanPressSeconds || !Body.GunReady) return;
        var key = leanWanted < 0 || leanWanted == 0 && lean < 0 ? KeyCode.Q : KeyCode.E;
        input.Press(key);
        lastLeanPress = now;
    }
}
