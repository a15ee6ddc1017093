using Nightbreach.Core.Audio;
using Nightbreach.Game.Audio.Synthesis;

namespace Nightbreach.Game.Audio;

/// <summary>
/// The game's synthesised clips: each is made the first time it is asked for and kept from then on.
/// </summary>
/// <remarks>
/// One instance belongs to whatever builds the scenes of a host, so a mission restart reuses the
/// clips and two hosts never share anything mutable. Use it from the game thread; only the rendering
/// started by <see cref="PrepareInBackground"/> runs elsewhere.
/// </remarks>
public sealed class GameSounds
{
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    readonly System.Collections.Concurrent.ConcurrentDictionary<string, float[]> rendered = new(StringComparer.Ordinal);
    Task? preparing;

    /// <summary>The bus of music and ambience, whose volume the settings set.</summary>
    public AudioMixerGroup Music { get; } = new("Music");

    /// <summary>The bus of every other sound; sources without a bus of their own play through it.</summary>
    public AudioMixerGroup Effects { get; } = new("Effects");

    /// <summary>The bus every sound of the game world plays through, under <see cref="Effects"/>: it follows the time scale, so slow motion sounds slow.</summary>
    public AudioMixerGroup World { get; }

    /// <summary>Makes the buses; the clips come as they are asked for.</summary>
    public GameSounds() => World = new AudioMixerGroup("World", Effects) { followTimeScale = true };

    /// <summary>The mono, 16-bit, 44100 Hz clip called <paramref name="name"/> (one of <see cref="SoundNames"/>).</summary>
    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public AudioClip Get(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            clip = ToClip(name, rendered.TryRemove(name, out var samples) ? samples : SoundRecipes.Render(name));
            clips.Add(name, clip);
        }
        return clip;
    }

    /// <summary>
    /// Starts rendering every clip on worker threads (the recipes are pure), so the first mission does
    /// not wait for them; <see cref="Get"/> takes what is ready and renders the rest itself. Once per instance.
    /// </summary>
    public void PrepareInBackground() => preparing ??= Task.Run(() =>
        Parallel.ForEach(SoundNames.All, name => rendered.TryAdd(name, SoundRecipes.Render(name))));

    static AudioClip ToClip(string name, float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }
        return AudioClip.Create(name, pcm, 1, SoundBuilder.SampleRate);
    }
}
