namespace Nightbreach.Game.Audio;

/// <summary>Plays a clip through the animator object's sound source when its animation state is entered.</summary>
public sealed class PlaySoundScript : StateMachineBehaviour
{
    public AudioClip? soundClip;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var source = animator.GetComponent<AudioSource>();
        if (source is null) return;
        source.clip = soundClip;
        source.Play();
    }
}
