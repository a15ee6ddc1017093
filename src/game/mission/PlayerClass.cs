namespace Nightbreach.Game.Mission;

/// <summary>A class of the armoury: the player's health and the abilities on the 1, 2 and 3 keys.</summary>
public sealed record PlayerClass(int Health, ClassAbility Ability1, ClassAbility Ability2, ClassAbility Ability3);
