using System.Globalization;

namespace Nightbreach.Game.Mission;

public sealed partial class Manager
{
    const float EndScreenDelaySeconds = 2f;
    const float FastMissionSeconds = 180f;
    const int RewardPerMark = 5;

    /// <summary>Reports a win: the end screen and the reward follow 2 s later.</summary>
    public void MissionFinishTimer() => Invoke(nameof(MissionFinish), EndScreenDelaySeconds);

    /// <summary>Reports a loss for the reason <paramref name="missionfail"/>: the end screen follows 2 s later.</summary>
    public void MissionFailTimer(string missionfail)
    {
        failText = missionfail;
        Invoke(nameof(MissionFail), EndScreenDelaySeconds);
    }

    /// <summary>Shows the end screen of a lost mission; pays nothing.</summary>
    public void MissionFail()
    {
        PlayerPrefs.SetInt(PrefKeys.AdAvailable, 1);
        ShowEndScreen();
        LevelFinishText.text = failText;
        MoneyEarned.text = "$0 earned";
        OfferDoubling();
    }

    /// <summary>Shows the end screen of a won mission, pays the reward and stores the mission result.</summary>
    public void MissionFinish()
    {
        PlayerPrefs.SetInt(PrefKeys.AdAvailable, 1);
        ShowEndScreen();
        Mission1.SetActive(true);
        moneyEarned += RewardPerMark;
        var fast = Timer < FastMissionSeconds;
        if (fast)
        {
            moneyEarned += RewardPerMark;
            Mission2.SetActive(true);
        }
        var stealth = !Alerted;
        if (stealth)
        {
            moneyEarned += RewardPerMark;
            Mission3.SetActive(true);
        }
        StoreResult(fast, stealth);
        ShowMoneyEarned();
        AddMoney(moneyEarned);
        OfferDoubling();
    }

    /// <summary>Doubles this mission's reward; bound to the end screen's rewarded advertisement.</summary>
    public void DoubleMoney()
    {
        moneyEarned *= 2;
        ShowMoneyEarned();
        AddMoney(moneyEarned / 2);
    }

    // A damaged store's negative money counts as none, and a rich player's money stops at the largest int instead of wrapping round.
    void AddMoney(int amount)
    {
        var money = PlayerPrefs.GetIntInRange(PrefKeys.Money, 0, int.MaxValue, 0);
        PlayerPrefs.SetInt(PrefKeys.Money, (int)Math.Min((long)money + amount, int.MaxValue));
    }

    // Doubling $0 pays nothing, so the end screen offers it only after a mission that earned money.
    void OfferDoubling() => DoubleMoneyOffer?.SetActive(moneyEarned > 0);

    void ShowEndScreen()
    {
        Mission1.SetActive(false);
        Mission2.SetActive(false);
        Mission3.SetActive(false);
        MissionComplete.SetActive(true);
    }

    // A store with no valid difficulty leaves every flag clear, so nothing is stored and no multiplier applies.
    void StoreResult(bool fast, bool stealth)
    {
        if (levelholder.Difficulty is not { } difficulty) return;
        PlayerPrefs.SetString(MissionResult.Key(missionName, difficulty), MissionResult.Value(fast, stealth));
        moneyEarned *= difficulty.RewardMultiplier;
    }

    void ShowMoneyEarned() => MoneyEarned.text = "$" + moneyEarned.ToString(CultureInfo.InvariantCulture) + " earned";
}
