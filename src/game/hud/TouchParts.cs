using Nightbreach.Core.Input;

namespace Nightbreach.Game.Hud;

/// <summary>The on-screen controls: their root (kept hidden by the intro), the player's own layout and the fixed default one, and the player layout's ability buttons.</summary>
internal sealed record TouchParts(GameObject Root, GameObject TouchHud, GameObject TouchHudDefault, TouchButton Ability1, TouchButton Ability2, TouchButton Ability3);
