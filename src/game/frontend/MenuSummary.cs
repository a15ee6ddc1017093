using Nightbreach.Core.UI;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Frontend;

/// <summary>The main panel's line naming what the next mission takes: the gun and the class selected in the armoury.</summary>
public sealed class MenuSummary : Behaviour
{
    public Text label = null!;
    public Armoury armoury = null!;

    // The panel is shown again after every visit to another, which may have changed the selection.
    protected override void OnEnable()
    {
        var gun = armoury.Guns[PlayerPrefs.GetIntInRange(PrefKeys.CurrentGun, 0, armoury.Guns.Count - 1, 0)].Name;
        var kit = armoury.Classes[PlayerPrefs.GetIntInRange(PrefKeys.CurrentClass, 0, armoury.Classes.Count - 1, 0)].Name;
        label.text = "Loadout: " + gun + " · " + kit;
    }
}
