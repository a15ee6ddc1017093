using Nightbreach.Game.Audio;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Mission;

/// <summary>
/// The level state of one map: lights it for day or night, thins its traps and enemies by difficulty,
/// keeps the alert level every enemy shares, and reports the mission's end once to the manager.
/// </summary>
public sealed partial class LevelHolder : Behaviour
{
    float StartTimer;
    public Manager manager = null!;
    public Player player = null!;
    public int AlertLevel;
    float AlertLevel2CD;
    public bool IsNight;
    public GameObject NightLight = null!;
    public GameObject MorningLight = null!;
    public List<GameObject> Traps = [];
    public List<GameObject> Enemies = [];
    public bool Elimination = true;
    bool MissionFinished;
    public bool Easy;
    public bool Normal;
    public bool Hard;
    public bool Extreme;
    int i;
    int b;
    int o;
    public int enemiesleft;
    public LayerSet FloorWallLayer;
    public GameObject Alert2 = null!;
    public GameObject Alert3 = null!;

    /// <summary>The soldiers awake under this level.</summary>
    public SoldierRoll Soldiers { get; } = new();

    /// <summary>The difficulty the four flags name: the first one set, or null when none is.</summary>
    public Difficulty? Difficulty
    {
        get => Easy ? Mission.Difficulty.Easy
            : Normal ? Mission.Difficulty.Normal
            : Hard ? Mission.Difficulty.Hard
            : Extreme ? Mission.Difficulty.Extreme
            : null;
        set
        {
            Easy = value == Mission.Difficulty.Easy;
            Normal = value == Mission.Difficulty.Normal;
            Hard = value == Mission.Difficulty.Hard;
            Extreme = value == Mission.Difficulty.Extreme;
        }
    }

    const float AlertLevel2Seconds = 10f;
    const float WinGraceSeconds = 5f;
    const int HarborLevelIndex = 1;

    protected override void Awake()
    {
        if (PlayerPrefs.GetInt(PrefKeys.CurrentDay) == 1) IsNight = true;
    }

    protected override void Start()
    {
        player = manager.player;
        AlertLevel = 1;
        AlertLevelChange();
        NightLight.SetActive(IsNight);
        MorningLight.SetActive(!IsNight);
        if (!IsNight) FindObjectOfType<AudioManager>()?.Play("Ambience");
        if (PlayerPrefs.GetInt(PrefKeys.CurrentLevelIndex) == HarborLevelIndex) RenderSettings.skybox = manager.SunsetMaterial;
        if (IsNight) RenderSettings.skybox = manager.NightMaterial;
        RemoveTraps();
        PlaceEnemies();
        AlertLevel2CD = AlertLevel2Seconds;
        if (Difficulty?.AlwaysWarned == true)
        {
            AlertLevel = 2;
            AlertLevelChange();
        }
    }
}
