using Nightbreach.Game.Players;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// The sounds the player's own gadget use makes, played as the state changes: the detonator's click
/// when the hands squeeze it, and the ringing in the ears when a flash whites out the screen.
/// </summary>
public sealed class GadgetFoley : Behaviour
{
    const string FlashedState = "Flashed";

    public Player? player;
    public AudioSource? hands;
    public AudioSource? ears;
    public AudioClip? detonator;
    public AudioClip? ringing;

    bool detonating;
    bool flashed;

    protected override void LateUpdate()
    {
        if (player is not { } p) return;
        if (Rose(ref detonating, p.GadgetsAnim is { } anim && anim.GetCurrentAnimatorStateInfo(0).IsName(GadgetStates.Detonate))) hands?.PlayOneShot(detonator);
        if (Rose(ref flashed, p.canvasAnims is { } hud && hud.GetCurrentAnimatorStateInfo(0).IsName(FlashedState))) ears?.PlayOneShot(ringing);
    }

    static bool Rose(ref bool last, bool now)
    {
        var rose = now && !last;
        last = now;
        return rose;
    }
}
