namespace Nightbreach.Core.Audio;

/// <summary>One start of a voice as the <see cref="AudioRecorder"/> saw it.</summary>
/// <param name="ClipName">The clip's name.</param>
/// <param name="ObjectName">The name of the object whose source played it.</param>
/// <param name="Gain">Linear gain at the start: volumes, mixer chain and distance combined.</param>
/// <param name="Pan">Stereo position at the start, -1 hard left to 1 hard right.</param>
/// <param name="Pitch">The source's pitch at the start.</param>
/// <param name="Loop">Whether the voice loops.</param>
/// <param name="IsOneShot">Whether it was a one-shot.</param>
/// <param name="Frame">The host's frame count when it started.</param>
public readonly record struct AudioPlayback(string ClipName, string ObjectName, float Gain, float Pan, float Pitch, bool Loop, bool IsOneShot, int Frame);
