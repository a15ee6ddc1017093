namespace Nightbreach.Core.Rendering;

/// <summary>
/// One shake of a <see cref="CameraShaker"/>: it fades in, then straight out, and its motion follows smooth
/// noise. Magnitude is the size of the motion; roughness is how fast it jitters.
/// </summary>
public sealed class CameraShakeInstance
{
    float fadeInSeconds;
    float fadeOutSeconds;
    float tick;
    bool fadingIn;

    internal CameraShakeInstance(float magnitude, float roughness, float fadeInTime, float fadeOutTime, float startTick) =>
        Restart(magnitude, roughness, fadeInTime, fadeOutTime, startTick);

    /// <summary>Starts the instance over as a new shake; the shaker reuses finished ones.</summary>
    internal void Restart(float magnitude, float roughness, float fadeInTime, float fadeOutTime, float startTick)
    {
        Magnitude = magnitude;
        Roughness = roughness;
        fadeInSeconds = fadeInTime;
        fadeOutSeconds = fadeOutTime;
        tick = startTick;
        fadingIn = true;
        CurrentFade = 0f;
    }

    /// <summary>Size of the motion.</summary>
    public float Magnitude { get; private set; }

    /// <summary>Speed of the jitter.</summary>
    public float Roughness { get; private set; }

    /// <summary>How far the shake is faded in, 0..1.</summary>
    public float CurrentFade { get; private set; }

    /// <summary>True once the shake has faded out.</summary>
    public bool IsFinished => !fadingIn && CurrentFade <= 0f;

    /// <summary>Advances the shake by <paramref name="seconds"/> and returns its offset for this moment, each axis within ±magnitude/2.</summary>
    internal Vec3 Advance(float seconds)
    {
        if (fadingIn)
        {
            CurrentFade = fadeInSeconds > 0f ? CurrentFade + seconds / fadeInSeconds : 1f;
            if (CurrentFade >= 1f)
            {
                CurrentFade = 1f;
                fadingIn = false;
            }
        }
        else
        {
            CurrentFade = fadeOutSeconds > 0f ? CurrentFade - seconds / fadeOutSeconds : 0f;
            if (CurrentFade < 0f) CurrentFade = 0f;
        }

        tick += seconds * Roughness * CurrentFade;
        var noise = new Vec3(PerlinNoise.Sample(tick, 0f), PerlinNoise.Sample(0f, tick), PerlinNoise.Sample(tick, tick)) - new Vec3(0.5f);
        return noise * Magnitude * CurrentFade;
    }
}
