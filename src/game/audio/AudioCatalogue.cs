using Nightbreach.Core.Scenes;
using Nightbreach.Game.Audio.Synthesis;

namespace Nightbreach.Game.Audio;

/// <summary>Makes the mission's audio catalogue: the day ambience, looping, and the reload sounds the guns name.</summary>
internal static class AudioCatalogue
{
    public static AudioManager Build(Scene scene, GameSounds sounds)
    {
        var manager = scene.CreateObject("Audio").AddComponent<AudioManager>();
        manager.mixerGroup = new AudioMixerGroup("Mission", sounds.World);
        manager.sounds =
        [
            // A loop must not drift in pitch from one mission to the next.
            new Sound { name = SoundNames.Ambience, clip = sounds.Get(SoundNames.Ambience), volume = 0.35f, pitchVariance = 0f, loop = true, mixerGroup = sounds.Music },
            Entry(sounds, SoundNames.Reload),
            Entry(sounds, SoundNames.ReloadEmpty),
            Entry(sounds, SoundNames.ShotgunShell),
            Entry(sounds, SoundNames.ShotgunPump),
        ];
        return manager;
    }

    static Sound Entry(GameSounds sounds, string name) => new() { name = name, clip = sounds.Get(name), volume = 0.8f };
}
