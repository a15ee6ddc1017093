using Nightbreach.Core.UI;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// Keeps a rewarded control's look in step with what pressing it would do: ready with its offer,
/// greyed while the break is still loading, greyed with the reason once it has paid.
/// </summary>
public sealed class RewardedOffer : Behaviour
{
    public RewardedAdsButton ads = null!;
    public Button button = null!;
    public Text caption = null!;
    public string ready = "";
    public string preparing = "";
    public string used = "";
    int shown = -1;

    protected override void Update()
    {
        var state = PlayerPrefs.GetInt(PrefKeys.AdAvailable) != 1 ? 2 : ads.RewardedInterstitial.IsLoaded ? 0 : 1;
        if (state == shown) return;
        shown = state;
        button.interactable = state == 0;
        caption.text = state switch { 0 => ready, 1 => preparing, _ => used };
    }
}
