namespace Nightbreach.Game.Audio.Synthesis;

/// <summary>
/// The gadgets and hazards: explosions near and far, the flashbang's bang and the ringing it leaves,
/// the EMP's crackle, the noise maker's beeps, the breach charge going on and its clicker, glass
/// shattering, a mine's chirp and the pop of one shot out.
/// </summary>
static class GadgetSounds
{
    // Blasts are the loudest things in the game, like the gun reports.
    const float BlastPeak = 0.95f;
    const float DevicePeak = 0.6f;

    // A small glass pane: bright, close, inharmonic partials.
    static ReadOnlySpan<float> GlassPartials => [1f, 2.32f, 4.25f, 6.63f];

    /// <summary>Up close: a hard crack, a body-shaking boom, debris raining down and the room's roll.</summary>
    public static float[] ExplosionNear()
    {
        var s = new SoundBuilder(3.4f, seed: 501);
        s.Burst(0, 0.0003f, 0.006f, 1500, 14000, 1.0f);
        s.Burst(0, 0.002f, 0.12f, 60, 4000, 1.2f);
        s.Thump(0, 110, 32, 0.05f, 0.3f, 1.6f);
        s.Burst(0.02f, 0.03f, 0.6f, 40, 500, 0.35f);
        for (var i = 0; i < 40; i++)
        {
            var at = s.Range(0.15f, 1.6f);
            s.Burst(at, 0.0003f, s.Range(0.003f, 0.012f), 800, 7000, 0.22f * (1 - at / 1.8f));
        }
        s.Reverb(0.3f, 0.84f, 0.45f);
        s.Echoes(0.3f, 0.27f, 2, 0.3f, 0.5f, 1500);
        return s.Finish(BlastPeak);
    }

    /// <summary>From across the map: the crack gone, a dull low thud and a long roll off the buildings.</summary>
    public static float[] ExplosionFar()
    {
        var s = new SoundBuilder(4.5f, seed: 502);
        s.Thump(0, 70, 26, 0.08f, 0.5f, 1.2f);
        s.Burst(0, 0.01f, 0.4f, 30, 450, 1.0f);
        s.Burst(0.05f, 0.2f, 0.9f, 30, 250, 0.3f);
        s.Echoes(0.45f, 0.5f, 4, 0.45f, 0.6f, 400);
        return s.Finish(BlastPeak);
    }

    /// <summary>A flashbang going off: a piercing bang, brighter and shorter than a grenade, with a metallic ping of the body.</summary>
    public static float[] FlashbangBang()
    {
        var s = new SoundBuilder(1.8f, seed: 503);
        s.Burst(0, 0.0002f, 0.01f, 2500, 16000, 1.2f);
        s.Burst(0, 0.001f, 0.05f, 300, 8000, 1.0f);
        s.Thump(0, 160, 55, 0.02f, 0.12f, 0.9f);
        s.Ring(0.002f, 2100, [1f, 1.58f, 2.41f], 0.08f, 0.2f);
        s.Reverb(0.35f, 0.82f, 0.35f);
        return s.Finish(BlastPeak);
    }

    /// <summary>The ringing in the ears after a flash: a thin high tone and a faint hiss that die away over the seconds of blindness.</summary>
    public static float[] FlashRing()
    {
        var s = new SoundBuilder(3.6f, seed: 504);
        s.Ring(0, 4300, [1f, 1.004f], 1.1f, 1.0f);
        s.Ring(0, 6100, [1f], 0.6f, 0.25f);
        s.Burst(0, 0.05f, 0.5f, 3000, 9000, 0.06f);
        return s.Finish(DevicePeak);
    }

    /// <summary>An EMP charge winding up: crackles that come thicker and a hum that rises, to a snap as it fires.</summary>
    public static float[] EmpCrackle()
    {
        const float windUp = 1.5f;
        var s = new SoundBuilder(2.0f, seed: 505);
        s.Chirp(0, windUp, 90, 700, 30, 0.35f);
        for (var i = 0; i < 90; i++)
        {
            // Later in the wind-up the sparks come more often: draw their time towards the end.
            var at = windUp * MathF.Sqrt(s.Range(0f, 1f));
            s.Burst(at, 0.0001f, s.Range(0.0008f, 0.003f), 2500, 12000, s.Range(0.2f, 0.5f));
        }
        s.Burst(windUp, 0.0002f, 0.02f, 1200, 14000, 1.0f);
        s.Thump(windUp, 300, 80, 0.01f, 0.06f, 0.6f);
        s.Burst(windUp, 0.005f, 0.15f, 2000, 9000, 0.12f);
        return s.Finish(DevicePeak);
    }

    /// <summary>One beep of the noise maker: two short, hard electronic tones, loud enough to carry down a corridor.</summary>
    public static float[] NoiseBeep()
    {
        var s = new SoundBuilder(0.45f, seed: 506);
        s.Chirp(0, 0.09f, 2350, 2350, 0, 1.0f);
        s.Chirp(0.14f, 0.09f, 2350, 2350, 0, 1.0f);
        s.Reverb(0.15f, 0.7f, 0.4f);
        return s.Finish(DevicePeak);
    }

    /// <summary>The breach charge pressed on: a soft thud against the wall, the tape's rip and two arming beeps.</summary>
    public static float[] BreachPlace()
    {
        var s = new SoundBuilder(1.0f, seed: 507);
        s.Thump(0, 180, 90, 0.01f, 0.04f, 0.8f);
        s.Burst(0, 0.001f, 0.02f, 200, 2500, 0.5f);
        s.Swell(0.08f, 0.18f, 1500, 7000, 0.25f);
        s.Chirp(0.42f, 0.06f, 1900, 1900, 0, 0.5f);
        s.Chirp(0.56f, 0.06f, 2600, 2600, 0, 0.5f);
        return s.Finish(DevicePeak);
    }

    /// <summary>The detonator squeezed: a plastic double click and a last sharp beep.</summary>
    public static float[] BreachDetonate()
    {
        var s = new SoundBuilder(0.5f, seed: 508);
        s.Burst(0, 0.0002f, 0.002f, 2000, 9000, 0.9f);
        s.Thump(0, 900, 500, 0.004f, 0.008f, 0.3f);
        s.Burst(0.07f, 0.0002f, 0.002f, 2000, 9000, 0.7f);
        s.Chirp(0.12f, 0.1f, 3200, 3200, 0, 0.6f);
        return s.Finish(DevicePeak);
    }

    /// <summary>A pane shattering: a bright crash and shards tinkling down for a second.</summary>
    public static float[] GlassBreak()
    {
        var s = new SoundBuilder(1.6f, seed: 509);
        s.Burst(0, 0.0003f, 0.03f, 2000, 15000, 1.0f);
        s.Burst(0, 0.001f, 0.08f, 600, 6000, 0.5f);
        for (var i = 0; i < 30; i++)
        {
            var at = s.Range(0.02f, 1.0f);
            s.Ring(at, s.Range(2500, 6500), GlassPartials, s.Range(0.02f, 0.06f), 0.3f * (1.1f - at));
        }
        s.Reverb(0.2f, 0.75f, 0.3f);
        return s.Finish(BlastPeak);
    }

    /// <summary>A mine's armed chirp: a tiny electronic blip rising in pitch, heard only up close.</summary>
    public static float[] MineChirp()
    {
        var s = new SoundBuilder(0.2f, seed: 510);
        s.Chirp(0, 0.07f, 1800, 3000, 0, 1.0f);
        return s.Finish(DevicePeak);
    }

    /// <summary>A mine shot out or knocked out: an electric zap, a small pop and a fizz of sparks.</summary>
    public static float[] SparkPop()
    {
        var s = new SoundBuilder(1.0f, seed: 511);
        s.Burst(0, 0.0002f, 0.004f, 2000, 14000, 1.0f);
        s.Thump(0, 260, 90, 0.01f, 0.05f, 0.7f);
        for (var i = 0; i < 25; i++)
        {
            var at = s.Range(0.01f, 0.6f);
            s.Burst(at, 0.0001f, s.Range(0.0008f, 0.002f), 3000, 12000, 0.35f * (1 - at / 0.7f));
        }
        s.Reverb(0.15f, 0.7f, 0.4f);
        return s.Finish(DevicePeak);
    }
}
