namespace Nightbreach.Game.Bot;

public sealed partial class BotMind
{
    // By day a soldier opens fire from no further than 30–32 m, though it sees a little further: from
    // beyond that the bot shoots and is not shot at. A soldier found just inside it is fought stepping
    // back out, gun on it; one further in is too near for a few steps to help.
    const float OutOfRangeMetres = 33f;
    const float StepBackBandMetres = 4f;
    const float StepBackPlanSeconds = 0.5f;
    // A way back that winds this much longer than the straight step goes somewhere else.
    const float StepBackDetour = 1.6f;

    float lastStepBackPlan = float.NegativeInfinity;

    // Walks out of <paramref name="soldier"/>'s firing range when a few steps straight back do it; true while walking.
    bool StepBack(SeenSoldier soldier, float now)
    {
        if (senses.Night || soldier.Distance < OutOfRangeMetres - StepBackBandMetres || soldier.Distance > OutOfRangeMetres)
        {
            if (follower.Active) follower.Stop();
            return false;
        }
        if ((!follower.Active || follower.Stuck) && now - lastStepBackPlan > StepBackPlanSeconds) PlanStepBack(soldier, now);
        if (!follower.Active) return false;
        Walk(now, faceWay: false);
        return true;
    }

    void PlanStepBack(SeenSoldier soldier, float now)
    {
        lastStepBackPlan = now;
        var soldierFeet = soldier.Head - HeadAboveFeet;
        var away = Flat(Body.Feet - soldierFeet);
        if (away.LengthSquared() < 1e-4f) return;
        var metres = OutOfRangeMetres + 1f - soldier.Distance;
        var node = search.Grid.Nearest(Body.Feet + Vec3.Normalize(away) * metres, 1f);
        if (node < 0 || Flat(search.Grid.Position(node) - soldierFeet).Length() < OutOfRangeMetres) return;
        if (!search.FindPath(Here, node, path) || path.Count * NavGrid.Cell > metres * StepBackDetour + 1f) return;
        follower.Walk(path, now);
        lastPlan = now;
    }
}
