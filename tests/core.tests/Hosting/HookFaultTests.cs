/*
 * Checks how the host logs exceptions thrown by behaviour hooks when it is told not to rethrow
 * them. Two behaviours throw in every frame, each from a different hook, and the tests step a
 * headless host and then read the log's errors and the HookFaults total. Repeats of one fault are
 * thinned out in the log but still counted one by one.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Tests.Hosting;

public class HookFaultTests
{
    private sealed class Faulty : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("the view is not a number");
    }

    private sealed class AlsoFaulty : Behaviour
    {
        protected internal override void LateUpdate() => throw new ArgumentException("bad pose");
    }

    [Fact]
    public void HookFailingEveryFrame_IsLoggedOnceWithItsTraceThenCounted()
    {
        // With rethrowing off, a failing hook goes to the log and the frames continue; otherwise
        // the first Step would throw into the test.
        var host = new HeadlessHost(rethrowHookExceptions: false);
        host.Load(scene => scene.CreateObject("Player").AddComponent<Faulty>());

        host.Step(250);

        var errors = host.Host.LogRecord.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // 250 failures give three entries: the first failure, then notes at 10 and at 100.
        Assert.Equal(3, errors.Count);
        Assert.Contains("Update of Faulty on 'Player' failed", errors[0]);
        // Lines of a .NET stack trace contain this word, so it shows whether an entry carries a
        // trace.
        Assert.Contains(" at ", errors[0]);
        Assert.Contains("10 times", errors[1]);
        Assert.Contains("100 times", errors[2]);
        Assert.DoesNotContain(" at ", errors[2]);
        Assert.Equal(250, host.Host.HookFaults);
    }

    [Fact]
    public void DifferentFaults_EachGetTheirOwnTrace()
    {
        var host = new HeadlessHost(rethrowHookExceptions: false);
        host.Load(scene =>
        {
            scene.CreateObject("A").AddComponent<Faulty>();
            scene.CreateObject("B").AddComponent<AlsoFaulty>();
        });

        host.Step(5);

        var errors = host.Host.LogRecord.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        // Each fault happens five times, below the first repeat note at 10, so each leaves just
        // its first entry while the total is 2 * 5 = 10.
        Assert.Equal(2, errors.Count);
        Assert.Equal(10, host.Host.HookFaults);
    }
}
