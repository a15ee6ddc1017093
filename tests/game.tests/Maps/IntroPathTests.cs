/*
 * Samples one four-key camera path at its keys, outside its time range and between two keys. Times
 * before the first key or after the last must give that key's pose.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Tests.Maps;

/// <summary>The intro camera passes through its keys and holds the end pose.</summary>
public class IntroPathTests
{
    /// <summary>
    /// Evenly spaced on purpose: each second adds 2 m of X and 60 degrees of yaw, so the pose
    /// between keys can be worked out by hand.
    /// </summary>
    static readonly IntroPath path = new(
    [
        new IntroKey(0f, new Vec3(0f, 5f, 0f), Rotation.Euler(0f, 0f, 0f)),
        new IntroKey(1f, new Vec3(2f, 5f, 0f), Rotation.Euler(0f, 60f, 0f)),
        new IntroKey(2f, new Vec3(4f, 5f, 0f), Rotation.Euler(0f, 120f, 0f)),
        new IntroKey(3f, new Vec3(6f, 5f, 0f), Rotation.Euler(0f, 180f, 0f)),
    ]);

    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    [InlineData(2f, 2)]
    [InlineData(3f, 3)]
    [InlineData(10f, 3)]
    public void IntroPath_AtOrBeyondAKey_ShowsThatKeysPose(float seconds, int key)
    {
        var (position, rotation) = path.Sample(seconds);

        Assert.Equal(path.Keys[key].Position, position);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quat.Dot(path.Keys[key].Rotation, rotation)) > 0.9999f);
    }

    [Fact]
    public void IntroPath_BetweenEvenlyPacedKeysOnALine_MovesEvenlyAndTurnsHalfway()
    {
        // Midway between keys 1 and 2: X is (2 + 4) / 2 = 3 and yaw is (60 + 120) / 2 = 90.
        var (position, rotation) = path.Sample(1.5f);

        Assert.Equal(3f, position.X, 3);
        Assert.Equal(90f, Rotation.ToEuler(rotation).Y, 1);
    }
}
