namespace Nightbreach.Core.Scenes;

/// <summary>The lifecycle hooks, as named in error reports.</summary>
public enum HookName
{
    /// <summary>Creation.</summary>
    Awake,
    /// <summary>Becoming enabled and active.</summary>
    OnEnable,
    /// <summary>Before the first Update.</summary>
    Start,
    /// <summary>Every fixed step.</summary>
    FixedUpdate,
    /// <summary>Every frame.</summary>
    Update,
    /// <summary>Every frame, after animation.</summary>
    LateUpdate,
    /// <summary>Stopping being enabled and active.</summary>
    OnDisable,
    /// <summary>Removal.</summary>
    OnDestroy,
    /// <summary>A scheduled call or waiting routine.</summary>
    ScheduledCall,
    /// <summary>A physics message (trigger or collision).</summary>
    PhysicsMessage,
    /// <summary>A post-render hook.</summary>
    OnRenderImage,
    /// <summary>An interface event: a pointer, a click, a value change or a key for the focused control.</summary>
    UIEvent,
}
