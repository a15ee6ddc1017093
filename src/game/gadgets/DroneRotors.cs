namespace Nightbreach.Game.Gadgets;

/// <summary>
/// The drone's rotors and their hum: they spin up while the player flies it and wind down when it is
/// parked; the hum rises in pitch with the drone's speed.
/// </summary>
public sealed class DroneRotors : Behaviour
{
    // Turns a second at full speed: fast enough to read as spinning, slow enough not to strobe at 60 frames.
    const float FlyingTurnsPerSecond = 6.5f;
    const float SpinUpPerSecond = 8f;
    const float HumPitchPerMetrePerSecond = 0.07f;
    const float HumTopSpeed = 5f;

    public Drone drone = null!;
    public Transform[] rotors = [];
    public AudioSource? hum;

    float turnsPerSecond;

    protected override void Update()
    {
        var target = drone.isactive ? FlyingTurnsPerSecond : 0f;
        turnsPerSecond += Math.Clamp(target - turnsPerSecond, -SpinUpPerSecond * Time.deltaTime, SpinUpPerSecond * Time.deltaTime);
        if (turnsPerSecond > 0f)
        {
            var degrees = turnsPerSecond * 360f * Time.deltaTime;
            // Diagonal pairs turn opposite ways, as a quadcopter's do.
            for (var i = 0; i < rotors.Length; i++)
                rotors[i].localRotation *= Rotation.Euler(0f, i % 2 == 0 ? degrees : -degrees, 0f);
        }
        if (hum is null) return;
        if (drone.isactive && !hum.isPlaying) hum.Play();
        else if (!drone.isactive && hum.isPlaying) hum.Stop();
        hum.pitch = 0.9f + HumPitchPerMetrePerSecond * MathF.Min(drone.rb.velocity.Length(), HumTopSpeed);
    }
}
