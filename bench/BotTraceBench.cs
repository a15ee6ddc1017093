using System.Globalization;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Bot;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Bench;

/// <summary>
/// One bot mission headless, traced: twice a second and on every hit taken, where the bot stands and
/// faces, what it chose to do, its health and the alert, and the three nearest living soldiers (where,
/// how far, whether they see and shoot at it), to find where and how a lost run dies. The soldiers'
/// side comes from the game, as a referee sees it; the bot knows nothing of it. Runs only when named:
/// <c>-- bot-trace</c>, the mission picked as the campaign's table would (NIGHTBREACH_TRACE_MAP,
/// NIGHTBREACH_TRACE_NIGHT 0 or 1, NIGHTBREACH_TRACE_DIFFICULTY, NIGHTBREACH_TRACE_SEED; NIGHTBREACH_TRACE_EVERY_MS lines every so many milliseconds from NIGHTBREACH_TRACE_FROM seconds on, a lean shown as < or > and raised sights as +).
/// </summary>
static class BotTraceBench
{
    const float FrameSeconds = 1f / 60f;

    public static void Run()
    {
        var content = GameContent.Load();
        var choice = new MissionChoice(Setting("NIGHTBREACH_TRACE_MAP", 0), Setting("NIGHTBREACH_TRACE_NIGHT", 0) == 1, Setting("NIGHTBREACH_TRACE_DIFFICULTY", 2), 5, 9);
        var seed = Setting("NIGHTBREACH_TRACE_SEED", 1);
        var host = new HeadlessHost(seed, new MemoryPreferenceStore(), GameScenes.Create(content), rethrowHookExceptions: false) { FrameSeconds = FrameSeconds };
        var run = new BotRun(host.Host, new BotMaps(content.Maps), choice, seed);
        var soldiers = new List<EnemyAI>();
        var every = Setting("NIGHTBREACH_TRACE_EVERY_MS", 500) / 1000f;
        var from = Setting("NIGHTBREACH_TRACE_FROM", 0);
        var next = 0f;
        var lastHealth = -1;
        while (!run.Done)
        {
            run.Step(FrameSeconds);
            if (run.Bot.Mind is not { } mind || run.Bot.Senses is not { } senses) continue;
            var health = senses.Hud.Health;
            if (run.Seconds < next && health == lastHealth) continue;
            next = run.Seconds + (run.Seconds >= from ? every : 0.5f);
            lastHealth = health;
            var feet = senses.Body.Feet;
            soldiers.Clear();
            host.Host.Scenes.ActiveScene?.FindObjectsOfType(soldiers);
            // The three nearest, and any farther one that sees the bot: the shooter that kills it is often not near.
            var living = soldiers.Where(s => s.GetComponent<EnemyHealth>() is { Dead: false }).OrderBy(s => Vec3.Distance(s.transform.position, feet)).ToList();
            var nearest = living.Where((s, i) => i < 3 || s.SeePlayer || s.ShootingPlayer)
                .Select(s => string.Create(CultureInfo.InvariantCulture, $"[{s.transform.position.X:0},{s.transform.position.Z:0} {Vec3.Distance(s.transform.position, feet):0} m{(s.SeePlayer ? " sees" : "")}{(s.ShootingPlayer ? " shoots" : "")}]"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{run.Seconds,6:0.0} ({feet.X:0.0}, {feet.Y:0.0}, {feet.Z:0.0}) yaw {senses.Body.Yaw,3:0}{(senses.Body.Lean < 0 ? "<" : senses.Body.Lean > 0 ? ">" : " ")}{(senses.Body.Aiming ? "+" : " ")} {mind.Branch,-7} health {health,3} alert {senses.Hud.Alert} noticed {mind.NoticedCount} {Heard(senses, run.Seconds)} {string.Join(" ", nearest)}"));
        }
        Console.WriteLine(run.Result.Summary());
    }

    // The latest gunshot and the latest clue (a shot or steps) the bot heard in the last two seconds, where its ear placed them.
    static string Heard(BotSenses senses, float now) =>
        (senses.Memory.LatestShot is { } shot && now - shot.Time < 2f ? string.Create(CultureInfo.InvariantCulture, $"heard {shot.Where.X:0},{shot.Where.Z:0} ") : "")
        + (senses.Memory.Clue is { } clue && now - clue.Time < 2f ? string.Create(CultureInfo.InvariantCulture, $"clue {clue.Where.X:0},{clue.Where.Z:0}") : "");

    static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
