namespace Nightbreach.Game.Players;

/// <summary>
/// The first-person gadget hands: which prop each hand animation shows. The props are children of the
/// hands and among the player's <c>GadgetsInAnimation</c>, which the player hides at every unholster.
/// </summary>
public sealed class GadgetHands : Behaviour
{
    public List<GadgetProp> props = [];

    /// <summary>Shows the props of the state just entered and hides the others.</summary>
    public void Show(AnimatorStateInfo state)
    {
        foreach (var entry in props) entry.prop.SetActive(state.IsName(entry.state));
    }
}
