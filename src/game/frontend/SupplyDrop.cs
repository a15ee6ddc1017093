using Nightbreach.Core.UI;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// The game's own rewarded break, shown full screen: a supply crate drifts down on its card while a
/// countdown runs and the game's tips take turns. The reward is reported only when the countdown
/// ends; closing the card before that pays nothing. Nothing leaves the machine, so once loaded a
/// break is ready again as soon as the last one has closed.
/// </summary>
public sealed class SupplyDrop : Behaviour, IRewardedAdService
{
    const float TipSeconds = 3.5f;

    public GameObject screen = null!;
    public Text title = null!;
    public Text countdown = null!;
    public Image progress = null!;
    public Text tip = null!;
    public Button skip = null!;
    public Button collect = null!;
    public float seconds = 5f;
    public IReadOnlyList<string> tips = [];

    bool loaded;
    bool rewarded;
    float elapsed;
    int tipIndex;
    IRewardedAdListener? listener;

    /// <inheritdoc/>
    public bool IsLoaded => loaded;

    /// <summary>True while the card is on the screen.</summary>
    public bool IsShowing => listener is not null;

    /// <inheritdoc/>
    public void Load() => loaded = true;

    /// <inheritdoc/>
    public void Show(string? placement, IRewardedAdListener listener)
    {
        if (IsShowing || !loaded)
        {
            listener.OnAdFailedToOpen(IsShowing ? "a supply drop is already on its way" : "no supply drop is loaded");
            return;
        }
        loaded = false;
        rewarded = false;
        elapsed = 0f;
        this.listener = listener;
        tipIndex = tips.Count > 0 ? Random.Range(0, tips.Count) : 0;
        title.text = "Supply drop incoming";
        skip.gameObject.SetActive(true);
        collect.gameObject.SetActive(false);
        screen.SetActive(true);
        Refresh();
        listener.OnAdOpened();
    }

    /// <summary>Takes the card off the screen: after the landing with the reward already paid, before it with nothing. Bound to its buttons and to Escape.</summary>
    public void Close()
    {
        if (listener is not { } closing) return;
        listener = null;
        loaded = true;
        screen.SetActive(false);
        closing.OnAdClosed();
    }

    // The break runs on real time, so a slowed or paused game does not stretch it.
    protected override void Update()
    {
        if (listener is null || rewarded) return;
        elapsed += Time.unscaledDeltaTime;
        if (elapsed >= seconds)
        {
            rewarded = true;
            title.text = "Supply drop delivered";
            skip.gameObject.SetActive(false);
            collect.gameObject.SetActive(true);
            Refresh();
            countdown.text = "✓";
            listener.OnUserEarnedReward();
            return;
        }
        Refresh();
    }

    void Refresh()
    {
        progress.fillAmount = Math.Clamp(elapsed / seconds, 0f, 1f);
        countdown.SetNumber((int)MathF.Ceiling(MathF.Max(seconds - elapsed, 0f)));
        if (tips.Count == 0) return;
        var shown = (tipIndex + (int)(elapsed / TipSeconds)) % tips.Count;
        if (!ReferenceEquals(tip.text, tips[shown])) tip.text = tips[shown];
    }
}
