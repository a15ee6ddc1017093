using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Tests.Mission;

/// <summary>The stored choices a test mission starts from, and the size of its maps.</summary>
sealed record MissionSetup
{
    public int Level { get; init; }
    public int Difficulty { get; init; } = 1;
    public bool Night { get; init; }
    public int Gun { get; init; }
    public int Class { get; init; }
    public int DefaultHud { get; init; }
    public int Money { get; init; }
    public int Traps { get; init; }
    public int EnemySlots { get; init; }
    public int Seed { get; init; } = 7;

    /// <summary>Changes each map while the scene is built, before anything awakens.</summary>
    public Action<LevelHolder>? EditMap { get; init; }
}
