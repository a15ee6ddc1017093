using Nightbreach.Core.UI;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Options;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Frontend;

/// <summary>The title screen's one control: names the stored mission, gun and class, and starts the mission.</summary>
public sealed class TitleMenu : Behaviour
{
    /// <summary>Shows the mission the button starts.</summary>
    public Text? choice;

    /// <summary>Names the guns and classes.</summary>
    public Armoury? armoury;

    protected override void Start()
    {
        if (choice is null) return;
        var level = PlayerPrefs.GetInt(PrefKeys.CurrentLevelIndex);
        var difficulty = PlayerPrefs.GetInt(PrefKeys.CurrentDifficulty);
        var night = PlayerPrefs.GetInt(PrefKeys.CurrentDay) == 1;
        // A value out of range from a damaged store shows the first entry of its list.
        var map = level >= 0 && level < MapCatalog.Count ? level : 0;
        var hardness = Difficulty.FromIndex(difficulty) ?? Difficulty.Easy;
        choice.text = $"{MapCatalog.Title(map, night)}, {hardness.Name}";
        if (armoury is not null)
            choice.text += $" · {Item(armoury.Guns, PrefKeys.CurrentGun).Name} · {Item(armoury.Classes, PrefKeys.CurrentClass).Name}";
    }

    ArmouryItem Item(IReadOnlyList<ArmouryItem> items, string key)
    {
        var index = PlayerPrefs.GetInt(key);
        return items[index >= 0 && index < items.Count ? index : 0];
    }

    /// <summary>Starts the mission the store holds. Bound to the start button.</summary>
    public void StartMission()
    {
        LookSensitivity.StoreDefaultsWhenUnset(PlayerPrefs);
        SceneManager.LoadScene(GameScenes.MissionIndex);
    }
}
