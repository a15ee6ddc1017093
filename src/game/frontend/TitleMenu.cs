using Nightbreach.Core.UI;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Options;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Frontend;

/// <summary>The title screen's one control: names the stored mission and starts it.</summary>
public sealed class TitleMenu : Behaviour
{
    /// <summary>Shows the mission the button starts.</summary>
    public Text? choice;

    protected override void Start()
    {
        if (choice is null) return;
        var level = PlayerPrefs.GetInt(PrefKeys.CurrentLevelIndex);
        var difficulty = PlayerPrefs.GetInt(PrefKeys.CurrentDifficulty);
        var night = PlayerPrefs.GetInt(PrefKeys.CurrentDay) == 1;
        // A damaged store names the first map and difficulty.
        var map = level >= 0 && level < MapCatalog.Count ? level : 0;
        var hardness = Difficulty.FromIndex(difficulty) ?? Difficulty.Easy;
        choice.text = $"{MapCatalog.Title(map, night)}, {hardness.Name}";
    }

    /// <summary>Starts the mission the store holds. Bound to the start button.</summary>
    public void StartMission()
    {
        LookSensitivity.StoreDefaultsWhenUnset(PlayerPrefs);
        SceneManager.LoadScene(GameScenes.MissionIndex);
    }
}
