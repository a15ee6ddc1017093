namespace Nightbreach.Game.Players;

/// <summary>The gadget hands as built: the root the player shows for actions, its animator, and the props.</summary>
internal sealed record GadgetHandsParts(GameObject Root, Animator Animator, GameObject[] Props);
