using Nightbreach.Core.Input;
using Nightbreach.Game.Gadgets;

namespace Nightbreach.Game.Bot;

public sealed partial class BotMind
{
    const float CoverReplanSeconds = 1f;
    const float CalmBeforePeekSeconds = 3f;
    const float ReloadPressSeconds = 0.6f;
    const float SafeToReloadSeconds = 1.5f;
    const float TurnToShotSeconds = 2f;
    const float TurnToShooterSeconds = 1f;
    const float WaitForPatrolSeconds = 6f;
    // A heard shot within 45° of the hit's arc is taken for the same shooter.
    const float ArcAgreesCosine = 0.7f;
    const float UnheardShooterMetres = 15f;

    float lastCoverPlan = float.NegativeInfinity;
    float lastReloadPress = float.NegativeInfinity;
    bool coverTaken;
    float lastReloading = float.NegativeInfinity;

    // The noticed soldier to shoot: the nearest, more so one that faces the bot, and the present one
    // unless another is much nearer.
    SeenSoldier? PickTarget(float now)
    {
        SeenSoldier? best = null;
        var bestScore = float.MaxValue;
        foreach (var s in noticed)
        {
            // Glass seen to stop a shot, or a frame or edge the crosshair cannot get past: a soldier
            // behind it is a danger, not a target.
            if (Unshootable(s, now)) continue;
            var score = s.Distance * (s.FacingMe ? 0.6f : 1f) * (s.Id == target ? 0.7f : 1f);
            if (score >= bestScore) continue;
            bestScore = score;
            best = s;
        }
        target = best?.Id ?? -1;
        return best;
    }

    void Fight(SeenSoldier soldier, float now, float seconds)
    {
        var empty = Hud.Rounds == 0;
        // Two or more soldiers on the alarm at once outgun a player in the open: take to cover first.
        var outnumbered = noticed.Count > 1 && Hud.Alert >= 3;
        if (empty || outnumbered || HurtLately(now) && (Low || noticed.Count > 1))
        {
            if (mode != Mode.Hide) SetMode(Mode.Hide, now);
        }
        else if (mode is not (Mode.Fight or Mode.Hide)) SetMode(Mode.Fight, now);

        if (mode == Mode.Hide)
        {
            // Empty or badly hurt, the bot runs for full cover; otherwise for cover it can shoot from.
            if (!coverTaken || StillHitInCover(now)) TakeCover(!empty && !Low, now);
            if (follower.Stuck) follower.Stop();
            if (follower.Active)
            {
                // Empty, the bot runs for it; otherwise it backs off with the gun on the soldier, badly
                // hurt or not: a back turned in the open is shot all the way.
                var run = empty;
                Walk(now, faceWay: run);
                if (run)
                {
                    Reload(now, fullOnly: false);
                    return;
                }
            }
        }
        else if (!peeking) StepBack(soldier, now);
        // A soldier that shows itself during a peek is fought from the lean; so is one seen round a
        // corner from a lean, as straightening up would put the eye back behind the edge.
        leanWanted = peeking && !follower.Active ? peekSide : Body.Lean;
        input.Look = aim.Track(Body, soldier.Aim, soldier.Id, now, seconds);
        wantAim = true;
        var tolerance = FireControl.ToleranceDegrees(soldier.Distance, soldier.AimAtHead);
        var settled = aim.OffTargetDegrees <= tolerance && (!Unhurried(soldier, now) || aim.Spread <= MathF.Max(tolerance, settledSpread));
        var blocked = CrosshairBlocked(soldier.Distance);
        input.Fire = fireControl.Trigger(SightsUp(now), settled && !blocked, soldier.Distance, Hud.Rounds, now);
        NoteBlocked(soldier, settled && blocked && SightsUp(now), now, seconds);
        TryPane(soldier, now);
        Reload(now, fullOnly: false);
    }

    // A soldier looking away from a bot nobody is shooting at gives time for an aimed first shot: a
    // snap shot that misses brings every soldier on the map, while one to the head ends it quietly.
    bool Unhurried(SeenSoldier soldier, float now) => !soldier.FacingMe && !HurtLately(now) && aim.Spread > 0f && Hud.Rounds > 0;

    // Hit again well after the last choice of cover: it does not hide the bot from whoever shoots.
    bool StillHitInCover(float now) => lastHurt > lastCoverPlan + 0.4f && now - lastCoverPlan > CoverReplanSeconds;

    void Hide(float now, float seconds)
    {
        if (mode != Mode.Hide) SetMode(Mode.Hide, now);
        if (!coverTaken) TakeCover(false, now);
        if (follower.Active && follower.Stuck) follower.Stop();
        if (follower.Active)
        {
            // Hit on the way by a shooter out of sight: a player looks round for it as they go.
            var lookRound = ShotFromOutOfSight(now);
            Walk(now, faceWay: !lookRound);
            if (lookRound) FaceThreat(now);
            return;
        }
        // Still hit after settling in: this is no cover from the one shooting.
        if (StillHitInCover(now)) TakeCover(false, now);
        FaceThreat(now);
        if (throwing || now - lastHurt > SafeToReloadSeconds && (PlanGrenade(now) || PlanThrowAtHeard(now)))
        {
            Throw(now);
            return;
        }
        if (Peek(now)) return;
        if (now - lastHurt > SafeToReloadSeconds) Reload(now, fullOnly: true);
        if (Low && !gadgets.Busy && gadgets.Has(Gadget.SpeedAdrenaline)) input.Press(gadgets.Key(Gadget.SpeedAdrenaline));
        var calm = now - lastHurt > CalmBeforePeekSeconds && now - modeSince > CalmBeforePeekSeconds;
        var loaded = !Body.Reloading && Hud.Rounds >= MagazineSize * 0.5f;
        if (calm && loaded && !gadgets.Busy && PlanFlash(now))
        {
            Throw(now);
            return;
        }
        if (calm && loaded && !gadgets.Busy && !PlanPeek(now)) SetMode(senses.Memory.LastLost(now, ThreatMemorySeconds) is null ? Mode.Search : Mode.Chase, now);
    }

    // Back to where a soldier was last seen, sights up, until it is in view again.
    void Chase(SeenSoldier lost, float now, float seconds)
    {
        if (mode != Mode.Chase) SetMode(Mode.Chase, now);
        // Before the alarm a grenade at a patrol glimpsed and lost wakes every soldier within 30 m and
        // seldom kills: the bot waits for the patrol instead (below).
        if (throwing || Hud.Alert >= 3 && PlanGrenade(now) || PlanThrowAtHeard(now))
        {
            Throw(now);
            return;
        }
        if (AwaitBlast(now)) return;
        Reload(now, fullOnly: false);
        // Before the alarm a soldier that walked out of view is on its round, likely to come back the
        // way it went: a player waits for it, sights on the spot, rather than walk out after it.
        if (Hud.Alert < 3 && now - modeSince < WaitForPatrolSeconds)
        {
            wantAim = true;
            lookDirection = lost.Head - Body.Eye;
            return;
        }
        var feet = lost.Head - HeadAboveFeet;
        if (follower.Stuck) SetMode(Mode.Search, now);
        if (!follower.Active && now - lastPlan > 1f) PathTo(search.Grid.Nearest(feet, 3f), now);
        Walk(now, faceWay: false);
        wantAim = Vec3.Distance(Body.Eye, lost.Head) < 25f;
        lookDirection = lost.Head - Body.Eye;
        if (!follower.Active && now - lastPlan > 2f) SetMode(Mode.Search, now);
    }

    void TakeCover(bool firing, float now)
    {
        coverTaken = true;
        lastCoverPlan = now;
        var from = Here;
        var node = cover.Find(from, threats, firing);
        if (node < 0 && firing) node = cover.Find(from, threats, false);
        if (node < 0) node = cover.Away(from, threats);
        if (node < 0) return;
        search.PathTo(node, path);
        follower.Walk(path, now);
    }

    // Hit by someone out of sight while still fit to fight: a player turns, sights up, to where the shot came from.
    // Soldiers fire only at the player, so a shot heard with nobody in view is one at the bot even when
    // it misses: far off, their aim is poor and the bot's aimed shots are not.
    bool ShotFromOutOfSight(float now) =>
        !Low && (senses.Memory.LatestShot is { } shot && now - shot.Time < TurnToShooterSeconds || HitLately(now, TurnToShooterSeconds))
        && (now - lastHurt < TurnToShooterSeconds || noticed.Count == 0);

    bool HitLately(float now, float seconds) => senses.Memory.LatestHit is { } hit && now - hit.Time < seconds;

    // Where the shooter of the latest hit or shot is believed to be, from the eye: the gunshot heard
    // when it agrees with the HUD's arc (the ear gives a distance, the arc a truer bearing), else a
    // point out along the arc; null with neither lately.
    Vec3? Shooter(float now)
    {
        var shot = senses.Memory.LatestShot is { } s && now - s.Time < TurnToShotSeconds ? s.Where + ShooterHead - Body.Eye : (Vec3?)null;
        if (!HitLately(now, TurnToShotSeconds)) return shot;
        var arc = senses.Memory.LatestHit!.Value.Direction;
        if (shot is { } heard && Vec3.Dot(Vec3.Normalize(Flat(heard)), arc) > ArcAgreesCosine) return heard;
        return arc * UnheardShooterMetres;
    }

    void TurnToShooter(float now)
    {
        FaceThreat(now);
        wantAim = true;
    }

    // Towards the latest danger: a gunshot just heard (a shooter out of sight turns a player round), else the soldier last seen.
    void FaceThreat(float now)
    {
        if (Shooter(now) is { } shooter) lookDirection = shooter;
        else if (senses.Memory.LastLost(now, ThreatMemorySeconds) is { } lost) lookDirection = lost.Head - Body.Eye;
    }

    // The sights are up once the gun has been aimed for its aim-in time.
    bool SightsUp(float now) =>
        Body.GunReady && !Body.Reloading && aimedSince >= 0f && now - aimedSince >= (Body.Gun?.ADStime ?? 0f) + 0.04f;

    float MagazineSize => Body.Gun?.MagazineSize ?? 0f;

    // An empty gun is reloaded at once; a part-empty one only when nothing is in sight. The rounds
    // label catches up a moment after a reload ends, so the bot looks again before it reloads again.
    void Reload(float now, bool fullOnly)
    {
        if (Body.Reloading) lastReloading = now;
        if (Body.Reloading || Hud.Reserve <= 0 || now - lastReloadPress < ReloadPressSeconds || now - lastReloading < ReloadPressSeconds || !Body.GunReady) return;
        var rounds = Hud.Rounds;
        if (rounds < 0) return;
        var due = rounds == 0 || noticed.Count == 0 && rounds < MagazineSize * (fullOnly ? 0.95f : 0.6f);
        if (!due) return;
        input.Press(KeyCode.R);
        lastReloadPress = now;
        fireControl.Release();
    }
}
