using Nightbreach.Core.UI;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Options;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Frontend;

/// <summary>The title screen's one control: names the stored mission and starts it.</summary>
public sealed class TitleMenu : Behaviour
{
    static readonly string[] difficulties = ["Easy", "Normal", "Hard", "Extreme"];

    /// <summary>Shows the mission the button starts.</summary>
    public Text? choice;

    protected override void Start()
    {
        if (choice is null) return;
        var level = PlayerPrefs.GetInt(PrefKeys.CurrentLevelIndex);
        var difficulty = PlayerPrefs.GetInt(PrefKeys.CurrentDifficulty);
        var night = PlayerPrefs.GetInt(PrefKeys.CurrentDay) == 1;
        var map = level is >= 0 and < MissionResult.MapCount ? MissionResult.MissionName(level, false) : MissionResult.MissionName(0, false);
        var hardness = difficulty is >= 0 and < 4 ? difficulties[difficulty] : difficulties[0];
        choice.text = $"{map} by {(night ? "night" : "day")}, {hardness}";
    }

    /// <summary>Starts the mission the store holds. Bound to the start button.</summary>
    public void StartMission()
    {
        LookSensitivity.StoreDefaultsWhenUnset(PlayerPrefs);
        SceneManager.LoadScene(GameScenes.MissionIndex);
    }
}
