/*
 * Casts a short ray down through the feet at most once per 0.25 s and picks the emitter's clip
 * array by whether the collider hit carries a MetalSurface.
 */
using Nightbreach.Game.Audio;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Players;

/// <summary>Gives the player's footstep emitter the clips of the floor underfoot: metal on catwalks and plates, concrete elsewhere.</summary>
public sealed class FootstepSurface : Behaviour
{
    const float CheckSeconds = 0.25f;
    const float ReachBelowFeet = 0.6f;

    public SoundManager? steps;
    public Transform? feet;
    public LayerSet floors;
    public AudioClip[] concrete = Array.Empty<AudioClip>();
    public AudioClip[] metal = Array.Empty<AudioClip>();

    float nextCheck;

    protected override void Update()
    {
        nextCheck -= Time.deltaTime;
        if (nextCheck > 0f || steps is null || feet is null) return;
        nextCheck = CheckSeconds;
        // Starting 0.6 above the feet, the 1.2 ray ends 0.6 below them; a miss, as in a high jump,
        // keeps the previous clips.
        var from = feet.position + new Vec3(0f, ReachBelowFeet, 0f);
        if (!Physics.Raycast(from, -Vec3.UnitY, out var hit, 2f * ReachBelowFeet, floors)) return;
        steps.clips = hit.collider.GetComponent<MetalSurface>() is null ? concrete : metal;
    }
}
