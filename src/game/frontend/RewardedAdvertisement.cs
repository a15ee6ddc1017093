using Nightbreach.Core.UI;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// The rewarded-break component of a control: shows the provider's break only when one is loaded
/// (otherwise it notes that in the log and nothing happens) and passes the reward on to
/// <see cref="onUserEarnedReward"/>, which the scene wires to the control's reward handler.
/// </summary>
public sealed class RewardedAdvertisement : Behaviour, IRewardedAdListener
{
    /// <summary>The provider of the breaks.</summary>
    public IRewardedAdService? service;

    /// <summary>The provider's name of the place the break is shown, if any.</summary>
    public string? placement;

    /// <summary>Runs when the viewer earned the reward.</summary>
    public UIEvent onUserEarnedReward { get; } = new();

    /// <summary>True while the provider has a break ready.</summary>
    public bool IsLoaded => service?.IsLoaded == true;

    /// <summary>Asks the provider to load a break.</summary>
    public void LoadAd() => service?.Load();

    /// <summary>Shows the loaded break; without one, nothing happens but a note in the log.</summary>
    public void ShowAd()
    {
        if (service is null || !service.IsLoaded)
        {
            Debug.Log("No rewarded break is loaded yet; nothing is shown.");
            return;
        }
        service.Show(placement, this);
    }

    void IRewardedAdListener.OnAdOpened() { }

    void IRewardedAdListener.OnAdFailedToOpen(string reason) => Debug.LogWarning("The rewarded break could not be shown: " + reason);

    void IRewardedAdListener.OnUserEarnedReward() => onUserEarnedReward.Invoke();

    void IRewardedAdListener.OnAdClosed() { }
}
