using Nightbreach.Game.Audio;
using Nightbreach.Game.Hud;

namespace Nightbreach.Game.Players;

/// <summary>The abilities' parts: the gadget hands, night vision's lamp and picture, the adrenalines' overlays, and the moves' sounds.</summary>
internal static partial class PlayerBuilder
{
    // How long adrenaline speed lasts after the injection takes.
    const float AdrenalineSpeedSeconds = 8f;

    // The goggles' infrared lamp: a wide beam that lights a room ahead to the far wall.
    const float LampRange = 28f;
    const float LampAngle = 80f;
    const float LampIntensity = 0.9f;

    static void Abilities(Player player, GadgetHandsParts hands, AbilityScreens screens, PostProcessing postfx, Camera camera)
    {
        player.Gadgets = hands.Root;
        player.GadgetsAnim = hands.Animator;
        player.GadgetsInAnimation = hands.Props;

        var intensifier = camera.gameObject.AddComponent<NightVisionEffect>();
        intensifier.enabled = false;
        var lampObject = camera.gameObject.CreateChild("Night vision light");
        var lamp = lampObject.AddComponent<Light>();
        lamp.type = LightType.Spot;
        lamp.range = LampRange;
        lamp.spotAngle = LampAngle;
        lamp.intensity = LampIntensity;
        lampObject.AddComponent<NightVisionLamp>().intensifier = intensifier;
        lampObject.SetActive(false);
        player.NightVisionLight = lampObject;
        player.GreenVignette = screens.NightVision;
        player.postfx = postfx;

        player.duration = AdrenalineSpeedSeconds;
        player.adrenaline_speed_screen = screens.Speed;
        player.adrenaline_slowmo_screen = screens.Slowmo;
    }

    static void Foley(GameObject root, Player player, GameSounds sounds)
    {
        var foley = root.AddComponent<PlayerFoley>();
        foley.player = player;
        foley.body = Source(root, sounds.World, 0.7f);
        foley.hook = Source(player.HookPrefab!, sounds.World, 1f, spatial: true);
        foley.creak = Source(root, sounds.World, 0.45f);
        foley.creak.clip = sounds.Get(SoundNames.RopeCreak);
        foley.creak.loop = true;
        // The heart beats on real time: slow motion is how the world looks, not how the body feels.
        foley.heart = Source(root, null, 0.6f);
        foley.heart.clip = sounds.Get(SoundNames.Heartbeat);
        foley.heart.loop = true;
        foley.launch = sounds.Get(SoundNames.HookLaunch);
        foley.caught = sounds.Get(SoundNames.HookCatch);
        foley.cloth = sounds.Get(SoundNames.LeanCloth);
        foley.whine = sounds.Get(SoundNames.NightVisionWhine);
        foley.injection = sounds.Get(SoundNames.AdrenalineInjection);
    }

    static AudioSource Source(GameObject owner, AudioMixerGroup? group, float volume, bool spatial = false)
    {
        var source = owner.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.outputAudioMixerGroup = group;
        source.volume = volume;
        if (!spatial) return source;
        source.spatialBlend = 1f;
        source.maxDistance = 40f;
        return source;
    }
}
