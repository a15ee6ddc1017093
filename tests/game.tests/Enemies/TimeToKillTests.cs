using Nightbreach.Game.Data;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Mission;
using Xunit.Abstractions;

namespace Nightbreach.Game.Tests.Enemies;

/// <summary>
/// How long a player standing in the open at mid range lives once a rifleman has it in view, by the
/// shipped balance of each difficulty: the player steps out in front of the soldier at a moment that
/// moves from seed to seed, so the soldier's next look for the player falls anywhere in its interval.
/// </summary>
public class TimeToKillTests(ITestOutputHelper output)
{
    const float MidRange = 15f;
    const int Seeds = 16;
    const float GiveUpSeconds = 30f;
    static readonly Vec3 Hidden = new(0f, 1f, -80f);

    public static TheoryData<int, float> Targets => new()
    {
        { Difficulty.Easy.Index, 3f },
        { Difficulty.Normal.Index, 2f },
        { Difficulty.Hard.Index, 1.5f },
        { Difficulty.Extreme.Index, 1f },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void StandingPlayerInTheOpen_AtMidRange_LivesAboutTheDifficultysTime(int difficultyIndex, float target)
    {
        var difficulty = Difficulty.All[difficultyIndex];
        var balance = SoldierTable.Load(ContentPaths.Root).For(difficulty);

        var times = Enumerable.Range(1, Seeds).Select(seed => SecondsToDie(balance, difficulty, seed)).ToList();

        output.WriteLine($"{difficulty.Name}: mean {times.Average():0.00} s, min {times.Min():0.00} s, max {times.Max():0.00} s");
        Assert.InRange(times.Average(), target * 0.85f, target * 1.15f);
        // Nobody dies before the soldier could have turned a look on them and fired once.
        Assert.True(times.Min() > target * 0.5f, $"fastest death {times.Min():0.00} s");
    }

    static float SecondsToDie(SoldierBalance balance, Difficulty difficulty, int seed)
    {
        var range = new EnemyRange(seed)
        {
            Balance = balance,
            StartLevel = difficulty.AlwaysWarned ? 2 : 1,
            Extreme = difficulty.AlwaysWarned,
            PlayerStart = Hidden,
        }.WithEnemy(new Vec3(0f, 0f, MidRange), yaw: 180f).Start();
        // Spreads the moment the player steps out over more than one interval between the soldier's looks.
        range.Advance(1f + seed * 0.07f);
        Assert.False(range.Enemy().SeePlayer);
        range.Player.transform.position = new Vec3(0f, 1f, 0f);

        var seconds = 0f;
        while (range.Player.health > 0 && seconds < GiveUpSeconds)
        {
            range.Step();
            seconds += EnemyRange.FrameSeconds;
        }
        return seconds;
    }
}
