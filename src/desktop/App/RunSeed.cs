namespace Nightbreach.Desktop.App;

/// <summary>
/// The seed of a run: the one given with --seed, else one taken from the clock so that every run
/// draws its own traps, enemy slots and patrols. The seed used is logged, so a run a player found
/// odd can be repeated exactly with --seed.
/// </summary>
public static class RunSeed
{
    /// <summary><paramref name="given"/> when set, else a seed from the clock's ticks.</summary>
    public static int Choose(int? given) => given ?? FromTicks(DateTime.UtcNow.Ticks);

    /// <summary>A seed from a clock reading; the low bits change every tick, so two starts never share one.</summary>
    public static int FromTicks(long ticks) => (int)(ticks ^ (ticks >>> 32));

    /// <summary>The log line naming the seed of this run.</summary>
    public static string Describe(int seed) => $"Random seed {seed} (repeat this run with --seed {seed}).";
}
