namespace Nightbreach.Game.Bot;

public sealed partial class BotMind
{
    // A place looked over this long ago is worth another look: the soldiers walk their rounds.
    const float StaleSeconds = 50f;
    // Everything looked over and soldiers still left: places not walked past this long are walked to.
    const float UnvisitedSeconds = 150f;
    const float ReplanSeconds = 15f;
    const float ClueReachedMetres = 4f;
    const float ClueWatchMetres = 25f;
    const float SweepDegrees = 30f;
    const float SweepPerSecond = 1.7f;
    // This long with no soldier seen, no hit taken and nothing heard, the ones left keep still where
    // a glance from a doorway misses them: the bot walks into every place instead of looking over it.
    const float QuietSeconds = 60f;

    int roamGoal = -1;
    float lastContact;

    // Search the map: to the nearest place not looked over lately, drawn towards the latest clue.
    void Roam(float now, float seconds)
    {
        if (mode != Mode.Search) SetMode(Mode.Search, now);
        Reload(now, fullOnly: false);
        if (Hud.EnemiesLeft <= 0) return;
        if (throwing || PlanThrowAtHeard(now))
        {
            Throw(now);
            return;
        }
        if (AwaitBlast(now)) return;

        var clue = senses.Memory.Clue is { } c && now - c.Time < ClueSeconds ? c.Where : (Vec3?)null;
        if (clue is { } near && Flat(near - Body.Feet).Length() < ClueReachedMetres) senses.Memory.ClearClue();
        var goalSeen = roamGoal >= 0 && exploration.SeenLately(roamGoal, now, 1f);
        if (!follower.Active || follower.Stuck || goalSeen || now - lastPlan > ReplanSeconds) PlanRoam(now, clue);
        Walk(now, faceWay: true);
        if (lookDirection != Vec3.Zero)
        {
            var way = lookDirection;
            // A searching player sweeps the view from side to side as they go.
            var sweep = Rotation.Euler(0f, SweepDegrees * MathF.Sin(now * SweepPerSecond), 0f);
            lookDirection = Vec3.Transform(Flat(lookDirection), sweep);
            // Better still, the places with a line on the bot that it has not looked at lately.
            if (watch.Unwatched(Body.Feet, way, ExposureMetres, now) is { } spot) lookDirection = spot - Body.Eye;
        }
        // Badly hurt, one more hit may be the last: a player goes on slowly, sights up.
        var careful = Low && Hud.Alert >= 3;
        if (clue is { } heard && Vec3.Distance(heard, Body.Eye) < ClueWatchMetres)
        {
            lookDirection = heard + new Vec3(0f, 1.2f, 0f) - Body.Eye;
            // So too with the alarm up and a soldier heard close by.
            careful |= Hud.Alert >= 3;
        }
        // Not on stairs, though: the slow walk of the raised sights does not climb them.
        wantAim = careful && !follower.Climbing(Body.Feet);
        if (CheckCorner(now)) input.Walk = Vec2.Zero;
    }

    void PlanRoam(float now, Vec3? clue)
    {
        var from = Here;
        search.Flood(from, float.PositiveInfinity);
        // A place the bot could not get to is given up for now, as if looked over.
        if (follower.Stuck && roamGoal >= 0) exploration.MarkSeen(roamGoal, now);
        roamGoal = Quiet(now) ? exploration.NextUnvisited(search, now, UnvisitedSeconds, clue) : -1;
        if (roamGoal < 0) roamGoal = exploration.Next(search, now, StaleSeconds, clue);
        if (roamGoal < 0) roamGoal = exploration.NextUnvisited(search, now, UnvisitedSeconds, clue);
        if (roamGoal < 0) roamGoal = exploration.Next(search, now, 0f, clue);
        lastPlan = now;
        if (roamGoal < 0) return;
        search.PathTo(roamGoal, path);
        follower.Walk(path, now);
    }

    // Called every frame: the last time anything showed where soldiers are.
    void NoteContact(float now)
    {
        if (noticed.Count > 0 || HurtLately(now) || senses.Memory.Clue is { } c && now - c.Time < ClueSeconds) lastContact = now;
    }

    bool Quiet(float now) => now - lastContact > QuietSeconds;

    static Vec3 Flat(Vec3 v) => new(v.X, 0f, v.Z);
}
