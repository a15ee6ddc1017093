/*
 * Checks that the random input source reaches each kind of input, keeps its pointer on the screen
 * and repeats exactly for the same seed. Record runs a headless host with a MonkeyInput and notes
 * what the input system reports in each frame; the test compares whole recordings and searches one
 * of them.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Tests.Input;

public class MonkeyInputTests
{
    [Fact]
    public void Poll_TenSecondsOfFrames_ReachesEveryKindOfInputWithinTheScreenAndRepeatsBySeed()
    {
        var first = Record(seed: 4);

        // The lists are compared item by item and Frame is a record compared by value, so one
        // differing number in one frame fails this.
        Assert.Equal(first, Record(seed: 4));
        Assert.NotEqual(first, Record(seed: 5));
        Assert.Contains(first, f => f.Walk != 0f);
        Assert.Contains(first, f => f.Look != 0f);
        Assert.Contains(first, f => f.Fire);
        Assert.Contains(first, f => f.Keys > 0);
        Assert.Contains(first, f => f.Click);
        Assert.Contains(first, f => f.Touches > 0);
        // The upper bounds are exclusive: on a screen 1280 wide the last position lies below 1280.
        Assert.All(first, f => Assert.True(f.Pointer.X is >= 0f and < 1280f && f.Pointer.Y is >= 0f and < 720f));
    }

    private sealed record Frame(float Walk, float Look, bool Fire, int Keys, bool Click, int Touches, Vec2 Pointer);

    private static List<Frame> Record(int seed)
    {
        var host = new HeadlessHost();
        host.Load(_ => { });
        // The screen size given here must match the bounds checked in the test.
        host.Host.Input.AddSource(new MonkeyInput(seed, () => new Vec2(1280f, 720f)));
        var input = host.Host.Input;
        var frames = new List<Frame>();
        // 600 frames at 60 per second make ten seconds, giving the rarer kinds of input time to
        // occur.
        for (var i = 0; i < 600; i++)
        {
            host.Step();
            var keys = Enum.GetValues<KeyCode>().Count(input.GetKey);
            frames.Add(new Frame(input.GetAxisRaw("Horizontal") + input.GetAxisRaw("Vertical"), input.GetAxisRaw("Mouse X"), input.GetButton("Fire1"), keys, input.GetMouseButton(0), input.touchCount, input.mousePosition));
        }
        return frames;
    }
}
