namespace Nightbreach.Game.Gadgets;

/// <summary>
/// How an EMP charge shows what it is about to do: its lamp blinks ever faster, arcs crackle round it
/// and a blue glow swells, and in the last moment the pulse's shell sweeps out to the edge of its reach.
/// All of it is the charge's own model, so it is gone with the charge when the pulse goes off.
/// </summary>
public sealed class EmpWindUp : Behaviour
{
    const float SweepSeconds = 0.35f;
    const float GlowPeak = 3f;
    const float SlowBlink = 0.5f;
    const float FastBlink = 0.07f;

    public EMP? emp;
    public GameObject? lamp;
    public GameObject[] arcs = [];
    public Transform? shell;
    public Light? glow;
    float age;
    float blink;

    protected override void Update()
    {
        if (emp is null) return;
        var dt = Time.deltaTime;
        age += dt;
        var t = emp.TimetoEMP > 0f ? Math.Clamp(age / emp.TimetoEMP, 0f, 1f) : 1f;

        blink += dt;
        var period = SlowBlink + (FastBlink - SlowBlink) * t;
        if (blink > period) blink = 0f;
        lamp?.SetActive(blink < period * 0.5f);

        foreach (var arc in arcs)
        {
            var lit = Random.Range(0f, 1f) < 0.15f + 0.7f * t;
            arc.SetActive(lit);
            if (lit) arc.transform.localRotation = Rotation.Euler(Random.Range(0f, 360f), Random.Range(0f, 360f), 0f);
        }
        if (glow is not null) glow.intensity = GlowPeak * t * t;

        if (shell is null) return;
        var sweep = Math.Clamp((age - (emp.TimetoEMP - SweepSeconds)) / SweepSeconds, 0f, 1f);
        shell.gameObject.SetActive(sweep > 0f);
        // The charge tumbles as it lands; the shell stays a sphere in the world's frame.
        shell.rotation = Quat.Identity;
        shell.localScale = new Vec3(2f * emp.radius * sweep);
    }
}
