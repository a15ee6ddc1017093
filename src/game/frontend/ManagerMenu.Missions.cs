using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Frontend;

public sealed partial class ManagerMenu
{
    /// <summary>Chooses map <paramref name="index"/>: shows its picture and the chosen-mission panel, and resets the difficulty to Easy.</summary>
    public void Button_MissionChoose(int index)
    {
        currentLevelImage.sprite = levelsprites[index];
        level_index = index;
        MissionChosenScreen.SetActive(true);
        MissionSelectScreen.SetActive(false);
        EasyMode.SetActive(true);
        MediumMode.SetActive(false);
        HardMode.SetActive(false);
        ExtremeMode.SetActive(false);
        PlayerPrefs.SetInt(PrefKeys.CurrentLevelIndex, level_index);
        PlayerPrefs.SetInt(PrefKeys.CurrentDifficulty, 0);
    }

    /// <summary>Names the chosen mission (its result keys' prefix, such as "HarborNight") and shows its marks.</summary>
    public void Button_MissionChooseName(string name)
    {
        currentLevelName.text = name;
        level_name = name;
        UpdateMissions();
    }

    /// <summary>Picks difficulty <paramref name="index"/> (0 Easy to 3 Extreme) and shows the marks earned at it; other values pick none.</summary>
    public void ButtonDifficulty(int index)
    {
        EasyMode.SetActive(false);
        MediumMode.SetActive(false);
        HardMode.SetActive(false);
        ExtremeMode.SetActive(false);
        var mark = index switch { 0 => EasyMode, 1 => MediumMode, 2 => HardMode, 3 => ExtremeMode, _ => null };
        if (mark is not null)
        {
            mark.SetActive(true);
            PlayerPrefs.SetInt(PrefKeys.CurrentDifficulty, index);
        }
        UpdateMissions();
    }

    /// <summary>Stores day (0) or night (1); other values are ignored.</summary>
    public void Button_DayNight(int index)
    {
        if (index is 0 or 1) PlayerPrefs.SetInt(PrefKeys.CurrentDay, index);
    }

    /// <summary>Marks day as chosen.</summary>
    public void DayChosen()
    {
        Day.SetActive(true);
        Night.SetActive(false);
    }

    /// <summary>Marks night as chosen.</summary>
    public void NightChosen()
    {
        Day.SetActive(false);
        Night.SetActive(true);
    }

    // The three marks of the chosen mission's last win at the picked difficulty.
    void UpdateMissions()
    {
        Mission1.SetActive(false);
        Mission2.SetActive(false);
        Mission3.SetActive(false);
        var value = "";
        if (Difficulty.FromIndex(PlayerPrefs.GetInt(PrefKeys.CurrentDifficulty)) is { } difficulty)
        {
            var key = MissionResult.Key(level_name, difficulty);
            value = PlayerPrefs.GetString(key);
            Debug.Log(key + " " + value);
        }
        if (value.Length == 0) return;
        var fields = value.Split(',');
        Mission1.SetActive(fields[0] == "1");
        Mission2.SetActive(fields.Length > 1 && fields[1] == "1");
        Mission3.SetActive(fields.Length > 2 && fields[2] == "1");
    }
}
