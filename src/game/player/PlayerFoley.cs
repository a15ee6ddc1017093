namespace Nightbreach.Game.Players;

/// <summary>
/// The sounds of the player's moves and kit, played as the player's state changes: cloth when the lean
/// changes, the launcher when the hook shows, the catch when it arrives, the rope's creak while the
/// player climbs or walks the wall, the goggles' whine when they come on, the injector when an
/// adrenaline is used, and the heartbeat while one runs.
/// </summary>
public sealed class PlayerFoley : Behaviour
{
    public Player? player;
    public AudioSource? body;
    public AudioSource? hook;
    public AudioSource? creak;
    public AudioSource? heart;
    public AudioClip? launch;
    public AudioClip? caught;
    public AudioClip? cloth;
    public AudioClip? whine;
    public AudioClip? injection;

    int lean;
    bool hookShown;
    bool hookHolding;
    bool goggles;
    bool speed;
    bool slowmo;

    protected override void LateUpdate()
    {
        if (player is not { } p) return;
        var leanNow = p.lean_left ? -1 : p.lean_right ? 1 : 0;
        if (leanNow != lean) body?.PlayOneShot(cloth);
        lean = leanNow;
        if (Rose(ref hookShown, p.HookPrefab is { activeSelf: true })) body?.PlayOneShot(launch);
        if (Rose(ref hookHolding, p.IsRappelling && p.t_hook >= 1f)) hook?.PlayOneShot(caught);
        if (Rose(ref goggles, p.NightVisionLight is { activeSelf: true })) body?.PlayOneShot(whine);
        if (Rose(ref speed, p.adrenaline_speed) | Rose(ref slowmo, p.adrenaline_slowmo)) body?.PlayOneShot(injection);
        Keep(creak, p.OnRappel && p.RappelWalking);
        Keep(heart, p.adrenaline_speed_screen is { activeSelf: true } || p.adrenaline_slowmo_screen is { activeSelf: true });
    }

    static bool Rose(ref bool last, bool now)
    {
        var rose = now && !last;
        last = now;
        return rose;
    }

    static void Keep(AudioSource? loop, bool wanted)
    {
        if (loop is null || loop.isPlaying == wanted) return;
        if (wanted) loop.Play();
        else loop.Stop();
    }
}
