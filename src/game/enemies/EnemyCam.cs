using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;
using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Enemies;

/// <summary>
/// A security camera: every 3 s it blinks its light and, when the player is in its volume with nothing
/// solid between them, raises the level's alarm. A shot or an EMP knocks it out for good, with a blast.
/// </summary>
public sealed class EnemyCam : Behaviour
{
    const float FirstCheckSeconds = 1f;
    const float CheckEverySeconds = 3f;
    const float BlinkSeconds = 0.1f;
    const int AlarmedLevel = 3;

    public DetectObstruction detectplayer = null!;
    GameObject? player;
    LevelHolder? lvlholder;
    public GameObject LightEffect = null!;
    public bool Disabled;
    public Prefab? Explosion;

    protected override void Awake()
    {
        lvlholder = FindObjectOfType<LevelHolder>();
        LightEffect.SetActive(false);
        player = FindObjectOfType<Player>()?.gameObject;
        InvokeRepeating(nameof(Linecast), FirstCheckSeconds, CheckEverySeconds);
    }

    /// <summary>One look: a knocked-out camera stays dark; otherwise it checks for the player (unless the alarm is already up) and blinks. Runs by name every 3 s.</summary>
    public void Linecast()
    {
        if (Disabled)
        {
            LightEffect.SetActive(false);
            return;
        }
        if (detectplayer.Obstruction && lvlholder is { } level && level.AlertLevel != AlarmedLevel && player is not null
            && !Physics.Linecast(player.transform.position, transform.position, level.FloorWallLayer))
            level.WarnAllLevel3();
        LightEffect.SetActive(true);
        Invoke(nameof(TurnOffLight), BlinkSeconds);
    }

    /// <summary>Ends a blink. Runs by name.</summary>
    public void TurnOffLight() => LightEffect.SetActive(false);

    /// <summary>Knocks the camera out with a blast; every further hit blasts again.</summary>
    public void Disable()
    {
        if (Explosion is not null) Instantiate(Explosion, transform.position, Quat.Identity);
        Disabled = true;
    }
}
