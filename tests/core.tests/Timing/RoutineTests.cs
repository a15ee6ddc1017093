/*
 * Checks when coroutines start, resume and end. Runner's routines write a line before and after
 * their yield, so the Steps list shows how far each got and in which frame or at what game time.
 * The tests start a routine, step the host, and compare that list.
 */
using System.Collections;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Tests.Support;
using Nightbreach.Core.Timing;

namespace Nightbreach.Core.Tests.Timing;

public class RoutineTests
{
    sealed class Runner : Behaviour
    {
        public List<string> Steps = new();

        public IEnumerator NextFrame()
        {
            Steps.Add($"begin@{Time.frameCount}");
            yield return null;
            Steps.Add($"resumed@{Time.frameCount}");
        }

        public IEnumerator Wait(float seconds)
        {
            Steps.Add("begin");
            yield return new WaitForSeconds(seconds);
            Steps.Add($"after@{Time.time:0.00}");
        }
    }

    static Runner NewRunner(out Nightbreach.Core.Hosting.HeadlessHost host)
    {
        host = TestScenes.EmptyHost();
        return host.Scene.CreateObject("Runner").AddComponent<Runner>();
    }

    [Fact]
    public void Routine_RunsAtOnceToFirstYield_ThenResumesNextFrame()
    {
        var runner = NewRunner(out var host);
        // A frame runs first so that the routine starts in frame 1 and its resume can be told
        // apart as frame 2.
        host.Step();
        runner.StartCoroutine(runner.NextFrame());
        Assert.Equal(new[] { "begin@1" }, runner.Steps);
        host.Step();
        Assert.Equal(new[] { "begin@1", "resumed@2" }, runner.Steps);
    }

    [Fact]
    public void WaitForSeconds_CountsGameTime()
    {
        var runner = NewRunner(out var host);
        host.FrameSeconds = 0.1f;
        host.Host.Time.timeScale = 0.5f;
        var routine = runner.StartCoroutine(runner.Wait(1f));
        // Each frame adds 0.1 × 0.5 = 0.05 s of game time, so 19 frames reach only 0.95 s. The
        // wait must end in frame 20, at 1.00; resuming a frame later would log 1.05.
        host.Step(19);
        Assert.False(routine.IsFinished);
        host.Step(2);
        Assert.Equal(new[] { "begin", "after@1.00" }, runner.Steps);
        Assert.True(routine.IsFinished);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Routine_IsStopped(string how)
    {
        var runner = NewRunner(out var host);
        var routine = runner.StartCoroutine(runner.Wait(0.1f));
        switch (how)
        {
            case "stop": runner.StopAllCoroutines(); break;
            case "deactivate": runner.gameObject.SetActive(false); break;
            case "destroy": host.Scene.Destroy(runner.gameObject); break;
        }
        // Switching the object back on shows that deactivation ended the routine and did not just
        // pause it: a paused one would log its second step within the next 0.5 s.
        if (how == "deactivate") runner.gameObject.SetActive(true);
        host.AdvanceSeconds(0.5f);
        Assert.Equal(new[] { "begin" }, runner.Steps);
        // After destruction either value of IsFinished is accepted; there the unchanged Steps list
        // is the whole check.
        Assert.True(routine.IsFinished || how == "destroy");
    }

    [Fact]
    public void Routine_KeepsRunning_WhenOnlyTheBehaviourIsDisabled()
    {
        var runner = NewRunner(out var host);
        runner.StartCoroutine(runner.Wait(0.1f));
        // Only the component goes off here while its object stays active, which is what separates
        // this from the "deactivate" case above.
        runner.enabled = false;
        host.AdvanceSeconds(0.5f);
        Assert.Equal(2, runner.Steps.Count);
    }
}
