using System.Collections;
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Timing;

/// <summary>Runs a scene's waiting routines: each resumes when its wait is over, after the scheduled calls of the frame.</summary>
internal sealed class RoutineRunner
{
    static readonly Predicate<Coroutine> isFinished = c => c.IsFinished;

    readonly GameTime time;
    readonly GameHost host;
    readonly List<Coroutine> running = new();
    bool anyFinished;

    public RoutineRunner(GameTime time, GameHost host)
    {
        this.time = time;
        this.host = host;
    }

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(owner, routine);
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
        {
            // An inactive object cannot run routines; the request ends at once.
            coroutine.IsFinished = true;
            return coroutine;
        }
        running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine? coroutine)
    {
        if (coroutine is null || coroutine.IsFinished) return;
        coroutine.IsFinished = true;
        anyFinished = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var coroutine in running)
            if (coroutine.Owner == owner && !coroutine.IsFinished)
            {
                coroutine.IsFinished = true;
                anyFinished = true;
            }
    }

    /// <summary>Resumes every routine whose wait is over (frame phase 4).</summary>
    public void RunDue()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = running[i];
            if (coroutine.IsFinished || coroutine.Owner.IsDestroyed) continue;
            if (time.frameCount < coroutine.ResumeFrame || time.timeAsDouble < coroutine.ResumeAt) continue;
            Advance(coroutine);
        }
        if (anyFinished)
        {
            running.RemoveAll(isFinished);
            anyFinished = false;
        }
    }

    void Advance(Coroutine coroutine)
    {
        bool more;
        try
        {
            more = coroutine.Routine.MoveNext();
        }
        catch (Exception e)
        {
            more = false;
            host.ReportHookException(coroutine.Owner, HookName.ScheduledCall, e);
        }
        if (!more || coroutine.IsFinished)
        {
            coroutine.IsFinished = true;
            anyFinished = true;
            return;
        }
        // Every wait lasts at least until the next frame, a timed one until its game time has passed too.
        coroutine.ResumeFrame = time.frameCount + 1;
        coroutine.ResumeAt = coroutine.Routine.Current is WaitForSeconds wait ? time.timeAsDouble + wait.Seconds : 0d;
    }
}
