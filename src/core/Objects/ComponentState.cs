namespace Nightbreach.Core.Objects;

/// <summary>Where a component is in its lifecycle; kept by the scene's lifecycle.</summary>
internal struct ComponentState
{
    /// <summary>Awake has run.</summary>
    public bool Awakened;

    /// <summary>OnEnable has run and OnDisable has not run since.</summary>
    public bool Enabled;

    /// <summary>Start has run.</summary>
    public bool Started;

    /// <summary>Waiting in the scene's start queue.</summary>
    public bool StartQueued;

    /// <summary>Destroy was called on the component or its object; it only waits for the end of the frame.</summary>
    public bool Doomed;

    /// <summary>OnDestroy has run; the component is gone.</summary>
    public bool Removed;
}
