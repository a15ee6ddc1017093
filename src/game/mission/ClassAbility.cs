using Nightbreach.Game.Gadgets;

namespace Nightbreach.Game.Mission;

/// <summary>One ability of a class: the gadget and how many the player starts with (ignored for the drone, which has no count).</summary>
public readonly record struct ClassAbility(Gadget Gadget, float Amount = 0f);
