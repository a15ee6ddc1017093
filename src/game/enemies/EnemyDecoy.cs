using Nightbreach.Game.Audio;

namespace Nightbreach.Game.Enemies;

/// <summary>
/// A target dummy: once the player's shot hits it, it swings through 90° about the world X axis in a
/// third of a second and, the first time, makes a noise that turns the enemies around it.
/// </summary>
public sealed class EnemyDecoy : Behaviour
{
    const float SwingsPerSecond = 3f;
    const float NoiseRadius = 10f;

    public bool Shot;
    bool shotOnce;
    float rotation;
    float t;

    /// <summary>Set in the scene: the clatter of the dummy going down, played with its noise.</summary>
    public AudioSource? fallSound;

    protected override void Start() => rotation = 0f;

    protected override void Update()
    {
        if (!Shot) return;
        t += Time.deltaTime * SwingsPerSecond;
        rotation = -90f + 90f * Math.Clamp(t, 0f, 1f);
        // The whole world rotation: whatever yaw the dummy stood at is gone from the first hit on.
        transform.rotation = Rotation.Euler(rotation, 0f, 0f);
        if (shotOnce) return;
        shotOnce = true;
        GetComponent<SoundCamshakeRadius>()?.SoundAlert(NoiseRadius);
        fallSound?.Play();
    }
}
