namespace Nightbreach.Game.Frontend;

/// <summary>
/// What the game asks of a rewarded-break provider: load a break, tell whether one is loaded, and
/// show it, reporting to a listener that it opened, failed to open, earned its reward or closed. The
/// menu and the end screen know only this, so a provider is swapped in the scene assembler alone.
/// </summary>
public interface IRewardedAdService
{
    /// <summary>True while a break is ready to show.</summary>
    bool IsLoaded { get; }

    /// <summary>Starts loading a break; <see cref="IsLoaded"/> tells when it is ready.</summary>
    void Load();

    /// <summary>Shows the loaded break, named <paramref name="placement"/> for the provider's records when given, and reports to <paramref name="listener"/>.</summary>
    void Show(string? placement, IRewardedAdListener listener);
}
