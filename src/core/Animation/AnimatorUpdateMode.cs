namespace Nightbreach.Core.Animation;

/// <summary>Which clock advances an animator.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: the frame's <c>deltaTime</c>, which follows the time scale (0 holds the animator).</summary>
    Normal,

    /// <summary>Real time: the frame's <c>unscaledDeltaTime</c>, for menus and effects that run while the game is paused or slowed.</summary>
    UnscaledTime,
}
