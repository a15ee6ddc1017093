namespace Nightbreach.Game.Gadgets;

/// <summary>Blinks a gadget's lamp: on for <see cref="onSeconds"/> every <see cref="period"/> seconds, with an optional chirp at each blink.</summary>
public sealed class Blinker : Behaviour
{
    public GameObject? lamp;
    public float period = 1f;
    public float onSeconds = 0.1f;
    public AudioSource? chirp;
    float clock;

    // Mines of a map blink out of step with each other, each by where it lies.
    protected override void Awake()
    {
        var at = transform.position;
        var phase = at.X * 0.37f + at.Z * 0.61f;
        clock = period * (phase - MathF.Floor(phase));
    }

    protected override void Update()
    {
        var before = clock;
        clock = (clock + Time.deltaTime) % period;
        if (clock < before) chirp?.Play();
        lamp?.SetActive(clock < onSeconds);
    }
}
