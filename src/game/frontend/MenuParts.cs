using Nightbreach.Core.UI;

namespace Nightbreach.Game.Frontend;

/// <summary>The menu's interface as the menu drives it.</summary>
internal sealed record MenuParts(
    GameObject MenuScreen,
    GameObject MissionSelectScreen,
    GameObject LoadoutScreen,
    GameObject ClassScreen,
    GameObject MissionChosenScreen,
    Text Money);
