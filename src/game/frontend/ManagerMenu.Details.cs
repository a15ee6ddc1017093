using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Frontend;

public sealed partial class ManagerMenu
{
    /// <summary>The gun panel's counter, badges, arrows and statistics, if the scene has them.</summary>
    public ArmouryDetails? gunDetails;

    /// <summary>The class panel's counter, badges, arrows and kit, if the scene has them.</summary>
    public ArmouryDetails? classDetails;

    // What the armoury adds to each item's name and price: where it stands in the list, whether it is
    // the one taken into the next mission, and what it brings.
    void ShowDetails()
    {
        gunDetails?.Show(currentGunIndex, Guns.Count, UnlockedList.OwnsGun(gunsUnlockedString, currentGunIndex), PlayerPrefs.GetInt(PrefKeys.CurrentGun) == currentGunIndex);
        classDetails?.Show(currentClassIndex, Classesw.Count, UnlockedList.OwnsClass(classUnlockedstring, currentClassIndex), PlayerPrefs.GetInt(PrefKeys.CurrentClass) == currentClassIndex);
    }
}
