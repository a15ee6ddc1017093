using Nightbreach.Core.Audio;
using Nightbreach.Core.Objects;

namespace Nightbreach.Desktop.Audio;

/// <summary>Runs the sound check once: the tone in the middle, the burst from the speaker on the right, the looping hum, then the slowed tone.</summary>
internal sealed class SoundDemoScript : Behaviour
{
    /// <summary>Seconds of game time from the tone's start to the burst's.</summary>
    public const float BurstDelaySeconds = 1.5f;

    /// <summary>Seconds of game time from the tone's start to the hum's.</summary>
    public const float HumDelaySeconds = 2.5f;

    /// <summary>How long the hum loops.</summary>
    public const float HumSeconds = 2f;

    /// <summary>Seconds of game time from the tone's start to the slowing and the slowed tone.</summary>
    public const float SlowedDelaySeconds = 5f;

    /// <summary>How fast game time runs while the slowed tone plays.</summary>
    public const float SlowedTimeScale = 0.5f;

    /// <summary>The flat source of the test tone.</summary>
    public AudioSource tone = null!;

    /// <summary>The 3D source of the noise burst.</summary>
    public AudioSource burst = null!;

    /// <summary>The flat, looping source of the hum.</summary>
    public AudioSource hum = null!;

    /// <summary>The flat source on a group that follows the time scale.</summary>
    public AudioSource slowed = null!;

    /// <inheritdoc/>
    bool started;

    // Paced frames make a run of --frames N last a predictable stretch of real time.
    protected override void Start() => Application.targetFrameRate = 60;

    // A sound check starts once the device plays, so its sounds keep their spacing.
    protected override void Update()
    {
        if (started || !Host.Audio.IsRunning) return;
        started = true;
        tone.Play();
        Invoke(nameof(PlayBurst), BurstDelaySeconds);
        Invoke(nameof(PlayHum), HumDelaySeconds);
        Invoke(nameof(StopHum), HumDelaySeconds + HumSeconds);
        Invoke(nameof(PlaySlowed), SlowedDelaySeconds);
    }

    void PlayBurst() => burst.Play();

    void PlayHum() => hum.Play();

    void StopHum() => hum.Stop();

    void PlaySlowed()
    {
        Time.timeScale = SlowedTimeScale;
        slowed.Play();
    }
}
