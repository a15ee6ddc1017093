namespace Nightbreach.Core.Hosting;

/// <summary>The phases of one frame, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>Input sources are sampled.</summary>
    Input,
    /// <summary>FixedUpdate of every behaviour, summed over the frame's fixed steps.</summary>
    FixedUpdate,
    /// <summary>The physics step with its trigger pass, summed over the frame's fixed steps.</summary>
    Physics,
    /// <summary>Trigger and collision messages, summed over the frame's fixed steps.</summary>
    Messages,
    /// <summary>Start where due, then Update.</summary>
    Update,
    /// <summary>Due scheduled calls, then due waiting routines.</summary>
    Scheduled,
    /// <summary>Animation poses are written to transforms.</summary>
    Animation,
    /// <summary>LateUpdate.</summary>
    LateUpdate,
    /// <summary>Cameras by depth with their post-render hooks, then the UI.</summary>
    Render,
    /// <summary>Destruction of objects marked this frame, then a requested scene load.</summary>
    EndOfFrame,
}
