using Nightbreach.Core.Randomness;

namespace Nightbreach.Game.Bot;

/// <summary>
/// What the bot remembers of the soldiers: each one it has seen, where and when last, and since when
/// it has been in sight without a break; and the latest clue of where the fighting is (a gunshot,
/// footsteps, a soldier that slipped out of view). A soldier counts as noticed once it has been in
/// sight for the bot's reaction time; a glimpse shorter than that goes unnoticed.
/// </summary>
public sealed class ThreatMemory
{
    // A soldier out of sight this long has to be noticed again when it reappears.
    const float ForgetGlimpseSeconds = 0.6f;

    readonly Dictionary<int, Threat> threats = new();
    readonly List<int> ids = new();
    readonly HumanLimits limits;
    readonly RandomSource random;
    readonly (Vec3 Where, float Time)[] shots = new (Vec3, float)[8];
    int nextShot;

    public ThreatMemory(HumanLimits limits, RandomSource random)
    {
        this.limits = limits;
        this.random = random;
        Array.Fill(shots, (Vec3.Zero, float.NegativeInfinity));
    }

    /// <summary>The latest gunshot heard, where the ear placed it and when.</summary>
    public (Vec3 Where, float Time)? LatestShot { get; private set; }

    /// <summary>The flat direction the latest hit came from, as the HUD's arc showed it, and when.</summary>
    public (Vec3 Direction, float Time)? LatestHit { get; private set; }

    /// <summary>The latest footsteps heard, where the ear placed them and when.</summary>
    public (Vec3 Where, float Time)? LatestSteps { get; private set; }

    /// <summary>The latest clue of where soldiers are, and when it came.</summary>
    public (Vec3 Where, float Time)? Clue { get; private set; }

    /// <summary>Takes in this moment's sightings at time <paramref name="now"/>; each new sighting is noticed after a reaction time of its own.</summary>
    public void See(IReadOnlyList<SeenSoldier> seen, float now)
    {
        foreach (var id in ids)
        {
            var t = threats[id];
            t.Visible = false;
            threats[id] = t;
        }
        foreach (var s in seen)
        {
            if (!threats.TryGetValue(s.Id, out var t))
            {
                ids.Add(s.Id);
                t = new Threat { FirstSeen = now, LastSeen = float.NegativeInfinity };
            }
            if (now - t.LastSeen > ForgetGlimpseSeconds)
            {
                t.FirstSeen = now;
                t.Reaction = limits.ReactionSeconds + random.Range(0f, limits.ReactionSpreadSeconds);
            }
            t.Visible = true;
            t.LastSeen = now;
            t.Seen = s;
            t.Noticed = now - t.FirstSeen >= t.Reaction;
            threats[s.Id] = t;
        }
    }

    /// <summary>Takes in a sound heard at <paramref name="now"/>.</summary>
    public void Hear(HeardSound sound, float now)
    {
        Clue = (sound.Where, now);
        if (sound.Kind == HeardKind.Footstep)
        {
            LatestSteps = (sound.Where, now);
            return;
        }
        LatestShot = (sound.Where, now);
        shots[nextShot] = (sound.Where, now);
        nextShot = (nextShot + 1) % shots.Length;
    }

    /// <summary>Takes in a hit shown at <paramref name="now"/> to have come from flat <paramref name="direction"/>.</summary>
    public void Hit(Vec3 direction, float now) => LatestHit = (direction, now);

    /// <summary>Marks soldier <paramref name="id"/> as down: a body, no longer a threat.</summary>
    public void Forget(int id)
    {
        if (threats.Remove(id)) ids.Remove(id);
    }

    /// <summary>Drops the clue once it has been followed up.</summary>
    public void ClearClue() => Clue = null;

    /// <summary>The soldiers seen and noticed right now.</summary>
    public void Noticed(List<SeenSoldier> into)
    {
        into.Clear();
        foreach (var id in ids)
            if (threats[id] is { Visible: true, Noticed: true } t) into.Add(t.Seen);
    }

    /// <summary>Where the soldiers seen within the last <paramref name="seconds"/> were last seen, the visible ones included.</summary>
    public void Recent(float now, float seconds, List<Vec3> into)
    {
        into.Clear();
        foreach (var id in ids)
            if (now - threats[id].LastSeen <= seconds) into.Add(threats[id].Seen.Head);
    }

    /// <summary>Where the gunshots heard within the last <paramref name="seconds"/> came from, as the ear placed them, added to <paramref name="into"/>.</summary>
    public void RecentShots(float now, float seconds, List<Vec3> into)
    {
        foreach (var (where, time) in shots)
            if (now - time <= seconds) into.Add(where);
    }

    /// <summary>The soldier most recently lost from sight within <paramref name="seconds"/>, if any; one last seen through glass does not count, as it cannot be shot where it was.</summary>
    public SeenSoldier? LastLost(float now, float seconds)
    {
        SeenSoldier? best = null;
        var bestTime = float.NegativeInfinity;
        foreach (var id in ids)
        {
            var t = threats[id];
            if (t.Visible || t.Seen.BehindGlass || now - t.LastSeen > seconds || t.LastSeen <= bestTime) continue;
            best = t.Seen;
            bestTime = t.LastSeen;
        }
        return best;
    }

    struct Threat
    {
        public SeenSoldier Seen;
        public float FirstSeen;
        public float Reaction;
        public float LastSeen;
        public bool Visible;
        public bool Noticed;
    }
}
