namespace Nightbreach.Game.Audio.Synthesis;

/// <summary>
/// Footsteps: a heel and then a toe, with a scuff of grit on concrete or the ring of a plate on
/// metal. Each take has its own seed and small changes of timing, pitch and weight, so a walk does
/// not repeat one sample.
/// </summary>
static class FootstepSounds
{
    // Steps stay well under gunfire and the heel carries most of it.
    const float Peak = 0.55f;

    // Modes of a steel floor plate: low and dense, quite unlike a small part's ping.
    static ReadOnlySpan<float> PlatePartials => [1f, 2.32f, 3.75f, 5.4f, 7.1f];

    /// <summary>Take <paramref name="take"/> (1..3) of a step on concrete.</summary>
    public static float[] Concrete(int take)
    {
        var s = new SoundBuilder(0.6f, seed: 300 + take);
        var toe = s.Range(0.045f, 0.075f);

        // Each take lands on its own heel pitch, so no two takes can come out alike by chance.
        var heelHz = s.Vary(95 + 12 * take, 0.04f);
        s.Thump(0, heelHz, s.Vary(65, 0.1f), 0.01f, s.Vary(0.025f, 0.2f), s.Vary(0.5f, 0.2f));
        s.Burst(0, 0.002f, s.Vary(0.02f, 0.2f), s.Vary(300, 0.1f), s.Vary(3000, 0.1f), 0.6f);
        s.Burst(toe, 0.001f, 0.015f, s.Vary(500, 0.1f), 5000, s.Vary(0.35f, 0.2f));
        Grit(s, toe, 8);
        s.Reverb(0.12f, 0.7f, 0.5f);
        return s.Finish(Peak);
    }

    /// <summary>Take <paramref name="take"/> (1..3) of a step on a metal plate or catwalk.</summary>
    public static float[] Metal(int take)
    {
        var s = new SoundBuilder(0.9f, seed: 310 + take);
        var toe = s.Range(0.05f, 0.08f);
        var plateHz = s.Range(360, 470);
        s.Thump(0, s.Vary(130, 0.1f), 75, 0.01f, 0.03f, 0.7f);
        s.Burst(0, 0.001f, 0.015f, 400, 5000, 0.5f);
        s.Ring(0, plateHz, PlatePartials, s.Vary(0.12f, 0.2f), 0.3f);
        s.Burst(toe, 0.0005f, 0.01f, 800, 7000, s.Vary(0.35f, 0.2f));
        s.Ring(toe, plateHz * 1.04f, PlatePartials, 0.07f, 0.15f);
        s.Reverb(0.15f, 0.72f, 0.4f);
        return s.Finish(Peak);
    }

    /// <summary><paramref name="grains"/> tiny ticks of sand and grit crushed under the sole from <paramref name="at"/> on.</summary>
    static void Grit(SoundBuilder s, float at, int grains)
    {
        for (var i = 0; i < grains; i++)
        {
            s.Burst(at + s.Range(0, 0.06f), 0.0002f, s.Range(0.0008f, 0.002f), 2000, 9000, s.Range(0.03f, 0.1f));
        }
    }
}
