namespace Nightbreach.Game.Hud;

/// <summary>The full-screen overlays of the abilities: the night-vision goggles' vignette and the two adrenalines' screens.</summary>
internal sealed record AbilityScreens(GameObject NightVision, GameObject Speed, GameObject Slowmo);
