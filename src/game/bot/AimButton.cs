namespace Nightbreach.Game.Bot;

/// <summary>
/// Works the aim button towards the aim the bot wants. The gun toggles aiming on each press and a
/// long hold ends when let go, so the bot holds the button while it wants to aim; when the gun is not
/// aiming despite the hold (a reload cleared it) it lets go for a frame to press again, and when the
/// gun aims though the bot wants it not to (a short hold counted as a tap) it presses to toggle off.
/// </summary>
public sealed class AimButton
{
    int heldPolls;

    /// <summary>Whether to hold the button this frame, wanting aim <paramref name="wanted"/> with the gun now aiming as <paramref name="aiming"/>.</summary>
    public bool Hold(bool wanted, bool aiming)
    {
        var held = heldPolls > 0;
        bool hold;
        if (wanted == aiming) hold = wanted;
        else if (wanted) hold = !(held && heldPolls >= 2);
        else hold = !held;
        heldPolls = hold ? heldPolls + 1 : 0;
        return hold;
    }
}
