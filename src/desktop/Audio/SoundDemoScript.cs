using Nightbreach.Core.Audio;
using Nightbreach.Core.Objects;

namespace Nightbreach.Desktop.Audio;

/// <summary>Runs the sound check once: the tone in the middle, then the burst from the speaker on the right.</summary>
internal sealed class SoundDemoScript : Behaviour
{
    /// <summary>Seconds of game time from the tone's start to the burst's.</summary>
    public const float BurstDelaySeconds = 1.5f;

    /// <summary>The flat source of the test tone.</summary>
    public AudioSource tone = null!;

    /// <summary>The 3D source of the noise burst.</summary>
    public AudioSource burst = null!;

    /// <inheritdoc/>
    protected override void Start()
    {
        // Paced frames make a run of --frames N last a predictable stretch of real time.
        Application.targetFrameRate = 60;
        tone.Play();
        Invoke(nameof(PlayBurst), BurstDelaySeconds);
    }

    void PlayBurst() => burst.Play();
}
