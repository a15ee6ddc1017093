namespace Nightbreach.Core.Audio;

/// <summary>How an <see cref="AudioClip"/> stores its samples.</summary>
public enum AudioSampleFormat
{
    /// <summary>Signed 16-bit integers, full scale ±32767.</summary>
    Int16,

    /// <summary>32-bit floats, full scale ±1.</summary>
    Float32,
}
