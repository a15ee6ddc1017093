using Nightbreach.Core.UI;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Options;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// The menu scene's one driver: switches the panels while the camera moves between the set pieces,
/// takes the mission, difficulty and time of day, runs the armoury and the outside links, and hands
/// every choice to the mission through the store.
/// </summary>
public sealed partial class ManagerMenu : Behaviour
{
    const float CameraBlend = 0.3f;

    public Animator CamAnims = null!;
    public GameObject MenuScreen = null!;
    public GameObject MissionSelectScreen = null!;
    public GameObject LoadoutScreen = null!;
    public GameObject ClassScreen = null!;
    public GameObject MissionChosenScreen = null!;
    public GameObject Day = null!;
    public GameObject Night = null!;
    public GameObject EasyMode = null!;
    public GameObject MediumMode = null!;
    public GameObject HardMode = null!;
    public GameObject ExtremeMode = null!;
    public GameObject Mission1 = null!;
    public GameObject Mission2 = null!;
    public GameObject Mission3 = null!;
    public List<Sprite> levelsprites = [];
    public Image currentLevelImage = null!;
    public Text currentLevelName = null!;
    int level_index;
    string level_name = "";

    protected override void Start()
    {
        ShowOnly(MenuScreen);
        if (PlayerPrefs.GetString(PrefKeys.GunsUnlocked).Length == 0) PlayerPrefs.SetString(PrefKeys.GunsUnlocked, UnlockedList.Initial);
        if (PlayerPrefs.GetString(PrefKeys.ClassUnlocked).Length == 0) PlayerPrefs.SetString(PrefKeys.ClassUnlocked, UnlockedList.Initial);
        if (PlayerPrefs.GetInt(PrefKeys.Money) == 0) PlayerPrefs.SetInt(PrefKeys.Money, 0);
        UpdateCurrentStuff();
        // A damaged store's negative money counts as none, so no purchase can start below zero.
        currentMoney = PlayerPrefs.GetIntInRange(PrefKeys.Money, 0, int.MaxValue, 0);
        UpdateMoney();
    }

    /// <summary>Opens the mission list at the briefing table.</summary>
    public void ButtonMissionSelect()
    {
        CamAnims.CrossFade(MenuCameraAnimations.MissionMenu, CameraBlend, 0);
        CamAnims.SetBool(MenuCameraAnimations.MissionParameter, true);
        ShowOnly(MissionSelectScreen);
    }

    /// <summary>Returns to the main panel from the mission list or the armoury, which shows the selected gun and class again.</summary>
    public void Back()
    {
        CamAnims.SetBool(MenuCameraAnimations.MissionParameter, false);
        CamAnims.SetBool(MenuCameraAnimations.LoadoutParameter, false);
        CamAnims.SetBool(MenuCameraAnimations.ClassParameter, false);
        ShowOnly(MenuScreen);
        UpdateCurrentStuff();
    }

    /// <summary>The maps as read, to tell a mission that can be played from one whose map file could not be used.</summary>
    public MapSet? maps;

    /// <summary>Says why the chosen mission cannot be played.</summary>
    public ErrorPanel? errorPanel;

    /// <summary>Opens the mission the store holds, or, when its map file could not be used, says why on the error panel.</summary>
    public void StartMission()
    {
        var map = PlayerPrefs.GetIntInRange(PrefKeys.CurrentLevelIndex, 0, MapCatalog.Count - 1, 0);
        if (maps?.Problem(map) is { } problem && errorPanel is not null)
        {
            UnplayableMission.Show(errorPanel, map, PlayerPrefs.GetInt(PrefKeys.CurrentDay) == 1, problem);
            return;
        }
        LookSensitivity.StoreDefaultsWhenUnset(PlayerPrefs);
        SceneManager.LoadScene(GameScenes.MissionIndex);
    }

    /// <summary>Closes the game; bound to the main panel's quit control.</summary>
    public void Quit() => Application.Quit();

    /// <summary>Bound to the chosen-mission panel's start control as well, where it does nothing.</summary>
    public void Button_MissionStart() { }

    // Shows one of the four main panels and hides the other three; the chosen-mission panel is left as it is.
    void ShowOnly(GameObject panel)
    {
        MenuScreen.SetActive(ReferenceEquals(panel, MenuScreen));
        MissionSelectScreen.SetActive(ReferenceEquals(panel, MissionSelectScreen));
        LoadoutScreen.SetActive(ReferenceEquals(panel, LoadoutScreen));
        ClassScreen.SetActive(ReferenceEquals(panel, ClassScreen));
    }
}
