namespace Nightbreach.Game.Gadgets;

/// <summary>A burst of light that starts at <see cref="peak"/> and dies away to nothing over <see cref="seconds"/>, quickly at first.</summary>
public sealed class FadingLight : Behaviour
{
    public float peak = 1f;
    public float seconds = 0.3f;
    Light? glow;
    float age;

    protected override void Awake()
    {
        glow = GetComponent<Light>();
        if (glow is not null) glow.intensity = peak;
    }

    protected override void Update()
    {
        if (glow is null) return;
        age += Time.deltaTime;
        var left = MathF.Max(0f, 1f - age / seconds);
        glow.intensity = peak * left * left;
        if (left <= 0f) glow.enabled = false;
    }
}
