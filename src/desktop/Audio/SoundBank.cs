using Nightbreach.Core.Audio;
using Raylib_cs;

namespace Nightbreach.Desktop.Audio;

/// <summary>
/// The raylib copies of the game's clips: each clip is converted into a <see cref="Sound"/> the first
/// time it plays, and every voice gets an alias of it (its own volume, pitch and pan over the shared
/// samples), so one clip can sound several times at once. Aliases are reused once they fall silent.
/// </summary>
internal sealed class SoundBank
{
    readonly Dictionary<AudioClip, Sound> sounds = new();
    readonly Dictionary<AudioClip, Stack<Sound>> idleAliases = new();
    readonly List<Sound> aliases = new();

    /// <summary>An alias of <paramref name="clip"/> that nothing else is playing.</summary>
    public Sound Rent(AudioClip clip)
    {
        if (idleAliases.TryGetValue(clip, out var idle) && idle.Count > 0) return idle.Pop();
        if (!sounds.TryGetValue(clip, out var sound))
        {
            sound = Load(clip);
            sounds.Add(clip, sound);
        }
        var alias = Raylib.LoadSoundAlias(sound);
        aliases.Add(alias);
        return alias;
    }

    /// <summary>Gives back an alias of <paramref name="clip"/> that has stopped.</summary>
    public void Return(AudioClip clip, Sound alias)
    {
        if (!idleAliases.TryGetValue(clip, out var idle)) idleAliases.Add(clip, idle = new Stack<Sound>());
        idle.Push(alias);
    }

    /// <summary>Unloads every alias, then the sounds they share. Call before the audio device closes.</summary>
    public void Unload()
    {
        foreach (var alias in aliases) Raylib.UnloadSoundAlias(alias);
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        aliases.Clear();
        sounds.Clear();
        idleAliases.Clear();
    }

    /// <summary>
    /// Converts <paramref name="clip"/> into a raylib sound the caller unloads. raylib takes samples as a
    /// Wave in its own heap; LoadSoundFromWave converts them to the device format in a copy, so the wave is
    /// freed straight after.
    /// </summary>
    public static unsafe Sound Load(AudioClip clip)
    {
        var float32 = clip.Format == AudioSampleFormat.Float32;
        var bytes = clip.samples * clip.channels * (float32 ? sizeof(float) : sizeof(short));
        var data = Raylib.MemAlloc((uint)bytes);
        if (float32) clip.FloatData.CopyTo(new Span<float>(data, clip.samples * clip.channels));
        else clip.Int16Data.CopyTo(new Span<short>(data, clip.samples * clip.channels));
        var wave = new Wave
        {
            SampleCount = (uint)clip.samples,
            SampleRate = (uint)clip.frequency,
            SampleSize = float32 ? 32u : 16u,
            Channels = (uint)clip.channels,
            Data = data,
        };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }
}
