namespace Nightbreach.Game.Frontend;

/// <summary>The menu's staged room as the menu drives it: the camera's animator, the briefing table and the display models on the two stands.</summary>
internal sealed record MenuStage(Animator Camera, BriefingTable Table, List<GameObject> GunDisplays, List<GameObject> ClassDisplays);
