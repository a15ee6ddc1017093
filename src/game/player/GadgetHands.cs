namespace Nightbreach.Game.Players;

/// <summary>
/// The first-person gadget hands: which prop each hand animation shows. The props are children of the
/// hands and among the player's <c>GadgetsInAnimation</c>, which the player hides at every unholster.
/// </summary>
public sealed class GadgetHands : Behaviour
{
    public List<GadgetProp> props = [];

    /// <summary>Shows the props of the state just entered and hides the others; a prop may serve several states.</summary>
    public void Show(AnimatorStateInfo state)
    {
        foreach (var entry in props)
            if (!state.IsName(entry.state)) entry.prop.SetActive(false);
        foreach (var entry in props)
            if (state.IsName(entry.state)) entry.prop.SetActive(true);
    }
}
