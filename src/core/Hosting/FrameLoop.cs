/*
 * Drives one frame in a fixed order: input, fixed steps with physics, update, scheduled work,
 * animation, late update, render, then destruction and scene loads. GameHost.RunFrame enters here
 * with the real seconds elapsed. Between frames it keeps the fixed-step accumulator and the
 * timings, which are cleared at the start of each frame.
 */
using System.Diagnostics;

namespace Nightbreach.Core.Hosting;

/// <summary>Runs one frame of a host, phase by phase, and times each phase.</summary>
internal sealed class FrameLoop
{
    // A frame never runs more fixed steps than this, so one slow frame cannot snowball.
    const int MaxFixedStepsPerFrame = 64;

    readonly GameHost host;
    /// <summary>
    /// Game time not yet used up by fixed steps, carried into the next frame: with a 0.02 s step, a
    /// 0.05 s frame runs two and leaves 0.01.
    /// </summary>
    double accumulator;

    public FrameLoop(GameHost host) => this.host = host;

    public FrameTimings Timings { get; } = new();

    public void RunFrame(float realSeconds)
    {
        var scene = host.Scenes.GetActiveScene();
        var lifecycle = scene.Lifecycle;
        var time = host.Time;

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        Timings.Clear();
        var start = Stopwatch.GetTimestamp();
        host.Input.Poll();
        Timings.Record(FramePhase.Input, start);

        start = Stopwatch.GetTimestamp();
        time.BeginFrame(realSeconds);
        lifecycle.RunPendingStarts();
        accumulator += time.deltaTime;
        var steps = 0;
        while (accumulator >= time.fixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            accumulator -= time.fixedDeltaTime;
            steps++;
            time.EnterFixedStep();
            lifecycle.RunFixedUpdate();
            // Add returns the present time as the next start, so consecutive phases leave no gap
            // between them.
            start = Timings.Add(FramePhase.FixedUpdate, start);
            host.Physics.Step(time.fixedDeltaTime);
            start = Timings.Add(FramePhase.Physics, start);
            host.Physics.DispatchMessages();
            time.LeaveFixedStep();
            start = Timings.Add(FramePhase.Messages, start);
        }
        // At the cap the remaining backlog is dropped, or the next frame would inherit it.
        if (steps == MaxFixedStepsPerFrame) accumulator = 0;
        Timings.FixedSteps = steps;
        // Adds to the steps' sum; without steps this is the clock advance and first starts.
        Timings.Add(FramePhase.FixedUpdate, start);

        start = Stopwatch.GetTimestamp();
        // Catches behaviours created during the fixed steps, before Update runs.
        lifecycle.RunPendingStarts();
        lifecycle.RunUpdate();
        Timings.Record(FramePhase.Update, start);

        start = Stopwatch.GetTimestamp();
        scene.Scheduler.RunDue();
        scene.Routines.RunDue();
        Timings.Record(FramePhase.Scheduled, start);

        start = Stopwatch.GetTimestamp();
        host.Animation.Evaluate(scene);
        Timings.Record(FramePhase.Animation, start);

        start = Stopwatch.GetTimestamp();
        lifecycle.RunLateUpdate();
        Timings.Record(FramePhase.LateUpdate, start);

        start = Stopwatch.GetTimestamp();
        host.Graphics.Render(scene);
        Timings.Record(FramePhase.Render, start);

        start = Stopwatch.GetTimestamp();
        lifecycle.FlushDestroyed();
        // A requested load waits until here, after the last use of the scene fetched at the top.
        host.Scenes.ApplyPendingLoad();
        Timings.Record(FramePhase.EndOfFrame, start);
        Timings.AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    }
}
