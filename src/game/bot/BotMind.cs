using Nightbreach.Core.Input;
using Nightbreach.Core.Randomness;

namespace Nightbreach.Game.Bot;

/// <summary>
/// The bot's tactics, decided afresh from what it senses every frame: fight the soldier in sight,
/// fall back to cover when hurt or empty, peek again for the one that slipped away, follow up what it
/// heard, and otherwise search the map for the soldiers left. Its hands work through
/// <see cref="BotInput"/> only; its aim through <see cref="BotAim"/>'s human limits.
/// </summary>
public sealed partial class BotMind
{
    const float HurtMemorySeconds = 2.5f;
    const float ThreatMemorySeconds = 12f;
    const float ChaseSeconds = 8f;
    const float ClueSeconds = 20f;
    const float ShotMemorySeconds = 4f;
    const float OffGridReach = 6f;
    const float StalemateMetres = 2f;
    const float StalemateSeconds = 25f;

    readonly BotSenses senses;
    readonly BotInput input;
    readonly BotAim aim;
    readonly NavSearch search;
    readonly PathFollower follower;
    readonly Exploration exploration;
    readonly CoverFinder cover;
    readonly ExposureWatch watch;
    readonly FireControl fireControl = new();
    readonly AimButton aimButton = new();
    readonly GadgetUse gadgets;
    readonly RandomSource random;
    readonly PhysicsWorld physics;
    readonly float reaction;
    readonly float settledSpread;
    readonly List<SeenSoldier> noticed = new();
    readonly List<Vec3> threats = new();
    readonly List<int> path = new();

    Mode mode = Mode.Search;
    int target = -1;
    int startHealth;
    int lastHealth;
    float lastHurt = float.NegativeInfinity;
    float aimedSince = -1f;
    float nightVisionPressed = float.NegativeInfinity;
    float modeSince;
    float lastPlan = float.NegativeInfinity;
    bool wantAim;
    Vec3 anchor;
    float anchorSince;
    Vec3 lookDirection;

    public BotMind(BotSenses senses, BotInput input, NavGrid grid, GadgetUse gadgets, PhysicsWorld physics, HumanLimits limits, RandomSource random)
    {
        this.senses = senses;
        this.input = input;
        this.gadgets = gadgets;
        this.random = random;
        this.physics = physics;
        reaction = limits.ReactionSeconds + limits.ReactionSpreadSeconds / 2f;
        settledSpread = limits.SettledAimErrorDegrees;
        aim = new BotAim(limits, random);
        search = new NavSearch(grid);
        follower = new PathFollower(grid);
        exploration = new Exploration(grid);
        cover = new CoverFinder(search, physics);
        watch = new ExposureWatch(exploration, physics);
    }

    /// <summary>What the bot is doing.</summary>
    public Mode Doing => mode;

    /// <summary>What the bot chose to do in the last frame ("fight", "hide", "roam" and so on), for traces.</summary>
    public string Branch { get; private set; } = "";

    /// <summary>How many soldiers the bot had noticed in the last frame, for traces.</summary>
    public int NoticedCount => noticed.Count;

    /// <summary>The share of the map's lookout points seen in the last minute, for reports.</summary>
    public float Explored(float now) => exploration.Covered(now, 60f);

    BotBody Body => senses.Body;
    BotHud Hud => senses.Hud;

    /// <summary>Decides and sets this frame's input at time <paramref name="now"/>, <paramref name="seconds"/> after the last.</summary>
    public void Act(float now, float seconds)
    {
        input.Release();
        if (!Hud.Shown || Hud.Ended || Body.Dead) return;
        Upkeep(now);
        senses.Memory.Noticed(noticed);
        senses.Memory.Recent(now, ThreatMemorySeconds, threats);
        senses.Memory.RecentShots(now, ShotMemorySeconds, threats);
        NoteContact(now);
        // A hit from a shooter neither seen nor heard: cover is taken from a point out along its arc.
        if (HitLately(now, ShotMemorySeconds) && Shooter(now) is { } shooter) threats.Add(Body.Eye + shooter);
        exploration.Look(Body.Feet, Body.Camera, physics, senses.SightRange, now);
        watch.Update(Body.Feet, Body.Centre, AheadCentre, ExposureMetres, now);
        wantAim = false;
        lookDirection = Vec3.Zero;
        leanWanted = 0;

        var seen = PickTarget(now);
        if (seen is { } soldier) { Branch = "fight"; Fight(soldier, now, seconds); }
        else if (!HurtLately(now) && !ShotFromOutOfSight(now) && PickDevice(now) is { } device) { Branch = "device"; ShootDevice(device, now, seconds); }
        else if (!HurtLately(now) && PickUnshootable(now) is { } unshootable) { Branch = "flank"; Flank(unshootable, now, seconds); }
        else if (mode != Mode.Hide && ShotFromOutOfSight(now)) { Branch = "turn"; TurnToShooter(now); }
        else if (mode == Mode.Hide || HurtLately(now)) { Branch = "hide"; Hide(now, seconds); }
        else if (senses.Memory.LastLost(now, ChaseSeconds) is { } lost && Hud.Health > startHealth / 3) { Branch = "chase"; Chase(lost, now, seconds); }
        else { Branch = "roam"; Roam(now, seconds); }

        if (lookDirection != Vec3.Zero) input.Look = aim.Face(Body, lookDirection, seconds);
        input.Aim = aimButton.Hold(wantAim, Body.Aiming);
        ApplyLean(now);
        aimedSince = Body.Aiming ? aimedSince < 0f ? now : aimedSince : -1f;
    }

    // Health, night vision and the gun, whatever else happens.
    void Upkeep(float now)
    {
        BreakStalemate(now);
        var health = Hud.Health;
        if (health < 0) return;
        if (startHealth == 0) startHealth = lastHealth = health;
        if (health < lastHealth) lastHurt = now;
        lastHealth = health;
        if (senses.Night && !Body.NightVision && Body.GunReady && now - nightVisionPressed > 3f && noticed.Count == 0)
        {
            input.Press(KeyCode.N);
            nightVisionPressed = now;
        }
    }

    // Standing about the same few metres for long with nothing happening: whatever holds the bot
    // there (a soldier it cannot reach, a goal it cannot get to) is given up for somewhere else.
    void BreakStalemate(float now)
    {
        var feet = Body.Feet;
        if (Vec3.Distance(feet, anchor) > StalemateMetres || HurtLately(now) || noticed.Count > 0 && mode == Mode.Fight)
        {
            anchor = feet;
            anchorSince = now;
            return;
        }
        if (now - anchorSince < StalemateSeconds) return;
        exploration.MarkAround(feet, StalemateMetres * 4f, now);
        noOpeningUntil = now + NoOpeningSeconds;
        SetMode(Mode.Search, now);
        lastPlan = float.NegativeInfinity;
        anchorSince = now;
    }

    void SetMode(Mode next, float now)
    {
        if (mode == next) return;
        mode = next;
        modeSince = now;
        coverTaken = false;
        flanking = false;
        throwing = false;
        peeking = false;
        peeked = false;
        follower.Stop();
    }

    // How far a soldier may stand and still see the bot: within a day's firing range, 10 m at night.
    // By day no further than a glance marks a place seen, or the spots just past it would stay unseen
    // for good and draw the eyes from the nearer ones where a soldier can shoot.
    float ExposureMetres => senses.Night ? 12f : Exploration.GlanceMetres;

    bool HurtLately(float now) => now - lastHurt < HurtMemorySeconds;

    bool Low => Hud.Health <= startHealth * 0.45f;

    // Walks the current path, facing where it leads unless something else is to be watched.
    void Walk(float now, bool faceWay)
    {
        var way = follower.Steer(Body.Feet, now);
        input.Walk = PathFollower.WalkAxes(Body.Yaw, way);
        if (faceWay && way != Vec3.Zero) lookDirection = way;
    }

    // The node the bot stands on; off the grid (on a crate it vaulted onto, say) the nearest one a
    // few steps away, which the path then leads back to.
    int Here => search.Grid.Nearest(Body.Feet, 1.5f) is var node and >= 0 ? node : search.Grid.Nearest(Body.Feet, OffGridReach);

    bool PathTo(int goal, float now)
    {
        var from = Here;
        if (!search.FindPath(from, goal, path)) return false;
        follower.Walk(path, now);
        lastPlan = now;
        return true;
    }

    /// <summary>What the bot is doing.</summary>
    public enum Mode
    {
        /// <summary>Looking over the map for soldiers.</summary>
        Search,

        /// <summary>Shooting at a soldier in sight.</summary>
        Fight,

        /// <summary>Behind cover, reloading and waiting for the shooting to stop.</summary>
        Hide,

        /// <summary>Going back for a soldier that slipped out of sight.</summary>
        Chase,
    }
}
