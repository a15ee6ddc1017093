using Nightbreach.Core.Input;
using Nightbreach.Core.UI;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Mission;

/// <summary>
/// The mission flow of the mission scene: turns the stored choices into a running mission, plays the
/// intro, counts mission time and enemies, and pays the reward when the level state reports the end.
/// </summary>
public sealed partial class Manager : Behaviour
{
    public GameObject pause = null!;
    public GameObject TouchHud = null!;
    public GameObject TouchHudDefault = null!;
    public Text LevelName = null!;
    public Text LevelFinishText = null!;
    public Text MoneyEarned = null!;
    int moneyEarned;
    string failText = "";
    public GameObject Mission1 = null!;
    public GameObject Mission2 = null!;
    public GameObject Mission3 = null!;
    public GameObject MissionComplete = null!;
    /// <summary>The end screen's double-money control, shown only when there is money to double.</summary>
    public GameObject? DoubleMoneyOffer;
    public bool Alerted;
    public float Timer;
    bool TimerStart;
    public PostProcessing sl = null!;
    float i = 1f;
    Rgba c;
    bool startFade;
    public Animator IntroScene = null!;
    public List<GameObject> startingObjects = [];
    public Text LevelNameIntro = null!;
    public Text EnemyLeftText = null!;
    /// <summary>The maps by index; a map this mission does not play is not built and stays null.</summary>
    public List<LevelHolder?> levels = [];
    LevelHolder levelholder = null!;
    int levelindex;
    public Material SunsetMaterial = null!;
    public Material NightMaterial = null!;
    public Player player = null!;
    public List<GameObject> Guns = [];
    public int class_index;
    /// <summary>The class table by class index, as the scene loaded it.</summary>
    public IReadOnlyList<PlayerClass> classes = [];
    public TouchButton Ability1 = null!;
    public TouchButton Ability2 = null!;
    public TouchButton Ability3 = null!;
    public Sprite Grenade = null!;
    public Sprite Flashbang = null!;
    public Sprite EMP = null!;
    public Sprite Drone = null!;
    public Sprite Minicam = null!;
    public Sprite BreachCharge = null!;
    public Sprite Noisemaker = null!;
    public Sprite AdrenalineHealth = null!;
    public Sprite AdrenalineReflex = null!;

    // The last count shown, so the label is rebuilt only when the count changes.
    int shownEnemies = int.MinValue;

    // The prefix of this mission's result keys ("HarborNight"); the labels show its title instead.
    string missionName = "";

    protected override void Awake()
    {
        player = FindObjectOfType<Player>()!;
        foreach (var gun in Guns) gun.SetActive(false);
        Guns[StoredIndex(PrefKeys.CurrentGun, Guns.Count)].SetActive(true);
        class_index = PlayerPrefs.GetInt(PrefKeys.CurrentClass);
        ApplyClass();
        if (PlayerPrefs.GetInt(PrefKeys.DefaultHud) == 1)
        {
            TouchHud.SetActive(false);
            TouchHudDefault.SetActive(true);
        }
        foreach (var level in levels) level?.gameObject.SetActive(false);
        levelindex = StoredIndex(PrefKeys.CurrentLevelIndex, levels.Count);
        levelholder = levels[levelindex]!;
        levelholder.gameObject.SetActive(true);
        levelholder.Difficulty = Difficulty.FromIndex(PlayerPrefs.GetInt(PrefKeys.CurrentDifficulty));
    }

    // The menu only stores indices the scene has; a damaged or hand-edited store may not, and the
    // mission then starts with the first entry rather than failing to start at all.
    int StoredIndex(string key, int count) => PlayerPrefs.GetIntInRange(key, 0, count - 1, 0);
}
