using Nightbreach.Core.Randomness;
using Nightbreach.Game.Audio;

namespace Nightbreach.Game.Bot;

/// <summary>
/// The bot's hearing: the sounds that started since the last listen and reach the listener loudly
/// enough, placed as an ear places them, in roughly the right direction at a roughly right distance.
/// Only gunshots and footsteps matter to it; its own are left out.
/// </summary>
public sealed class BotEars
{
    // Quieter than this (the mixed gain) is lost under everything else.
    const float AudibleGain = 0.03f;
    // A gunshot cracks out over everything: a rifle 50 m off is heard for what it is.
    const float AudibleShotGain = 0.006f;
    // A sound this close to the ears is the bot's own: its shots, its steps.
    const float OwnSoundMetres = 2.2f;
    const float DirectionErrorDegrees = 20f;
    const float DistanceError = 0.3f;

    // The voices heard, with the sound each was on: voices are reused, so a known voice on a later
    // sound is a new sound.
    readonly Dictionary<AudioVoice, int> known = new();
    readonly List<AudioVoice> ended = new();
    readonly List<HeardSound> heard = new();
    readonly RandomSource random;

    public BotEars(RandomSource random) => this.random = random;

    /// <summary>What was heard in the last listen.</summary>
    public IReadOnlyList<HeardSound> Heard => heard;

    /// <summary>Listens to the voices of <paramref name="audio"/> from <paramref name="ears"/>.</summary>
    public void Listen(AudioSystem audio, Vec3 ears)
    {
        heard.Clear();
        ended.Clear();
        foreach (var (voice, _) in known)
            if (voice.HasEnded) ended.Add(voice);
        foreach (var voice in ended) known.Remove(voice);

        foreach (var voice in audio.Voices)
        {
            if (voice.HasEnded || known.TryGetValue(voice, out var starts) && starts == voice.Starts) continue;
            known[voice] = voice.Starts;
            var kind = KindOf(voice.Clip.name);
            if (kind is null || voice.Gain < (kind == HeardKind.Gunshot ? AudibleShotGain : AudibleGain) || voice.Source.spatialBlend <= 0f) continue;
            var source = voice.Source.transform.position;
            var offset = source - ears;
            var distance = offset.Length();
            if (distance < OwnSoundMetres) continue;
            heard.Add(new HeardSound(ears + Misjudged(offset, distance), kind.Value, voice.Gain));
        }
    }

    Vec3 Misjudged(Vec3 offset, float distance)
    {
        var turn = Rotation.Euler(0f, random.Range(-DirectionErrorDegrees, DirectionErrorDegrees), 0f);
        var flat = Vec3.Transform(new Vec3(offset.X, 0f, offset.Z), turn);
        return (flat + new Vec3(0f, offset.Y, 0f)) * (1f + random.Range(-DistanceError, DistanceError));
    }

    static HeardKind? KindOf(string clip)
    {
        if (clip is SoundNames.RifleShot or SoundNames.ShotgunShot) return HeardKind.Gunshot;
        foreach (var step in SoundNames.ConcreteSteps) if (clip == step) return HeardKind.Footstep;
        foreach (var step in SoundNames.MetalSteps) if (clip == step) return HeardKind.Footstep;
        return null;
    }
}

/// <summary>What a heard sound was.</summary>
public enum HeardKind
{
    Gunshot,
    Footstep,
}

/// <summary>A sound heard: where the ear places it, what it was and how loud.</summary>
public readonly record struct HeardSound(Vec3 Where, HeardKind Kind, float Loudness);
