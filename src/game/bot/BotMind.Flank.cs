namespace Nightbreach.Game.Bot;

public sealed partial class BotMind
{
    const float FlankShotMetres = 25f;
    const float FlankReplanSeconds = 3f;

    const float NoOpeningSeconds = 20f;

    float lastFlankPlan = float.NegativeInfinity;
    float noOpeningUntil = float.NegativeInfinity;
    bool flanking;

    // A noticed soldier seen only through glass that stops bullets, or past an edge the crosshair
    // cannot clear: the nearest of them.
    SeenSoldier? PickUnshootable(float now)
    {
        if (now < noOpeningUntil) return null;
        SeenSoldier? best = null;
        foreach (var s in noticed)
            if (Unshootable(s, now) && (best is null || s.Distance < best.Value.Distance)) best = s;
        return best;
    }

    // Round the glass or the edge to where the soldier can be shot, sights on it the while; with no such place
    // near, the bot searches on.
    void Flank(SeenSoldier soldier, float now, float seconds)
    {
        if (mode != Mode.Chase) SetMode(Mode.Chase, now);
        Reload(now, fullOnly: false);
        if (follower.Stuck) follower.Stop();
        // Arrived and still no shot: the line the bot worked out was not there.
        if (flanking && !follower.Active)
        {
            flanking = false;
            noOpeningUntil = now + NoOpeningSeconds;
        }
        if (!follower.Active && now - lastFlankPlan > FlankReplanSeconds && now >= noOpeningUntil)
        {
            lastFlankPlan = now;
            var node = cover.Opening(Here, soldier.Head, FlankShotMetres);
            if (node < 0) noOpeningUntil = now + NoOpeningSeconds;
            else
            {
                search.PathTo(node, path);
                follower.Walk(path, now);
                flanking = true;
            }
        }
        Walk(now, faceWay: false);
        wantAim = soldier.Distance < FlankShotMetres;
        lookDirection = soldier.Aim - Body.Eye;
    }
}
