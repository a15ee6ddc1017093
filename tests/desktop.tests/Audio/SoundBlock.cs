namespace Nightbreach.Desktop.Tests.Audio;

/// <summary>One stretch of a capture: the loudness of each channel and how much of it is one tone.</summary>
/// <param name="StartSeconds">Where the stretch begins in the capture.</param>
/// <param name="LeftRms">Root-mean-square level of the left channel, full scale 1.</param>
/// <param name="RightRms">Root-mean-square level of the right channel, full scale 1.</param>
/// <param name="ToneShare">Share of the stretch's energy at the tone's frequency: about 1 for a pure tone, near 0 for noise or other tones.</param>
public readonly record struct SoundBlock(float StartSeconds, float LeftRms, float RightRms, float ToneShare)
{
    /// <summary>The louder channel's level.</summary>
    public float Rms => MathF.Max(LeftRms, RightRms);
}
