namespace Nightbreach.Game.Audio.Synthesis;

/// <summary>Bullets striking the world: concrete cracks and sheds grit, metal pings and rings, a body thuds.</summary>
static class ImpactSounds
{
    // Impacts sound at the far end of a shot, so they sit under the report.
    const float Peak = 0.75f;

    // A thick steel plate: a high, sparse set of modes that rings on after the hit.
    static ReadOnlySpan<float> SteelPartials => [1f, 1.58f, 2.41f, 3.32f, 4.6f];

    /// <summary>A sharp crack, a short knock into the wall and chips falling for a third of a second.</summary>
    public static float[] Concrete()
    {
        var s = new SoundBuilder(0.8f, seed: 401);
        s.Burst(0, 0.0002f, 0.004f, 1500, 10000, 1.0f);
        s.Thump(0, 220, 100, 0.006f, 0.015f, 0.5f);
        s.Burst(0.002f, 0.004f, 0.12f, 1000, 6000, 0.08f);
        for (var i = 0; i < 12; i++)
        {
            var at = s.Range(0.04f, 0.35f);
            s.Burst(at, 0.0002f, s.Range(0.002f, 0.004f), 2000, 8000, 0.25f * (1 - at / 0.4f));
        }
        s.Reverb(0.15f, 0.72f, 0.5f);
        return s.Finish(Peak);
    }

    /// <summary>A bright ping and a steel ring, with a faint whine of the bullet glancing off.</summary>
    public static float[] Metal()
    {
        var s = new SoundBuilder(1.4f, seed: 402);
        s.Burst(0, 0.0002f, 0.002f, 3000, 12000, 0.9f);
        s.Ring(0, s.Vary(1250, 0.05f), SteelPartials, 0.12f, 0.5f);
        s.Chirp(0.01f, 0.22f, 4600, 2600, 0, 0.06f);
        s.Reverb(0.15f, 0.75f, 0.35f);
        return s.Finish(Peak);
    }

    /// <summary>A dull low thud under a short, wet slap; no ring and almost no tail.</summary>
    public static float[] Flesh()
    {
        var s = new SoundBuilder(0.4f, seed: 403);
        s.Thump(0, 120, 55, 0.015f, 0.04f, 1.0f);
        s.Burst(0, 0.001f, 0.03f, 100, 900, 0.7f);
        s.Burst(0, 0.0005f, 0.008f, 300, 2500, 0.3f);
        return s.Finish(Peak);
    }
}
