using Nightbreach.Core.UI;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Frontend;

/// <summary>The main panel's lines naming what "Play" starts: the stored mission and difficulty, and the gun and class selected in the armoury.</summary>
public sealed class MenuSummary : Behaviour
{
    public Text label = null!;
    public Armoury armoury = null!;

    // The panel is shown again after every visit to another, which may have changed the choices.
    protected override void OnEnable()
    {
        var map = PlayerPrefs.GetIntInRange(PrefKeys.CurrentLevelIndex, 0, MapCatalog.Count - 1, 0);
        var night = PlayerPrefs.GetInt(PrefKeys.CurrentDay) == 1;
        var difficulty = Difficulty.FromIndex(PlayerPrefs.GetInt(PrefKeys.CurrentDifficulty)) ?? Difficulty.Easy;
        var gun = armoury.Guns[PlayerPrefs.GetIntInRange(PrefKeys.CurrentGun, 0, armoury.Guns.Count - 1, 0)].Name;
        var kit = armoury.Classes[PlayerPrefs.GetIntInRange(PrefKeys.CurrentClass, 0, armoury.Classes.Count - 1, 0)].Name;
        label.text = MapCatalog.Title(map, night) + " · " + difficulty.Name + "\n" + gun + " · " + kit;
    }
}
