/*
 * Lets a test see which hooks an object received and in what order. Recorders that are given the
 * same HookLog write into one list, so the order across objects can be compared as well.
 */
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Tests.Support;

/// <summary>A behaviour that writes every hook it receives to a shared log, and can run an action inside Awake or Update.</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>
    /// Starts with a private log, so a recorder works unassigned; its lines reach a shared log only
    /// once that is set.
    /// </summary>
    public HookLog Log = new();
    public Action<Recorder>? OnAwake;
    public Action<Recorder>? OnUpdate;
    public int Updates;
    public int FixedUpdates;

    void Write(string hook) => Log.Add($"{gameObject.name}.{hook}");

    protected internal override void Awake()
    {
        Write(nameof(Awake));
        // Runs after the line is written, so whatever the action sets off is logged later than
        // this hook.
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Write(nameof(OnEnable));
    protected internal override void Start() => Write(nameof(Start));

    protected internal override void Update()
    {
        Updates++;
        Write(nameof(Update));
        OnUpdate?.Invoke(this);
    }

    /// <summary>
    /// Counted but not logged, so the number of fixed steps in a frame doesn't alter the lines.
    /// </summary>
    protected internal override void FixedUpdate() => FixedUpdates++;
    protected internal override void LateUpdate() => Write(nameof(LateUpdate));
    protected internal override void OnDisable() => Write(nameof(OnDisable));
    protected internal override void OnDestroy() => Write(nameof(OnDestroy));
}
