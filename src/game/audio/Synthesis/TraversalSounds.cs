namespace Nightbreach.Game.Audio.Synthesis;

/// <summary>
/// The player's own moves and kit: the hook's launch and catch, the rope's creak while climbing, the
/// cloth of a lean, the goggles' whine, the adrenaline injector and the heartbeat it brings on.
/// </summary>
static class TraversalSounds
{
    // Handling sounds sit under gunfire, as the reloads do.
    const float Peak = 0.7f;
    const float QuietPeak = 0.5f;

    /// <summary>How long the creak and the heartbeat take to come round.</summary>
    public const float CreakLoopSeconds = 1.2f;
    public const float HeartbeatLoopSeconds = 0.6f;

    static ReadOnlySpan<float> HookPartials => [1f, 2.41f, 3.87f, 5.2f];

    /// <summary>A gas-driven launcher: a hard thunk, a hiss of gas, and the line whipping out after the hook.</summary>
    public static float[] HookLaunch()
    {
        var s = new SoundBuilder(0.9f, seed: 601);
        s.Thump(0, 160, 70, 0.015f, 0.04f, 0.9f);
        s.Burst(0, 0.001f, 0.03f, 1200, 9000, 0.7f);
        s.Burst(0.01f, 0.004f, 0.09f, 2500, 12000, 0.25f);
        // The line paying out: a rasp that thins as it runs.
        var flutterHz = s.Range(55, 70);
        s.Swell(0.03f, 0.5f, 1500, 7000, 0.3f, t => 0.6f + 0.4f * MathF.Sin(2 * MathF.PI * flutterHz * t));
        s.Reverb(0.12f, 0.65f, 0.5f);
        return s.Finish(Peak);
    }

    /// <summary>Steel prongs biting into a ledge: a clank that rings, then the line snapping taut.</summary>
    public static float[] HookCatch()
    {
        var s = new SoundBuilder(1.0f, seed: 602);
        s.Burst(0, 0.0003f, 0.004f, 1500, 11000, 0.9f);
        s.Ring(0, s.Vary(1350, 0.03f), HookPartials, 0.09f, 0.35f);
        s.Thump(0, 300, 140, 0.01f, 0.03f, 0.5f);
        s.Burst(0.06f, 0.0005f, 0.006f, 900, 6000, 0.4f);
        s.Thump(0.07f, 110, 60, 0.02f, 0.05f, 0.3f);
        s.Reverb(0.18f, 0.75f, 0.45f);
        return s.Finish(Peak);
    }

    /// <summary>A loop of rope fibres and harness creaking under the climber's weight, two pulls a loop.</summary>
    public static float[] RopeCreak()
    {
        var s = new SoundBuilder(CreakLoopSeconds, seed: 603, looping: true);
        for (var pull = 0; pull < 2; pull++)
        {
            var at = pull * CreakLoopSeconds / 2 + s.Range(0, 0.05f);
            // A creak is a quick train of tiny slips; its rate falls as the fibres settle.
            var slips = 14;
            var t = at;
            for (var i = 0; i < slips; i++)
            {
                s.Burst(t, 0.0005f, s.Range(0.002f, 0.005f), 350, 2400, s.Range(0.25f, 0.5f));
                t += s.Range(0.008f, 0.014f) * (1 + i / (float)slips);
            }
            s.Swell(at, 0.35f, 200, 900, 0.12f);
        }
        return s.FinishLoop(QuietPeak);
    }

    /// <summary>Jacket and webbing brushing as the body leans round a corner.</summary>
    public static float[] LeanCloth()
    {
        var s = new SoundBuilder(0.5f, seed: 604);
        s.Swell(0, 0.32f, 600, 5000, 0.5f, t => 0.7f + 0.3f * MathF.Sin(2 * MathF.PI * 23 * t));
        s.Swell(0.05f, 0.22f, 2000, 9000, 0.2f);
        s.Burst(0.22f, 0.001f, 0.01f, 300, 2500, 0.15f);
        return s.Finish(QuietPeak);
    }

    /// <summary>The goggles powering up: a click, then a thin whine climbing as the tube charges.</summary>
    public static float[] NightVisionWhine()
    {
        var s = new SoundBuilder(1.3f, seed: 605);
        s.Burst(0, 0.0003f, 0.003f, 2000, 10000, 0.6f);
        s.Thump(0, 900, 500, 0.004f, 0.008f, 0.3f);
        s.Chirp(0.03f, 1.1f, 2200, 8800, 0.5f, 0.45f);
        s.Chirp(0.05f, 1.0f, 4400, 17000, 0.5f, 0.08f);
        s.Swell(0.05f, 1.0f, 7000, 12000, 0.05f);
        return s.Finish(QuietPeak);
    }

    /// <summary>An auto-injector: the cap, the spring-loaded click, the hiss of the dose and a breath in.</summary>
    public static float[] AdrenalineInjection()
    {
        var s = new SoundBuilder(1.2f, seed: 606);
        s.Burst(0, 0.0005f, 0.006f, 800, 6000, 0.35f);
        s.Burst(0.28f, 0.0002f, 0.002f, 2500, 12000, 0.9f);
        s.Thump(0.28f, 700, 350, 0.005f, 0.012f, 0.5f);
        s.Swell(0.3f, 0.35f, 3000, 11000, 0.3f);
        // The gasp as it takes: breath through the teeth.
        s.Swell(0.6f, 0.45f, 500, 4000, 0.25f, t => 0.5f + 0.5f * MathF.Sin(MathF.PI * (t - 0.6f) / 0.45f));
        return s.Finish(Peak);
    }

    /// <summary>A racing heart, heard from the inside: lub-dub, a hundred beats a minute, made to loop.</summary>
    public static float[] Heartbeat()
    {
        var s = new SoundBuilder(HeartbeatLoopSeconds, seed: 607, looping: true);
        s.Thump(0, 62, 40, 0.03f, 0.045f, 1f);
        s.Burst(0, 0.004f, 0.02f, 30, 180, 0.4f);
        s.Thump(0.16f, 55, 38, 0.03f, 0.035f, 0.6f);
        return s.FinishLoop(QuietPeak);
    }
}
