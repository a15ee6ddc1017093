namespace Nightbreach.Game.Players;

/// <summary>A prop the gadget hands hold while animation state <paramref name="state"/> plays: the goggles, the injector.</summary>
public sealed record GadgetProp(string state, GameObject prop);
