using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Enemies;

/// <summary>The soldiers' balance for each difficulty, as content/soldiers.json gives it.</summary>
public sealed class SoldierTuning
{
    readonly IReadOnlyList<SoldierBalance> byDifficulty;

    /// <param name="byDifficulty">One balance per difficulty, by difficulty index.</param>
    public SoldierTuning(IReadOnlyList<SoldierBalance> byDifficulty)
    {
        if (byDifficulty.Count != Difficulty.Count) throw new ArgumentException($"Expected {Difficulty.Count} balances, one per difficulty.", nameof(byDifficulty));
        this.byDifficulty = byDifficulty;
    }

    /// <summary>
    /// The balance at <paramref name="difficulty"/>. A stored difficulty that names none places every
    /// enemy and keeps every trap, as Hard does, so its soldiers fight as on Hard.
    /// </summary>
    public SoldierBalance For(Difficulty? difficulty) => byDifficulty[(difficulty ?? Difficulty.Hard).Index];
}
