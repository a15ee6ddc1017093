namespace Nightbreach.Game.Mission;

/// <summary>
/// One of the four difficulties, with everything that depends on it: its name (the suffix of the
/// mission result keys), how much of a map's traps and enemies it keeps, whether the level-2 alert
/// cools down, and the reward multiplier.
/// </summary>
public sealed class Difficulty
{
    public static Difficulty Easy { get; } = new(0, "Easy", share: 3, rewardMultiplier: 1, alwaysWarned: false);
    public static Difficulty Normal { get; } = new(1, "Normal", share: 2, rewardMultiplier: 2, alwaysWarned: false);
    public static Difficulty Hard { get; } = new(2, "Hard", share: 1, rewardMultiplier: 3, alwaysWarned: false);
    public static Difficulty Extreme { get; } = new(3, "Extreme", share: 1, rewardMultiplier: 5, alwaysWarned: true);

    /// <summary>The difficulties by index, as "CurrentDifficulty" stores them.</summary>
    public static IReadOnlyList<Difficulty> All { get; } = [Easy, Normal, Hard, Extreme];

    /// <summary>The number of difficulties.</summary>
    public static int Count => All.Count;

    // A map keeps one in `share` of its traps and enemy slots, rounded down: a third, half or all.
    readonly int share;

    Difficulty(int index, string name, int share, int rewardMultiplier, bool alwaysWarned)
    {
        Index = index;
        Name = name;
        this.share = share;
        RewardMultiplier = rewardMultiplier;
        AlwaysWarned = alwaysWarned;
    }

    /// <summary>The difficulty stored as <paramref name="index"/>, or null for a value that names none.</summary>
    public static Difficulty? FromIndex(int index) => index >= 0 && index < All.Count ? All[index] : null;

    /// <summary>0 Easy to 3 Extreme.</summary>
    public int Index { get; }

    /// <summary>"Easy", "Normal", "Hard" or "Extreme".</summary>
    public string Name { get; }

    /// <summary>What a won mission's reward is multiplied by.</summary>
    public int RewardMultiplier { get; }

    /// <summary>The level starts at alert level 2 and never cools down to 1.</summary>
    public bool AlwaysWarned { get; }

    /// <summary>How many of a map's <paramref name="traps"/> are removed: all but a third on Easy, all but half on Normal, none above.</summary>
    public int TrapsToRemove(int traps) => traps - traps / share;

    /// <summary>How many of a map's <paramref name="slots"/> get an enemy: a third on Easy, half on Normal, all above.</summary>
    public int EnemiesToPlace(int slots) => slots / share;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
