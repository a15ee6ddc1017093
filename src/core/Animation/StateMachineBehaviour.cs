namespace Nightbreach.Core.Animation;

/// <summary>
/// Base of the behaviours attached to animation states (<see cref="AnimationState.With"/>). One
/// instance serves every animator that uses the controller, so per-animator data belongs on the
/// animator's object, reached through the <c>animator</c> argument.
/// </summary>
public abstract class StateMachineBehaviour
{
    /// <summary>
    /// Runs during animation evaluation (frame phase 5) of the frame in which the state shows its first
    /// pose: after Play, CrossFade, a transition or a one-shot's fallback entered it, also when Play
    /// restarts the state already playing, and for each layer's default state at the animator's first
    /// evaluation. States played from here are entered in the next frame's evaluation.
    /// </summary>
    /// <param name="animator">The animator that entered the state.</param>
    /// <param name="stateInfo">The entered state, at its entry time.</param>
    /// <param name="layerIndex">The layer the state was entered on.</param>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
