namespace Nightbreach.Game.Audio.Synthesis;

/// <summary>
/// Reloads, the shotgun's shells and pump, and the interface tick: metal parts clacking home and
/// sliding against each other, laid out at the timings of a practised pair of hands.
/// </summary>
static class MechanicalSounds
{
    // Handling noise sits well under a shot, which may follow at once.
    const float Peak = 0.7f;
    const float ClickPeak = 0.5f;

    // Partials of a small steel part: far from harmonic, which is what makes it sound like metal.
    static ReadOnlySpan<float> PartPartials => [1f, 1.71f, 2.63f, 3.9f];

    /// <summary>Release, magazine out, magazine in and seated, a tap to be sure: about 1.6 s.</summary>
    public static float[] Reload()
    {
        var s = new SoundBuilder(2.0f, seed: 201);
        MagazineChange(s);
        Room(s);
        return s.Finish(Peak);
    }

    /// <summary>The magazine change, then the bolt pulled back and let fly forward: about 2.1 s.</summary>
    public static float[] ReloadEmpty()
    {
        var s = new SoundBuilder(2.7f, seed: 202);
        MagazineChange(s);
        Slide(s, 1.62f, 0.12f, 0.35f);
        Clack(s, 1.74f, 0.5f, 0.7f);
        Slide(s, 1.88f, 0.05f, 0.3f);
        Clack(s, 1.93f, 1.0f, 1.0f);
        Room(s);
        return s.Finish(Peak);
    }

    /// <summary>A shell thumbed into the tube: a short scrape and a click as the latch catches it.</summary>
    public static float[] ShotgunShell()
    {
        var s = new SoundBuilder(0.7f, seed: 203);
        Slide(s, 0.02f, 0.1f, 0.4f);
        Clack(s, 0.12f, 0.35f, 0.8f);
        s.Thump(0.125f, 500, 300, 0.01f, 0.015f, 0.2f);
        Room(s);
        return s.Finish(Peak);
    }

    /// <summary>The pump racked back and driven forward, each stroke ending in a hard clack.</summary>
    public static float[] ShotgunPump()
    {
        var s = new SoundBuilder(1.0f, seed: 204);
        Slide(s, 0.04f, 0.12f, 0.5f);
        Clack(s, 0.16f, 0.8f, 0.9f);
        Slide(s, 0.33f, 0.1f, 0.5f);
        Clack(s, 0.43f, 1.0f, 1.0f);
        Room(s);
        return s.Finish(Peak);
    }

    /// <summary>A soft, short tick for a button: a tiny knock with a little brightness on top.</summary>
    public static float[] Click()
    {
        var s = new SoundBuilder(0.08f, seed: 205);
        s.Thump(0, 1900, 1300, 0.004f, 0.005f, 0.8f);
        s.Burst(0, 0.0002f, 0.0012f, 2500, 9000, 0.4f);
        return s.Finish(ClickPeak);
    }

    static void MagazineChange(SoundBuilder s)
    {
        Clack(s, 0.05f, 0.1f, 0.5f);
        Slide(s, 0.1f, 0.25f, 0.4f);
        s.Burst(0.36f, 0.001f, 0.01f, 600, 4000, 0.2f);
        // The hand fetching the fresh magazine from a pouch.
        s.Swell(0.4f, 0.5f, 300, 2500, 0.04f);
        Slide(s, 0.92f, 0.2f, 0.45f);
        Clack(s, 1.13f, 0.7f, 1.0f);
        s.Burst(1.4f, 0.002f, 0.015f, 150, 1500, 0.4f);
        s.Thump(1.4f, 180, 110, 0.01f, 0.02f, 0.4f);
    }

    /// <summary>The small room the hands are in, so the gaps between parts are not dead silence.</summary>
    static void Room(SoundBuilder s) => s.Reverb(0.15f, 0.7f, 0.5f);

    /// <summary>
    /// A part snapping home at <paramref name="at"/>: a bright tick and a short ring, and for heavier
    /// parts (<paramref name="weight"/> towards 1) a lower ring and a knock through the frame.
    /// </summary>
    static void Clack(SoundBuilder s, float at, float weight, float gain)
    {
        s.Burst(at, 0.0002f, 0.0015f + 0.004f * weight, 1500 - 700 * weight, 10000, gain);
        s.Ring(at, s.Vary(2800 - 1300 * weight, 0.05f), PartPartials, 0.01f + 0.03f * weight, gain * 0.3f);
        s.Thump(at, 420, 200, 0.008f, 0.01f + 0.02f * weight, gain * weight * 0.6f);
    }

    /// <summary>Metal sliding on metal for <paramref name="duration"/>: a rasp whose grain comes from a fast flutter.</summary>
    static void Slide(SoundBuilder s, float at, float duration, float gain)
    {
        var flutterHz = s.Range(30, 45);
        s.Swell(at, duration, 900, 5500, gain,
            t => 0.65f + 0.35f * MathF.Sin(2 * MathF.PI * flutterHz * t) * MathF.Sin(2 * MathF.PI * 11 * t));
    }
}
