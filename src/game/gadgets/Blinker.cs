namespace Nightbreach.Game.Gadgets;

/// <summary>Blinks a gadget's lamp: on for <see cref="onSeconds"/> every <see cref="period"/> seconds, with an optional chirp at each blink.</summary>
public sealed class Blinker : Behaviour
{
    public GameObject? lamp;
    public float period = 1f;
    public float onSeconds = 0.1f;
    public AudioSource? chirp;
    float clock;

    protected override void Awake() => clock = Random.Range(0f, period);

    protected override void Update()
    {
        var before = clock;
        clock = (clock + Time.deltaTime) % period;
        if (clock < before) chirp?.Play();
        lamp?.SetActive(clock < onSeconds);
    }
}
