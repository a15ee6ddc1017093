using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// A control that pays for watching a rewarded break: in the menu ($50 once per mission played) and
/// on the mission's end screen, where the scene wires its reward to doubling the mission's money.
/// </summary>
public sealed class RewardedAdsButton : Behaviour
{
    const float LoadDelaySeconds = 5f;
    const int MenuReward = 50;
    const int ClosedReward = 25;

    public bool IsMenu;
    public GameObject? RewardedInterstitialScreen;
    public RewardedAdvertisement RewardedInterstitial = null!;

    protected override void Start() => Invoke(nameof(LoadAd), LoadDelaySeconds);

    /// <summary>Asks the provider for a break.</summary>
    public void LoadAd() => RewardedInterstitial.LoadAd();

    /// <summary>Shows the break while one may be watched ("AdAvailable" 1); otherwise does nothing.</summary>
    public void ShowRewardedInterstitial()
    {
        if (PlayerPrefs.GetInt(PrefKeys.AdAvailable) == 1) RewardedInterstitial.ShowAd();
    }

    /// <summary>The menu's reward: $50, the thank-you panel, and no further break until a mission ends.</summary>
    public void FinishRewarded()
    {
        if (!IsMenu) return;
        PlayerPrefs.SetInt(PrefKeys.AdAvailable, 0);
        RewardedInterstitialScreen?.SetActive(true);
        Menu()?.AddMoney(MenuReward);
    }

    /// <summary>A smaller menu reward of $25, for a scene that wires it to another report of the break.</summary>
    public void FinishAd()
    {
        if (IsMenu) Menu()?.AddMoney(ClosedReward);
    }

    ManagerMenu? Menu() => FindObjectOfType<ManagerMenu>();
}
