using Nightbreach.Core.Audio;

namespace Nightbreach.Desktop.Audio;

/// <summary>The voice's mix in raylib's terms.</summary>
internal static class VoiceSettings
{
    /// <summary>
    /// raylib 5.5 pans from 1 (left) through 0.5 (centre) to 0 (right), the reverse of the game's
    /// -1 left to 1 right; measured on a stereo capture.
    /// </summary>
    public static float Pan(AudioVoice voice) => 0.5f - 0.5f * voice.Pan;
}
