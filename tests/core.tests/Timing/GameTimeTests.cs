/*
 * Checks how the host's clock turns real frame time into game time and fixed steps. Each test sets
 * a time scale, frame length or fixed step on a fresh headless host, steps it, then reads the
 * clock or counts FixedUpdate calls.
 */
using Nightbreach.Core.Tests.Support;

namespace Nightbreach.Core.Tests.Timing;

public class GameTimeTests
{
    /// <summary>
    /// The cap comes before the scale: 2 s becomes 1/3 s, and half of that is 1/6. Scaling first
    /// would give 1 s, capped to 1/3. The unscaled delta keeps the full 2 s.
    /// </summary>
    [Theory]
    [InlineData(0.016f, 1f, 0.016f)]
    [InlineData(2.0f, 1f, 1f / 3f)]
    [InlineData(2.0f, 0.5f, 1f / 6f)]
    [InlineData(0.1f, 0f, 0f)]
    public void DeltaTime_IsCappedAtAThirdOfASecond_ThenScaled(float real, float scale, float expected)
    {
        var host = TestScenes.EmptyHost();
        host.Host.Time.timeScale = scale;
        host.FrameSeconds = real;
        host.Step();
        Assert.Equal(expected, host.Host.Time.deltaTime, 5);
        Assert.Equal(real, host.Host.Time.unscaledDeltaTime, 5);
        Assert.Equal(1, host.Host.Time.frameCount);
    }

    [Fact]
    public void FixedSteps_FollowTheAccumulator()
    {
        var host = TestScenes.EmptyHost();
        var recorder = host.Scene.CreateObject("R").AddComponent<Recorder>();
        host.Host.Time.fixedDeltaTime = 0.02f;
        host.Step(60); // one second at 60 Hz
        // One second holds 50 steps of 0.02 s; rounding in the sum may leave the last one just
        // short, hence 49.
        Assert.InRange(recorder.FixedUpdates, 49, 50);

        // At scale zero no game time builds up, so 30 more frames must add no steps.
        host.Host.Time.timeScale = 0f;
        host.Step(30);
        Assert.InRange(recorder.FixedUpdates, 49, 50);
    }

    [Fact]
    public void DeltaTime_InsideFixedUpdate_IsTheFixedStep()
    {
        var host = TestScenes.EmptyHost();
        var probe = host.Scene.CreateObject("P").AddComponent<FixedProbe>();
        host.Host.Time.fixedDeltaTime = 0.02f;
        host.Step(10);
        Assert.All(probe.Seen, dt => Assert.Equal(0.02f, dt));
        // Assert.All passes on an empty list, so this line proves that the probe ran.
        Assert.NotEmpty(probe.Seen);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void TimeScale_RefusesNonsense(float value)
    {
        var host = TestScenes.EmptyHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => { host.Host.Time.timeScale = value; });
        Assert.Throws<ArgumentOutOfRangeException>(() => { host.Host.Time.fixedDeltaTime = value; });
    }

    sealed class FixedProbe : Nightbreach.Core.Objects.Behaviour
    {
        public List<float> Seen = new();
        protected internal override void FixedUpdate() => Seen.Add(Time.deltaTime);
    }
}
