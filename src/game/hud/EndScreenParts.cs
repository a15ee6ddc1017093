using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>The pause panel with its settings button, and the end screen with its title, money text and three marks and the double-money control.</summary>
internal sealed record EndScreenParts(
    GameObject Pause,
    Button PauseSettings,
    GameObject MissionComplete,
    Text LevelFinishText,
    Text MoneyEarned,
    GameObject Mission1,
    GameObject Mission2,
    GameObject Mission3,
    GameObject DoubleMoney);
