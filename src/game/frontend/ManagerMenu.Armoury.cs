using System.Globalization;
using Nightbreach.Core.UI;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Frontend;

public sealed partial class ManagerMenu
{
    public Text Money = null!;
    public int currentMoney;
    public List<GameObject> Guns = [];
    public Text GunText = null!;
    public Text BuyText = null!;
    public List<Text> GunInfos = [];
    public List<string> GunNames = [];
    public List<int> GunPrices = [];
    int currentGunIndex;
    string gunsUnlockedString = "";
    public List<GameObject> Classesw = [];
    public Text ClassText = null!;
    public Text BuyClassText = null!;
    public List<Text> ClassInfos = [];
    public List<string> ClassNames = [];
    public List<int> ClassPrices = [];
    int currentClassIndex;
    string classUnlockedstring = "";

    /// <summary>The gun the armoury shows.</summary>
    public int ShownGun => currentGunIndex;

    /// <summary>The class the armoury shows.</summary>
    public int ShownClass => currentClassIndex;

    /// <summary>Opens the gun panel at the rack.</summary>
    public void ButtonLoadout()
    {
        CamAnims.CrossFade(MenuCameraAnimations.Loadout, CameraBlend, 0);
        CamAnims.SetBool(MenuCameraAnimations.LoadoutParameter, true);
        ShowOnly(LoadoutScreen);
        UpdateUnlockedStuff();
    }

    /// <summary>Opens the class panel at the lineup.</summary>
    public void ButtonClass()
    {
        CamAnims.CrossFade(MenuCameraAnimations.Class, CameraBlend, 0);
        CamAnims.SetBool(MenuCameraAnimations.ClassParameter, true);
        ShowOnly(ClassScreen);
        UpdateUnlockedStuff();
    }

    /// <summary>Shows the selected gun and class.</summary>
    public void UpdateCurrentStuff()
    {
        // A hand-edited store's index that names no gun or class shows the first one.
        currentGunIndex = PlayerPrefs.GetIntInRange(PrefKeys.CurrentGun, 0, Guns.Count - 1, 0);
        currentClassIndex = PlayerPrefs.GetIntInRange(PrefKeys.CurrentClass, 0, Classesw.Count - 1, 0);
        UpdateUnlockedStuff();
    }

    /// <summary>Shows the money and stores it.</summary>
    public void UpdateMoney()
    {
        Money.text = "$" + currentMoney.ToString(CultureInfo.InvariantCulture);
        PlayerPrefs.SetInt(PrefKeys.Money, currentMoney);
    }

    /// <summary>Shows the browsed gun and class, each with its buy control when it is not owned.</summary>
    public void UpdateUnlockedStuff()
    {
        gunsUnlockedString = PlayerPrefs.GetString(PrefKeys.GunsUnlocked);
        Show(Guns, GunText, GunNames, BuyText, GunPrices, GunInfos, currentGunIndex, UnlockedList.OwnsGun(gunsUnlockedString, currentGunIndex));
        classUnlockedstring = PlayerPrefs.GetString(PrefKeys.ClassUnlocked);
        Show(Classesw, ClassText, ClassNames, BuyClassText, ClassPrices, ClassInfos, currentClassIndex, UnlockedList.OwnsClass(classUnlockedstring, currentClassIndex));
        ShowDetails();
    }

    /// <summary>Shows the next gun; on the last one it does nothing.</summary>
    public void GunsMoveRight() => BrowseGun(+1);

    /// <summary>Shows the previous gun; on gun 0 it does nothing.</summary>
    public void GunsMoveLeft() => BrowseGun(-1);

    /// <summary>Shows the next class; on the last one it does nothing.</summary>
    public void ClassMoveRight() => BrowseClass(+1);

    /// <summary>Shows the previous class; on class 0 it does nothing.</summary>
    public void ClassMoveLeft() => BrowseClass(-1);

    /// <summary>Buys and selects the shown gun when the money covers its price.</summary>
    public void BuyGun()
    {
        var price = GunPrices[currentGunIndex];
        if (currentMoney < price) return;
        currentMoney -= price;
        UpdateMoney();
        PlayerPrefs.SetString(PrefKeys.GunsUnlocked, UnlockedList.Append(PlayerPrefs.GetString(PrefKeys.GunsUnlocked), UnlockedList.GunMarker(currentGunIndex)));
        PlayerPrefs.SetInt(PrefKeys.CurrentGun, currentGunIndex);
        UpdateUnlockedStuff();
    }

    /// <summary>Buys and selects the shown class when the money covers its price.</summary>
    public void BuyClass()
    {
        var price = ClassPrices[currentClassIndex];
        if (currentMoney < price) return;
        currentMoney -= price;
        UpdateMoney();
        PlayerPrefs.SetString(PrefKeys.ClassUnlocked, UnlockedList.Append(PlayerPrefs.GetString(PrefKeys.ClassUnlocked), UnlockedList.ClassMarker(currentClassIndex)));
        PlayerPrefs.SetInt(PrefKeys.CurrentClass, currentClassIndex);
        UpdateUnlockedStuff();
    }

    // Adds to the money without passing the largest int, as a rich player's rewards would otherwise wrap round.
    internal void AddMoney(int amount)
    {
        currentMoney = (int)Math.Clamp((long)currentMoney + amount, 0, int.MaxValue);
        UpdateMoney();
    }

    void BrowseGun(int step)
    {
        if (!Step(ref currentGunIndex, step, Guns.Count)) return;
        if (UnlockedList.OwnsGun(gunsUnlockedString, currentGunIndex)) PlayerPrefs.SetInt(PrefKeys.CurrentGun, currentGunIndex);
        UpdateUnlockedStuff();
    }

    void BrowseClass(int step)
    {
        if (!Step(ref currentClassIndex, step, Classesw.Count)) return;
        if (UnlockedList.OwnsClass(classUnlockedstring, currentClassIndex)) PlayerPrefs.SetInt(PrefKeys.CurrentClass, currentClassIndex);
        UpdateUnlockedStuff();
    }

    static bool Step(ref int index, int step, int count)
    {
        var next = index + step;
        if (next < 0 || next >= count) return false;
        index = next;
        return true;
    }

    static void Show(List<GameObject> displays, Text name, List<string> names, Text buy, List<int> prices, List<Text> infos, int index, bool owned)
    {
        foreach (var display in displays) display.SetActive(false);
        displays[index].SetActive(true);
        name.text = names[index];
        var control = buy.transform.parent!.gameObject;
        control.SetActive(false);
        if (!owned)
        {
            control.SetActive(true);
            buy.text = "Buy $" + prices[index].ToString(CultureInfo.InvariantCulture);
        }
        foreach (var info in infos) info.gameObject.SetActive(false);
        infos[index].gameObject.SetActive(true);
    }
}
