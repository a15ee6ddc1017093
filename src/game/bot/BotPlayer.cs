using Nightbreach.Core.Hosting;
using Nightbreach.Core.Randomness;
using Nightbreach.Core.Scenes;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

/// <summary>
/// A bot that plays the missions of a host as a player would: it adds its hands to the host's input
/// like any device, and at the start of every frame looks at what the last frame showed, makes up its
/// mind and works the controls. Each mission scene it finds gets a fresh body, senses and mind over the
/// walk grid of the map the store says was chosen. Its randomness is its own, seeded, so a headless run
/// with the same seeds repeats exactly and the game's own draws are left alone.
/// </summary>
public sealed class BotPlayer
{
    readonly GameHost host;
    readonly BotMaps maps;
    readonly HumanLimits limits;
    readonly RandomSource random;
    Scene? scene;
    float lastThink;

    /// <summary>A bot on <paramref name="host"/>, playing <paramref name="maps"/>, seeded with <paramref name="seed"/>, as good as <paramref name="limits"/> allow.</summary>
    public BotPlayer(GameHost host, BotMaps maps, int seed, HumanLimits? limits = null)
    {
        this.host = host;
        this.maps = maps;
        this.limits = limits ?? new HumanLimits();
        random = new RandomSource(seed ^ 0x0B07);
        Input = new BotInput(Think);
        host.Input.AddSource(Input);
    }

    /// <summary>The bot's hands on the controls.</summary>
    public BotInput Input { get; }

    /// <summary>The senses of the mission being played; null outside a mission.</summary>
    public BotSenses? Senses { get; private set; }

    /// <summary>The mind of the mission being played; null outside a mission.</summary>
    public BotMind? Mind { get; private set; }

    void Think()
    {
        var active = host.Scenes.ActiveScene;
        if (active != scene) Begin(active);
        var now = (float)host.Time.unscaledTime;
        var seconds = now - lastThink;
        lastThink = now;
        if (Senses is null || Mind is null)
        {
            Input.Release();
            return;
        }
        Senses.Sense(now);
        Mind.Act(now, seconds);
    }

    void Begin(Scene? active)
    {
        scene = active;
        Senses = null;
        Mind = null;
        if (active is null || active.buildIndex != GameScenes.MissionIndex) return;
        var player = active.FindObjectOfType<Player>();
        var map = host.Prefs.GetIntInRange(PrefKeys.CurrentLevelIndex, 0, maps.Count - 1, 0);
        // A map the game refused shows its error instead of a mission.
        if (player is null || maps.Grid(map) is not { } grid) return;
        var body = new BotBody(player);
        Senses = new BotSenses(host, active, body, limits, random) { Night = host.Prefs.GetInt(PrefKeys.CurrentDay) == 1 };
        Mind = new BotMind(Senses, Input, grid, new GadgetUse(player, GadgetTable.Standard), host.Physics, limits, random);
    }
}
