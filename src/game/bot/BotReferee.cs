using Nightbreach.Core.Scenes;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Bot;

/// <summary>
/// Keeps the score of a bot's mission from outside it, as a referee would: shots fired, hits on
/// soldiers, damage taken, and how the mission ended and when. It reads the game's own state, which
/// the bot may not; nothing of it reaches the bot.
/// </summary>
public sealed class BotReferee
{
    readonly Manager manager;
    readonly Player player;
    readonly List<EnemyHealth> soldiers = new();
    readonly List<float> health = new();
    float lastRounds = -1f;
    int lastPlayerHealth = -1;

    public BotReferee(Scene scene)
    {
        manager = scene.FindObjectOfType<Manager>() ?? throw new InvalidOperationException("The referee watches missions: the scene has no mission manager.");
        player = manager.player;
    }

    /// <summary>Rounds the bot fired.</summary>
    public int Shots { get; private set; }

    /// <summary>Frames in which a bullet of the bot struck a soldier (a shotgun's pellets count once).</summary>
    public int Hits { get; private set; }

    /// <summary>Health the bot lost.</summary>
    public int DamageTaken { get; private set; }

    /// <summary>Whether the end screen is up.</summary>
    public bool Over => manager.MissionComplete.activeInHierarchy;

    /// <summary>Whether the mission was won.</summary>
    public bool Won => Over && manager.Mission1.activeInHierarchy;

    /// <summary>Whether the bot died.</summary>
    public bool Died => player.Dead;

    /// <summary>The mission time, seconds: from the end of the intro.</summary>
    public float MissionSeconds => manager.Timer;

    /// <summary>The end screen's title; empty before the end.</summary>
    public string Verdict => Over ? manager.LevelFinishText.text : "";

    /// <summary>Soldiers the mission placed and still alive.</summary>
    public int SoldiersLeft => soldiers.Count(s => !s.Dead);

    /// <summary>Takes note of this frame: call after every frame.</summary>
    public void Watch()
    {
        if (soldiers.Count == 0 && manager.Timer > 0f) Gather();
        var fired = false;
        if (player.currentGunScript is { } gun)
        {
            fired = lastRounds >= 0f && gun.currentammo < lastRounds;
            if (fired) Shots += (int)(lastRounds - gun.currentammo);
            lastRounds = gun.currentammo;
        }
        // Bullets strike in the frame they are fired; a soldier hurt in another frame was hurt by a blast.
        var struck = false;
        for (var i = 0; i < soldiers.Count; i++)
        {
            var now = soldiers[i].Health;
            struck |= now < health[i];
            health[i] = now;
        }
        if (struck && fired) Hits++;
        if (lastPlayerHealth >= 0 && player.health < lastPlayerHealth) DamageTaken += lastPlayerHealth - player.health;
        lastPlayerHealth = player.health;
    }

    void Gather()
    {
        var found = new List<EnemyHealth>();
        player.gameObject.scene.FindObjectsOfType(found);
        soldiers.AddRange(found);
        health.AddRange(found.Select(s => s.Health));
    }
}
