/*
 * Checks calls that a behaviour schedules by method name, once or repeating, and calls it asks for
 * in the next frame. Timed calls run on game time, so the tests change the time scale and frame
 * length, advance the host, and read what Caller noted. NextFrameCaller covers the frame-based
 * kind, which follows other rules for held time, deactivation and IsInvoking.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Tests.Support;

namespace Nightbreach.Core.Tests.Timing;

public class ScheduledCallTests
{
    sealed class Caller : Behaviour
    {
        public List<(string Name, double GameTime, double RealTime)> Calls = new();
        /// <summary>
        /// Both clocks are noted so that a test can tell game time from real time when the scale is
        /// not 1.
        /// </summary>
        void Note(string what) => Calls.Add((what, Time.timeAsDouble, Time.unscaledTime));
        void StartGame() => Note(nameof(StartGame));
        void Fade() => Note(nameof(Fade));
        void Tick() => Note(nameof(Tick));
        /// <summary>
        /// Public, unlike the methods above, because the test class names it through nameof, which
        /// needs access; the private ones are reached by plain strings.
        /// </summary>
        public void Boom() => throw new InvalidOperationException("boom");
    }

    // Asks for a next-frame call from its first Update and notes the frame each call runs in.
    sealed class NextFrameCaller : Behaviour
    {
        public readonly List<int> Frames = new();
        public int AskedIn = -1;
        protected internal override void Update()
        {
            // Asking once only keeps Frames to a single expected entry, even though Update runs
            // again in later frames.
            if (AskedIn >= 0) return;
            AskedIn = Time.frameCount;
            CallNextFrame(() => Frames.Add(Time.frameCount));
        }
    }

    [Theory]
    [InlineData("plain", true)]
    [InlineData("time held", true)]
    [InlineData("deactivated", false)]
    [InlineData("cancelled", false)]
    public void CallNextFrame_FromUpdate_RunsOnceInTheNextFrameOnly(string condition, bool runs)
    {
        var host = TestScenes.EmptyHost();
        var caller = host.Scene.CreateObject("Caller").AddComponent<NextFrameCaller>();
        // A next-frame call counts frames and not game time, so a scale of zero must not hold it
        // back.
        if (condition == "time held") host.Host.Time.timeScale = 0f;
        host.Step();
        Assert.Empty(caller.Frames);
        // IsInvoking does not report a pending next-frame call, although CancelInvoke does drop
        // it, as the "cancelled" case shows.
        Assert.False(caller.IsInvoking());
        if (condition == "deactivated") caller.gameObject.SetActive(false);
        if (condition == "cancelled") caller.CancelInvoke();

        // The second frame would expose a call that ran twice or came a frame late.
        host.Step();
        host.Step();

        Assert.Equal(runs ? [caller.AskedIn + 1] : Array.Empty<int>(), caller.Frames);
    }

    static (HeadlessHost Host, Caller Caller) NewCaller()
    {
        var host = TestScenes.EmptyHost();
        var caller = host.Scene.CreateObject("Caller").AddComponent<Caller>();
        return (host, caller);
    }

    [Fact]
    public void Invoke_UnderTimeScale_LandsAfterGameTimeNotRealTime()
    {
        var (host, caller) = NewCaller();
        host.Host.Time.timeScale = 0.3f;
        caller.Invoke("StartGame", 3.2f);

        // 10.6 real seconds at scale 0.3 make 3.18 s of game time, just short of 3.2. The next 0.2
        // s bring it to 3.24.
        host.AdvanceSeconds(10.6f);
        Assert.Empty(caller.Calls);
        host.AdvanceSeconds(0.2f);

        var call = Assert.Single(caller.Calls);
        // A call runs in the first frame at or past its due time, so it may be late by one frame's
        // game time, 0.3 / 60 = 0.005 s. The 1e-6 absorbs rounding.
        Assert.InRange(call.GameTime, 3.2, 3.2 + 0.3 / 60 + 1e-6);
        // 3.2 / 0.3 is about 10.667 real seconds, and one frame more gives about 10.683.
        Assert.InRange(call.RealTime, 10.66, 10.69);
    }

    [Fact]
    public void CancelInvoke_ByName_LeavesOtherNames()
    {
        var (host, caller) = NewCaller();
        caller.Invoke("StartGame", 0.5f);
        caller.Invoke("Fade", 0.5f);
        Assert.True(caller.IsInvoking("StartGame"));

        // Both calls are due at the same moment, so only the name can decide which one is dropped.
        caller.CancelInvoke("StartGame");
        Assert.False(caller.IsInvoking("StartGame"));
        Assert.True(caller.IsInvoking("Fade"));
        host.AdvanceSeconds(1f);
        Assert.Equal(new[] { "Fade" }, caller.Calls.Select(c => c.Name));
        Assert.False(caller.IsInvoking());
    }

    [Fact]
    public void InvokeRepeating_RunsAtItsRate_UntilCancelled()
    {
        var (host, caller) = NewCaller();
        host.FrameSeconds = 0.05f;
        caller.InvokeRepeating("Tick", 0.1f, 0.25f);
        // A fifth call would be due at 1.1 s, outside this first second but inside the one after
        // the cancel.
        host.AdvanceSeconds(1.0f);
        Assert.Equal(4, caller.Calls.Count); // 0.1, 0.35, 0.6, 0.85
        caller.CancelInvoke();
        host.AdvanceSeconds(1.0f);
        Assert.Equal(4, caller.Calls.Count);
    }

    [Fact]
    public void Invoke_SurvivesDisableAndDeactivation_ButNotDestruction()
    {
        var (host, caller) = NewCaller();
        caller.Invoke("StartGame", 0.1f);
        caller.enabled = false;
        // A timed call outlives deactivation, whereas a next-frame call or a coroutine is dropped
        // by it.
        caller.gameObject.SetActive(false);
        host.AdvanceSeconds(0.2f);
        Assert.Single(caller.Calls);

        caller.Invoke("Fade", 0.1f);
        host.Scene.Destroy(caller.gameObject);
        // No frame has run since Destroy, so the pending call must be gone at once and not at the
        // next step.
        Assert.False(caller.IsInvoking("Fade"));
        host.AdvanceSeconds(0.2f);
        Assert.Single(caller.Calls);
    }

    [Fact]
    public void TimeScaleZero_HoldsCalls()
    {
        var (host, caller) = NewCaller();
        caller.Invoke("StartGame", 0.1f);
        host.Host.Time.timeScale = 0f;
        // The call is held, not lost: two real seconds add no game time, and it runs once the
        // scale is back at 1 and 0.1 s have passed.
        host.AdvanceSeconds(2f);
        Assert.Empty(caller.Calls);
        host.Host.Time.timeScale = 1f;
        host.AdvanceSeconds(0.2f);
        Assert.Single(caller.Calls);
    }

    [Fact]
    public void Invoke_UnknownName_FailsAtTheCall_NamingClassAndMethod()
    {
        var (_, caller) = NewCaller();
        // No frame is stepped, so the misspelt name has to be caught inside Invoke itself and not
        // when the call falls due.
        var error = Assert.Throws<MissingMethodException>(() => caller.Invoke("StartGaem", 1f));
        Assert.Contains("Caller", error.Message);
        Assert.Contains("StartGaem", error.Message);
    }

    [Fact]
    public void ScheduledCall_ThatThrows_IsLoggedWhenHostKeepsGoing()
    {
        // Built directly because EmptyHost offers only a seed. With rethrowing off, the exception
        // ends up in the log record instead of leaving Step.
        var host = new HeadlessHost(rethrowHookExceptions: false);
        host.Load(_ => { });
        var caller = host.Scene.CreateObject("Caller").AddComponent<Caller>();
        caller.Invoke(nameof(Caller.Boom), 0f);
        host.Step(2);
        Assert.Contains(host.Host.LogRecord.Entries, e => e.Message.Contains("boom"));
    }
}
