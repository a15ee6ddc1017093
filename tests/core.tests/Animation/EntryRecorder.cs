using Nightbreach.Core.Animation;

namespace Nightbreach.Core.Tests.Animation;

/// <summary>A state behaviour that writes down every entry it is told of.</summary>
internal sealed class EntryRecorder : StateMachineBehaviour
{
    public List<string> Entries { get; } = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Entries.Add($"{stateInfo.name}@{layerIndex}:{stateInfo.normalizedTime:0.00}");
}
