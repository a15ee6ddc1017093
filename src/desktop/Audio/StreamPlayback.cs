using System.Runtime.InteropServices;
using Nightbreach.Core.Audio;
using Raylib_cs;

namespace Nightbreach.Desktop.Audio;

/// <summary>
/// A looping voice, fed to raylib as a stream of fixed chunks that run on from the clip's end into its
/// start, so a loop has no seam (a sound restarted after it ends leaves a gap of a few milliseconds).
/// </summary>
internal sealed unsafe class StreamPlayback : IVoicePlayback
{
    /// <summary>Frames per chunk; raylib must be told this size before any stream is made.</summary>
    public const int ChunkFrames = 8192;

    // Chunks of silence to queue after the last pass before the stream is surely played out.
    const int TrailingSilentChunks = 2;

    readonly AudioClip clip;
    readonly AudioStream stream;
    readonly byte* chunk;
    readonly int frameBytes;
    int cursor;
    int silentChunks;
    bool released;

    public StreamPlayback(AudioVoice voice)
    {
        clip = voice.Clip;
        var float32 = clip.Format == AudioSampleFormat.Float32;
        frameBytes = clip.channels * (float32 ? sizeof(float) : sizeof(short));
        stream = Raylib.LoadAudioStream((uint)clip.frequency, float32 ? 32u : 16u, (uint)clip.channels);
        chunk = (byte*)Raylib.MemAlloc((uint)(ChunkFrames * frameBytes));
        Apply(voice);
        Feed(loop: true);
        Raylib.PlayAudioStream(stream);
    }

    /// <inheritdoc/>
    public void Pause() => Raylib.PauseAudioStream(stream);

    /// <inheritdoc/>
    public void Resume() => Raylib.ResumeAudioStream(stream);

    /// <inheritdoc/>
    public void Stop() => Release();

    /// <inheritdoc/>
    public bool Refresh(AudioVoice voice)
    {
        if (!voice.HasEnded) Apply(voice);
        Feed(loop: !voice.HasEnded && voice.Loop);
        if (!voice.HasEnded || silentChunks < TrailingSilentChunks) return true;
        Release();
        return false;
    }

    // Tops up every chunk raylib has finished with: clip data wrapping round while looping, silence after the last pass.
    void Feed(bool loop)
    {
        var data = clip.Format == AudioSampleFormat.Float32 ? MemoryMarshal.AsBytes(clip.FloatData) : MemoryMarshal.AsBytes(clip.Int16Data);
        var target = new Span<byte>(chunk, ChunkFrames * frameBytes);
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            var filled = 0;
            while (filled < ChunkFrames)
            {
                if (cursor == clip.samples)
                {
                    if (!loop) break;
                    cursor = 0;
                }
                var frames = Math.Min(ChunkFrames - filled, clip.samples - cursor);
                data.Slice(cursor * frameBytes, frames * frameBytes).CopyTo(target[(filled * frameBytes)..]);
                filled += frames;
                cursor += frames;
            }
            target[(filled * frameBytes)..].Clear();
            if (filled == 0) silentChunks++;
            Raylib.UpdateAudioStream(stream, chunk, ChunkFrames);
        }
    }

    void Apply(AudioVoice voice)
    {
        Raylib.SetAudioStreamVolume(stream, voice.Gain);
        Raylib.SetAudioStreamPitch(stream, voice.Pitch);
        Raylib.SetAudioStreamPan(stream, VoiceSettings.Pan(voice));
    }

    void Release()
    {
        if (released) return;
        released = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.MemFree(chunk);
    }
}
