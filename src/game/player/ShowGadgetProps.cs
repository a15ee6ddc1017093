namespace Nightbreach.Game.Players;

/// <summary>Put on every state of the gadget hands: entering a state puts its props in the hands.</summary>
internal sealed class ShowGadgetProps : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.GetComponent<GadgetHands>()?.Show(stateInfo);
}
