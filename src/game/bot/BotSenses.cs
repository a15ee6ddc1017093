using Nightbreach.Core.Hosting;
using Nightbreach.Core.Randomness;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Game.Bot;

/// <summary>
/// Everything the bot takes in during one look at the last frame: its own body, the HUD, what it sees
/// and what it hears, folded into its memory of the soldiers. The eyes open once the HUD is up, when
/// the mission has placed its soldiers.
/// </summary>
public sealed class BotSenses
{
    readonly GameHost host;
    readonly Scene scene;
    readonly HumanLimits limits;
    readonly BotEars ears;

    public BotSenses(GameHost host, Scene scene, BotBody body, HumanLimits limits, RandomSource random)
    {
        this.host = host;
        this.scene = scene;
        this.limits = limits;
        Body = body;
        Hud = new BotHud(scene, body.Player);
        ears = new BotEars(random);
        Memory = new ThreatMemory(limits, random);
    }

    public BotBody Body { get; }

    public BotHud Hud { get; }

    /// <summary>The eyes; null until the mission has begun.</summary>
    public BotEyes? Eyes { get; private set; }

    public ThreatMemory Memory { get; }

    /// <summary>Whether the scene is at night.</summary>
    public bool Night { get; set; }

    /// <summary>How far the bot makes soldiers out in this light.</summary>
    public float SightRange => !Night ? limits.DaySightMetres : Body.NightVision ? limits.NightVisionSightMetres : limits.NightSightMetres;

    /// <summary>Looks and listens at time <paramref name="now"/>.</summary>
    public void Sense(float now)
    {
        if (!Hud.Shown) return;
        Eyes ??= new BotEyes(scene);
        // A flashbang's white screen shows nothing.
        Eyes.Look(Body.Camera, host.Physics, Hud.Flashed ? 0f : SightRange);
        foreach (var id in Eyes.Downed) Memory.Forget(id);
        Memory.See(Eyes.Seen, now);
        ears.Listen(host.Audio, Body.Eye);
        foreach (var sound in ears.Heard) Memory.Hear(sound, now);
        // The arc's bearing is from the view as it was: turned into a heading on the map at once.
        if (Hud.FreshHitBearing is { } bearing)
        {
            var heading = float.DegreesToRadians(Body.Yaw + bearing);
            Memory.Hit(new Vec3(MathF.Sin(heading), 0f, MathF.Cos(heading)), now);
        }
    }
}
