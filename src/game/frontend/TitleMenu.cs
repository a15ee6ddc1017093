using Nightbreach.Core.UI;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Options;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// The title screen's one control: names the stored mission, gun and class, and starts the mission,
/// or, when that mission's map could not be used, shows why on the error panel instead.
/// </summary>
public sealed class TitleMenu : Behaviour
{
    /// <summary>Shows the mission the button starts.</summary>
    public Text? choice;

    /// <summary>Names the guns and classes.</summary>
    public Armoury? armoury;

    /// <summary>The maps as read, to tell a mission that can be played.</summary>
    public MapSet? maps;

    /// <summary>Says why the stored mission cannot be played.</summary>
    public ErrorPanel? errorPanel;

    protected override void Start()
    {
        if (choice is null) return;
        var difficulty = PlayerPrefs.GetInt(PrefKeys.CurrentDifficulty);
        var hardness = Difficulty.FromIndex(difficulty) ?? Difficulty.Easy;
        choice.text = $"{MapCatalog.Title(StoredMap(), Night)}, {hardness.Name}";
        if (armoury is not null)
            choice.text += $" · {Item(armoury.Guns, PrefKeys.CurrentGun).Name} · {Item(armoury.Classes, PrefKeys.CurrentClass).Name}";
    }

    bool Night => PlayerPrefs.GetInt(PrefKeys.CurrentDay) == 1;

    // A value out of range from a damaged store means the first map, as it does to the mission.
    int StoredMap()
    {
        var level = PlayerPrefs.GetInt(PrefKeys.CurrentLevelIndex);
        return level >= 0 && level < MapCatalog.Count ? level : 0;
    }

    ArmouryItem Item(IReadOnlyList<ArmouryItem> items, string key)
    {
        var index = PlayerPrefs.GetInt(key);
        return items[index >= 0 && index < items.Count ? index : 0];
    }

    /// <summary>Starts the mission the store holds. Bound to the start button.</summary>
    public void StartMission()
    {
        var map = StoredMap();
        if (maps?.Problem(map) is { } problem && errorPanel is not null)
        {
            UnplayableMission.Show(errorPanel, map, Night, problem);
            return;
        }
        LookSensitivity.StoreDefaultsWhenUnset(PlayerPrefs);
        SceneManager.LoadScene(GameScenes.MissionIndex);
    }
}
