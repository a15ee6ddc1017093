namespace Nightbreach.Game.Audio.Synthesis;

/// <summary>
/// The watching machines and the things that give them away: the drone's rotors, a security camera's
/// blink, a camera shot out in sparks, and a target dummy slamming down.
/// </summary>
static class SurveillanceSounds
{
    /// <summary>One turn of the rotors' hum; the drone loops it.</summary>
    public const float HumLoopSeconds = 1f;

    const float Peak = 0.7f;
    const float QuietPeak = 0.5f;

    // Each rotor's blades pass 55 times a second; the two pairs run a little apart and beat.
    const float BladePassHz = 55f;

    static ReadOnlySpan<float> MotorHarmonics => [1f, 0.5f, 0.3f, 0.15f, 0.08f];
    static ReadOnlySpan<float> ArcHarmonics => [1f, 0.7f, 0.5f, 0.4f, 0.3f, 0.2f];
    static ReadOnlySpan<float> BeepHarmonics => [1f, 0.1f];
    static ReadOnlySpan<float> PlatePartials => [1f, 1.52f, 2.37f, 3.18f, 4.4f];

    /// <summary>Small motors whining under the buzz of their blades and the rush of air they push: a seamless 1 s loop.</summary>
    public static float[] DroneHum()
    {
        var s = new SoundBuilder(HumLoopSeconds, seed: 701, looping: true);
        Func<float, float> blades = t => 0.7f + 0.3f * MathF.Sin(2 * MathF.PI * BladePassHz * t);
        s.Hum(220, MotorHarmonics, 0.35f, blades);
        s.Hum(233, MotorHarmonics, 0.28f, t => 0.7f + 0.3f * MathF.Sin(2 * MathF.PI * BladePassHz * t + 1.7f));
        // Air: two swells half a loop apart add up to an even rush.
        s.Swell(0, HumLoopSeconds, 400, 3500, 0.35f, blades);
        s.Swell(HumLoopSeconds / 2, HumLoopSeconds, 400, 3500, 0.35f, blades);
        return s.FinishLoop(QuietPeak);
    }

    /// <summary>The relay of a camera's light closing and its short electronic pip.</summary>
    public static float[] CameraTick()
    {
        var s = new SoundBuilder(0.15f, seed: 702);
        s.Burst(0, 0.0002f, 0.0015f, 2500, 10000, 0.6f);
        s.Tone(0.004f, 0.045f, 2700, BeepHarmonics, 0.5f, t => MathF.Exp(-t / 0.03f));
        return s.Finish(QuietPeak);
    }

    /// <summary>A camera's electronics going: a pop, an arc buzzing out and sparks crackling for half a second.</summary>
    public static float[] CameraSparks()
    {
        var s = new SoundBuilder(1.0f, seed: 703);
        s.Thump(0, 200, 60, 0.01f, 0.05f, 0.9f);
        s.Burst(0, 0.0005f, 0.02f, 500, 9000, 0.8f);
        s.Tone(0.01f, 0.3f, 120, ArcHarmonics, 0.15f, t => MathF.Exp(-t / 0.09f) * (0.6f + 0.4f * MathF.Sin(2 * MathF.PI * 31 * t)));
        for (var i = 0; i < 30; i++)
        {
            // Fewer and fainter as the sparks die.
            var at = 0.02f + 0.5f * MathF.Pow(s.Range(0, 1), 1.6f);
            s.Burst(at, 0.0002f, s.Range(0.001f, 0.003f), 2500, 11000, s.Range(0.2f, 0.5f) * (1 - at));
        }
        s.Reverb(0.12f, 0.7f, 0.5f);
        return s.Finish(Peak);
    }

    /// <summary>A steel target plate slamming flat a third of a second after the hit: a clang, a thud and a short rattle.</summary>
    public static float[] DecoyFall()
    {
        var s = new SoundBuilder(1.2f, seed: 704);
        // The hinge turning.
        s.Swell(0.02f, 0.28f, 1200, 5000, 0.05f, t => 0.6f + 0.4f * MathF.Sin(2 * MathF.PI * 40 * t));
        const float slam = 1 / 3f;
        s.Burst(slam, 0.0003f, 0.006f, 800, 9000, 0.8f);
        s.Ring(slam, s.Vary(480, 0.03f), PlatePartials, 0.14f, 0.45f);
        s.Thump(slam, 160, 70, 0.015f, 0.05f, 0.7f);
        // The plate settles with two smaller bounces.
        s.Burst(slam + 0.09f, 0.0003f, 0.004f, 1000, 8000, 0.3f);
        s.Ring(slam + 0.09f, s.Vary(480, 0.03f), PlatePartials, 0.06f, 0.15f);
        s.Burst(slam + 0.15f, 0.0003f, 0.003f, 1000, 8000, 0.15f);
        s.Reverb(0.15f, 0.72f, 0.45f);
        return s.Finish(Peak);
    }
}
