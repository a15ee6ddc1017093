using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>The HUD objects the mission's components write to.</summary>
internal sealed record HudParts(
    Canvas Canvas,
    Animator Animator,
    GameObject Hud,
    Text Health,
    Text Reserve,
    RoundsLabel Rounds,
    Text EnemiesLeft,
    Text LevelName,
    GameObject Crosshair,
    GameObject Alert2,
    GameObject Alert3,
    GameObject DeathVignette,
    AbilityScreens Screens,
    AbilitySlot[] Abilities,
    DamageDirections DamageDirections);
