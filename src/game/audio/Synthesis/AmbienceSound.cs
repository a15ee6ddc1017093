namespace Nightbreach.Game.Audio.Synthesis;

/// <summary>
/// The day's bed, made to loop: wind in gusts, the low rumble and hiss of a city far off, a car going
/// by and birds calling. Every layer is laid into a looping buffer, and every slow change repeats a
/// whole number of times per loop, so the end runs into the start without a seam.
/// </summary>
static class AmbienceSound
{
    /// <summary>The loop's length: long enough that its birds and the car do not come round too often.</summary>
    public const float LoopSeconds = 12f;

    // A bed, not an event: quiet enough to play under everything else at catalogue volume.
    const float Peak = 0.5f;

    const float Cycle = 2 * MathF.PI / LoopSeconds;

    /// <summary>The loop.</summary>
    public static float[] Day()
    {
        var s = new SoundBuilder(LoopSeconds, seed: 501, looping: true);
        Bed(s, 40, 450, 1.0f, t => 0.7f + 0.2f * MathF.Sin(2 * Cycle * t) + 0.1f * MathF.Sin(5 * Cycle * t + 1.3f));
        Bed(s, 700, 1500, 0.25f, t => Gust(MathF.Sin(3 * Cycle * t + 0.4f)));
        Bed(s, 30, 160, 0.8f, null);
        Bed(s, 200, 1500, 0.12f, null);
        s.Swell(s.Range(2, 8), 4.5f, 150, 900, 0.25f);
        Birds(s);
        return s.FinishLoop(Peak);
    }

    /// <summary>A steady band of noise across the whole loop: two swells half a loop apart add up to an even level.</summary>
    static void Bed(SoundBuilder s, float lowHz, float highHz, float gain, Func<float, float>? gainAt)
    {
        s.Swell(0, LoopSeconds, lowHz, highHz, gain, gainAt);
        s.Swell(LoopSeconds / 2, LoopSeconds, lowHz, highHz, gain, gainAt);
    }

    /// <summary>Turns a slow wave into gusts that rise out of near-calm and fall back.</summary>
    static float Gust(float wave)
    {
        var lift = MathF.Max(0, wave);
        return 0.2f + lift * lift;
    }

    /// <summary>A few phrases of three to six notes, each bird with its own pitch and direction of glide.</summary>
    static void Birds(SoundBuilder s)
    {
        for (var phrase = 0; phrase < 7; phrase++)
        {
            var at = s.Range(0, LoopSeconds);
            var pitch = s.Range(2800, 4800);
            var glide = s.Range(0.7f, 1.35f);
            var gain = s.Range(0.02f, 0.05f);
            var notes = (int)s.Range(3, 6.99f);
            for (var note = 0; note < notes; note++)
            {
                var duration = s.Range(0.04f, 0.12f);
                s.Chirp(at, duration, s.Vary(pitch, 0.05f), pitch * glide, s.Range(25, 45), gain);
                at += duration + s.Range(0.03f, 0.1f);
            }
        }
    }
}
