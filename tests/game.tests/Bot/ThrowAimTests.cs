/*
 * Checks the bot's throwing aim against plain ballistics and against the arena's wall.
 * ThrowAim.Direction gets the hands and a target, and its answer is flown here by formula or
 * handed to ThrowAim.Clear with the arena's physics. A target out of reach must give null, so
 * callers have to test for that before using the direction.
 */
using Nightbreach.Game.Bot;

namespace Nightbreach.Game.Tests.Bot;

/// <summary>The bot's throws: the arc it picks comes down on the spot, and it sees when a wall stands in the way.</summary>
[Collection(BotArenaCollection.Name)]
public class ThrowAimTests(BotArenaAssets arena)
{
    static readonly Vec3 Hands = new(0f, 1.45f, 0f);

    [Theory]
    [InlineData(8f, 0f)]
    [InlineData(24f, 0f)]
    [InlineData(15f, 3f)]
    [InlineData(12f, -4f)]
    public void Direction_ToASpotInReach_FallsOnThatSpot(float across, float rise)
    {
        // The factors 0.6 and 0.8 keep the level distance equal to across: 8 m becomes 4.8 and
        // 6.4, whose length is 8.
        var to = Hands + new Vec3(across * 0.6f, rise, across * 0.8f);

        var direction = ThrowAim.Direction(Hands, to);

        Assert.NotNull(direction);
        var velocity = direction.Value * ThrowAim.ThrowSpeed;
        var flat = MathF.Sqrt(velocity.X * velocity.X + velocity.Z * velocity.Z);
        // Level speed stays constant in flight, so this is the moment the throw is over the
        // target.
        var t = across / flat;
        var height = Hands.Y + velocity.Y * t - 0.5f * 9.81f * t * t;
        Assert.Equal(to.Y, height, 0.05f);
        Assert.True(velocity.Y < flat, "A low arc is thrown, not a lob.");
    }

    [Fact]
    public void Direction_BeyondTheThrowsReach_IsNone() =>
        Assert.Null(ThrowAim.Direction(Hands, Hands + new Vec3(0f, 0f, 60f)));

    [Theory]
    [InlineData(8f, 0f, true)]
    [InlineData(0f, 13f, false)]
    public void Clear_OverTheArenasFloor_IsFalseOnlyWithTheWallBetween(float x, float z, bool clear)
    {
        var host = BotArena.Host(arena.Assets);
        BotArena.Start(host);
        var to = new Vec3(x, 0f, z);

        var direction = ThrowAim.Direction(Hands, to);

        Assert.NotNull(direction);
        Assert.Equal(clear, ThrowAim.Clear(host.Physics, Hands, direction.Value, to));
    }
}
