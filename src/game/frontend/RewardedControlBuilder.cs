using Nightbreach.Core.Scenes;

namespace Nightbreach.Game.Frontend;

/// <summary>Makes a rewarded control over a break provider: the menu's pays $50 for a break seen to its end; elsewhere the scene wires the reward.</summary>
public static class RewardedControlBuilder
{
    public static RewardedAdsButton Build(Scene scene, IRewardedAdService provider, bool isMenu)
    {
        var control = scene.CreateObject(isMenu ? "Menu supply drop" : "Supply drop");
        var advertisement = control.AddComponent<RewardedAdvertisement>();
        advertisement.service = provider;
        advertisement.placement = isMenu ? "Menu" : "DoubleMoney";
        var button = control.AddComponent<RewardedAdsButton>();
        button.IsMenu = isMenu;
        button.RewardedInterstitial = advertisement;
        if (isMenu) advertisement.onUserEarnedReward.AddListener(button, nameof(RewardedAdsButton.FinishRewarded));
        return button;
    }
}
