using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>The pause panel and the end screen with its title, money text and three marks and the double-money control.</summary>
internal sealed record EndScreenParts(
    GameObject Pause,
    GameObject MissionComplete,
    Text LevelFinishText,
    Text MoneyEarned,
    GameObject Mission1,
    GameObject Mission2,
    GameObject Mission3,
    GameObject DoubleMoney);
