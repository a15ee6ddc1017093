using Nightbreach.Core.Timing;

namespace Nightbreach.Core.Objects;

/// <summary>
/// A component that can be switched on and off and can schedule calls and run waiting routines.
/// Every game behaviour derives from it.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledValue = true;

    /// <summary>
    /// Whether the behaviour runs. Clearing it runs OnDisable at once; setting it again runs
    /// OnEnable (and Start before the next Update when it has not run yet).
    /// </summary>
    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            gameObject.scene.Lifecycle.RefreshEnabled(this);
        }
    }

    internal override bool EnabledSelf => enabledValue;

    [KeptWhenPooled]
    internal Dictionary<string, Action>? boundMethods;

    // Scheduled calls of this behaviour not yet let go by the scheduler: a behaviour without any is never
    // looked for among a crowd's pending calls when it is destroyed or cancels. Kept across a pooled copy's
    // lives: the calls of an earlier life stay counted until the scheduler lets them go.
    [KeptWhenPooled]
    internal int pendingCalls;

    /// <summary>
    /// Runs the parameterless method <paramref name="methodName"/> of this behaviour after
    /// <paramref name="delaySeconds"/> of game time. Write call sites as <c>Invoke(nameof(StartGame), 3f)</c>.
    /// </summary>
    /// <exception cref="MissingMethodException">The behaviour has no such method.</exception>
    /// <remarks>Disabling the behaviour or deactivating its object does not cancel the call; destroying the object does.</remarks>
    public void Invoke(string methodName, float delaySeconds) => Scheduler.Schedule(this, methodName, delaySeconds, -1f);

    /// <summary>Runs <paramref name="methodName"/> after <paramref name="delaySeconds"/>, then every <paramref name="rateSeconds"/> of game time.</summary>
    /// <exception cref="MissingMethodException">The behaviour has no such method.</exception>
    public void InvokeRepeating(string methodName, float delaySeconds, float rateSeconds)
    {
        if (!(rateSeconds > 0f)) throw new ArgumentOutOfRangeException(nameof(rateSeconds), rateSeconds, "A repeating call needs a positive rate.");
        Scheduler.Schedule(this, methodName, delaySeconds, rateSeconds);
    }

    /// <summary>Cancels every pending scheduled call of this behaviour.</summary>
    public void CancelInvoke() => Scheduler.Cancel(this, null);

    /// <summary>Cancels the pending scheduled calls of <paramref name="methodName"/>.</summary>
    public void CancelInvoke(string methodName) => Scheduler.Cancel(this, methodName);

    /// <summary>True while a call of <paramref name="methodName"/> is pending.</summary>
    public bool IsInvoking(string methodName) => Scheduler.IsPending(this, methodName);

    /// <summary>True while any call of this behaviour is pending.</summary>
    public bool IsInvoking() => Scheduler.IsPending(this, null);

    /// <summary>
    /// Runs <paramref name="method"/> once, next frame, with the scheduled calls: the frame after a call
    /// in Update, whatever game time does. It allocates nothing (a routine that waits one frame does), is
    /// dropped when the object is inactive by then or destroyed, and is not among the calls of
    /// <see cref="IsInvoking()"/>; <see cref="CancelInvoke()"/> cancels it.
    /// </summary>
    public void CallNextFrame(Action method) => Scheduler.ScheduleNextFrame(this, method);

    /// <summary>
    /// Calls <paramref name="function"/> one frame later from a waiting routine of this behaviour; when the
    /// routine cannot start (the behaviour is off or gone) it only logs so, naming <paramref name="name"/>.
    /// </summary>
    protected void InvokeNextFrameRoutine(Action function, string name)
    {
        var routine = StartCoroutine(AfterOneFrame(function));
        if (routine.IsFinished) Debug.Log("Trying to invoke " + name + " but it doesnt seem to exist");
    }

    static System.Collections.IEnumerator AfterOneFrame(Action function)
    {
        yield return null;
        function();
    }

    /// <summary>
    /// Starts a waiting routine: it runs at once up to its first <c>yield</c>. <c>yield return null</c>
    /// resumes it next frame, <c>yield return new WaitForSeconds(s)</c> after s seconds of game time.
    /// Deactivating or destroying the object stops it.
    /// </summary>
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) => gameObject.scene.Routines.Start(this, routine);

    /// <summary>Stops one routine started by this behaviour.</summary>
    public void StopCoroutine(Coroutine? routine) => gameObject.scene.Routines.Stop(routine);

    /// <summary>Stops every routine started by this behaviour.</summary>
    public void StopAllCoroutines() => gameObject.scene.Routines.StopAll(this);

    Scheduler Scheduler => gameObject.scene.Scheduler;
}
