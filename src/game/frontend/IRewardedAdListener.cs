namespace Nightbreach.Game.Frontend;

/// <summary>What a rewarded-break provider reports while a break it was asked to show runs.</summary>
public interface IRewardedAdListener
{
    /// <summary>The break is on the screen.</summary>
    void OnAdOpened();

    /// <summary>The break could not be shown; <paramref name="reason"/> says why.</summary>
    void OnAdFailedToOpen(string reason);

    /// <summary>The viewer saw the break to its end and earned the reward.</summary>
    void OnUserEarnedReward();

    /// <summary>The break has left the screen, with or without the reward.</summary>
    void OnAdClosed();
}
