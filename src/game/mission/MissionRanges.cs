using Nightbreach.Core.Randomness;

namespace Nightbreach.Game.Mission;

/// <summary>How many maps, difficulties, guns and classes the game has: the ranges a <see cref="MissionChoice"/> may take.</summary>
public sealed record MissionRanges(int Maps, int Difficulties, int Guns, int Classes)
{
    /// <summary>Picks a choice within the ranges, every index and the time of day drawn from <paramref name="random"/>.</summary>
    public MissionChoice Draw(RandomSource random) =>
        new(random.Range(0, Maps), random.Range(0, 2) == 1, random.Range(0, Difficulties), random.Range(0, Guns), random.Range(0, Classes));
}
