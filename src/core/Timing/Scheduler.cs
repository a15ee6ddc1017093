/*
 * Holds method calls and object destructions in one unordered list until RunDue finds them due.
 * The Schedule methods rent a pooled entry, fill it and append it, while Cancel only marks
 * entries. RunDue first sweeps the list, returning dead and cancelled entries to the pool and
 * collecting the due ones, then sorts and runs those. A one-off entry that has run stays listed,
 * marked cancelled, until a later sweep. An owner's pendingCalls counts its listed entries, marked
 * ones included.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Timing;

/// <summary>
/// A scene's scheduled calls by method name and delayed destructions, run in game time
/// (frame phase 4). Calls that fall due in the same frame run in order of due time, then of scheduling.
/// </summary>
internal sealed class Scheduler
{
    /// <summary>
    /// List.Sort is not stable, so the sequence number has to decide between equal due times.
    /// </summary>
    static readonly Comparison<ScheduledCall> byDueThenSequence = (a, b) =>
    {
        var due = a.DueAt.CompareTo(b.DueAt);
        return due != 0 ? due : a.Sequence.CompareTo(b.Sequence);
    };

    readonly GameTime time;
    readonly GameHost host;
    readonly List<ScheduledCall> pending = new();
    readonly List<ScheduledCall> due = new();
    readonly Stack<ScheduledCall> pool = new();
    long nextSequence;

    public Scheduler(GameTime time, GameHost host)
    {
        this.time = time;
        this.host = host;
    }

    public void Schedule(Behaviour owner, string methodName, float delaySeconds, float repeatSeconds)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (!float.IsFinite(delaySeconds)) throw new ArgumentOutOfRangeException(nameof(delaySeconds), delaySeconds, "A delay must be a finite number of seconds.");
        var call = Rent();
        call.Owner = owner;
        owner.pendingCalls++;
        call.MethodName = methodName;
        call.Method = Bind(owner, methodName);
        call.DueAt = time.timeAsDouble + MathF.Max(0f, delaySeconds);
        call.RepeatSeconds = repeatSeconds;
        pending.Add(call);
    }

    /// <summary>Runs <paramref name="method"/> of <paramref name="owner"/> with the next frame's scheduled calls, unless its object is inactive then.</summary>
    public void ScheduleNextFrame(Behaviour owner, Action method)
    {
        ArgumentNullException.ThrowIfNull(method);
        var call = Rent();
        call.Owner = owner;
        owner.pendingCalls++;
        call.Method = method;
        call.DueAt = time.timeAsDouble;
        // DueAt is already reached, so the frame number alone holds the call back: scheduled in
        // frame 10, it can run from frame 11.
        call.NotBeforeFrame = time.frameCount + 1;
        pending.Add(call);
    }

    public void ScheduleDestroy(GameObject target, float delaySeconds)
    {
        var call = Rent();
        call.DestroyTarget = target;
        // IsDead compares this with the target's generation later, and the entry lapses if the two
        // differ.
        call.DestroyGeneration = target.Generation;
        call.DueAt = time.timeAsDouble + delaySeconds;
        pending.Add(call);
    }

    /// <summary>Cancels the calls of <paramref name="owner"/> named <paramref name="methodName"/>, or all of them when null.</summary>
    public void Cancel(Behaviour owner, string? methodName)
    {
        // Zero means the list has no entry of this owner, which saves the walk. Matches are only
        // marked, since a running call may cancel others that RunDue has already collected.
        if (owner.pendingCalls == 0) return;
        foreach (var call in pending)
            if (call.Owner == owner && (methodName is null || call.MethodName == methodName))
                call.Cancelled = true;
    }

    public bool IsPending(Behaviour owner, string? methodName)
    {
        if (owner.pendingCalls == 0) return false;
        // Next-frame calls have no method name and are passed over. A one-off call is marked
        // before it runs, so it no longer counts inside its own method.
        foreach (var call in pending)
            if (!call.Cancelled && call.Owner == owner && !owner.IsDestroyed && call.MethodName is not null && (methodName is null || call.MethodName == methodName))
                return true;
        return false;
    }

    /// <summary>Runs every call that is due by now. Calls scheduled while running wait for a later pass.</summary>
    public void RunDue()
    {
        var now = time.timeAsDouble;
        // Runs backwards because Release moves the last entry into the freed slot, and that entry
        // has then already been checked.
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var call = pending[i];
            if (call.Cancelled || IsDead(call))
            {
                Release(pending, i);
                continue;
            }
            if (call.DueAt <= now && time.frameCount >= call.NotBeforeFrame) due.Add(call);
        }
        if (due.Count == 0) return;
        due.Sort(byDueThenSequence);
        foreach (var call in due)
        {
            // An earlier call of this pass may have cancelled this one or destroyed its owner or
            // target.
            if (call.Cancelled || IsDead(call)) continue;
            if (call.DestroyTarget is { } target)
            {
                call.Cancelled = true;
                target.scene.Destroy(target);
                continue;
            }
            // Done before the call, so the method can still cancel itself. Stepping from DueAt
            // rather than from now keeps the rhythm, one run per pass: due at 1.0 and repeating
            // every 0.5, a pass at 2.2 runs it once and leaves it due at 1.5.
            if (call.Repeats) call.DueAt += call.RepeatSeconds;
            else call.Cancelled = true;
            if (call.NotBeforeFrame > 0 && !call.Owner!.gameObject.activeInHierarchy) continue;
            try { call.Method!(); }
            catch (Exception e) { host.ReportHookException(call.Owner!, HookName.ScheduledCall, e); }
        }
        due.Clear();
    }

    static bool IsDead(ScheduledCall call) =>
        call.Owner is { } owner ? owner.IsDestroyed : call.DestroyTarget is null || call.DestroyTarget.IsDestroyed || call.DestroyTarget.Generation != call.DestroyGeneration;

    static Action Bind(Behaviour owner, string methodName)
    {
        // Bound once per behaviour and name, so repeated scheduling allocates nothing.
        var bound = owner.boundMethods ??= new Dictionary<string, Action>();
        if (bound.TryGetValue(methodName, out var method)) return method;
        method = MethodCache.Find(owner.GetType(), methodName).CreateDelegate<Action>(owner);
        bound[methodName] = method;
        return method;
    }

    ScheduledCall Rent()
    {
        var call = pool.Count > 0 ? pool.Pop() : new ScheduledCall();
        call.Sequence = nextSequence++;
        return call;
    }

    void Release(List<ScheduledCall> list, int index)
    {
        var call = list[index];
        // Filling the gap with the last entry avoids shifting the rest; RunDue sorts what it runs,
        // so list order is free to change.
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
        if (call.Owner is { } owner) owner.pendingCalls--;
        call.Clear();
        pool.Push(call);
    }
}
