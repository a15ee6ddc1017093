using Nightbreach.Core.Scenes;
using Nightbreach.Core.UI;
using Nightbreach.Game.Hud;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Bot;

/// <summary>
/// What the HUD shows, read off its labels and indicators as a player reads the screen: health, the
/// rounds in the gun and the reserve, the enemies left, the alert level, the white of a flashbang, the
/// red arcs that show where a hit came from, and the end screen's verdict.
/// </summary>
public sealed class BotHud
{
    // An arc this bright shows a hit from the last quarter of a second or so.
    const float FreshArcAlpha = 0.85f;

    readonly Scene scene;
    readonly Player player;
    readonly Manager manager;
    readonly Text? rounds;
    readonly GameObject? alert2;
    readonly GameObject? alert3;
    readonly DamageDirections? damage;

    public BotHud(Scene scene, Player player)
    {
        this.scene = scene;
        this.player = player;
        manager = scene.FindObjectOfType<Manager>() ?? throw new InvalidOperationException("The bot plays missions: the scene has no mission manager.");
        rounds = scene.FindObjectOfType<RoundsLabel>()?.label;
        alert2 = scene.Find("Alert2");
        alert3 = scene.Find("Alert3");
        damage = player.damageDirections;
    }

    /// <summary>Whether the HUD is up: the intro is over and the mission runs.</summary>
    /// <remarks>The intro hides the HUD when the mission's first frame starts; until then it has not been built up yet.</remarks>
    public bool Shown => scene.Host.Time.frameCount > 1 && player.hpText is { gameObject.activeInHierarchy: true };

    /// <summary>The health shown.</summary>
    public int Health => Number(player.hpText);

    /// <summary>The rounds in the gun; -1 until the label shows a number.</summary>
    public int Rounds => Number(rounds);

    /// <summary>The spare magazines (a shotgun's spare shells).</summary>
    public int Reserve => Number(player.currentGunScript?.magazinesText);

    /// <summary>The enemies left, from "N enemies left".</summary>
    public int EnemiesLeft => Number(manager.EnemyLeftText);

    /// <summary>The alert level the indicators show: 1 calm, 2 "ALERT", 3 "ALARM".</summary>
    public int Alert => alert3 is { activeInHierarchy: true } ? 3 : alert2 is { activeInHierarchy: true } ? 2 : 1;

    /// <summary>Whether the screen is white from a flashbang.</summary>
    public bool Flashed => player.canvasAnims?.GetBool("Flashed") == true;

    /// <summary>
    /// Where the hit just taken came from: the bearing, in degrees clockwise from the view, of the
    /// brightest arc while it is still near full red (an arc fades as its hit grows old); null without one.
    /// </summary>
    public float? FreshHitBearing
    {
        get
        {
            if (damage is null || damage.sectors.Length == 0) return null;
            var best = -1;
            var brightest = FreshArcAlpha;
            for (var i = 0; i < damage.sectors.Length; i++)
            {
                var alpha = damage.sectors[i].color.a;
                if (alpha < brightest) continue;
                brightest = alpha;
                best = i;
            }
            return best < 0 ? null : best * 360f / damage.sectors.Length;
        }
    }

    /// <summary>Whether the end screen is up.</summary>
    public bool Ended => manager.MissionComplete is { activeInHierarchy: true };

    /// <summary>The end screen's title, such as "Mission Complete"; empty before the end.</summary>
    public string Verdict => Ended ? manager.LevelFinishText.text : "";

    // The leading whole number of a label, -1 when it shows none.
    static int Number(Text? label)
    {
        if (label is null) return -1;
        var text = label.text;
        var value = 0;
        var i = 0;
        while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
        var digits = i;
        for (; i < text.Length && char.IsAsciiDigit(text[i]); i++) value = value * 10 + (text[i] - '0');
        return i > digits ? value : -1;
    }
}
