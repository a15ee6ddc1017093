namespace Nightbreach.Game.Audio.Synthesis;

/// <summary>
/// The five gun reports. Each is a crack (the bullet's shock wave), a blast (the muzzle gas), a
/// falling body thump and the space it goes off in; the kinds differ in how bright, how heavy and
/// how long each layer is.
/// </summary>
static class GunReports
{
    // Reports sit near full scale: they are the loudest thing in the game's mix.
    const float Peak = 0.95f;

    /// <summary>Snappy and mid-bright, the slide's clack just after, a short indoor tail.</summary>
    public static float[] Pistol()
    {
        var s = new SoundBuilder(1.2f, seed: 101);
        s.Burst(0, 0.0003f, 0.006f, 2000, 12000, 0.8f);
        s.Burst(0, 0.0005f, 0.025f, 250, 4000, 1.0f);
        s.Thump(0, 240, 95, 0.012f, 0.04f, 0.7f);
        s.Burst(0.022f, 0.0002f, 0.002f, 3000, 9000, 0.15f);
        s.Burst(0.004f, 0.004f, 0.14f, 200, 2500, 0.06f);
        s.Reverb(0.35f, 0.78f, 0.35f);
        return s.Finish(Peak);
    }

    /// <summary>A hard supersonic crack over a broad blast, then one echo off a far wall.</summary>
    public static float[] Rifle()
    {
        var s = new SoundBuilder(1.8f, seed: 102);
        s.Burst(0, 0.0002f, 0.004f, 3000, 15000, 1.0f);
        s.Burst(0, 0.0005f, 0.04f, 150, 5000, 1.0f);
        s.Thump(0, 170, 60, 0.015f, 0.07f, 0.9f);
        s.Burst(0.005f, 0.006f, 0.3f, 150, 2000, 0.08f);
        s.Reverb(0.35f, 0.82f, 0.4f);
        s.Echoes(0.21f, 0.19f, 2, 0.3f, 0.5f, 1800);
        return s.Finish(Peak);
    }

    /// <summary>Punchy and short-lived, with the action's clatter, so a burst stays a row of distinct shots.</summary>
    public static float[] MachineGun()
    {
        var s = new SoundBuilder(0.8f, seed: 103);
        s.Burst(0, 0.0002f, 0.003f, 2500, 10000, 0.6f);
        s.Burst(0, 0.0004f, 0.016f, 200, 3000, 1.0f);
        s.Thump(0, 150, 70, 0.008f, 0.03f, 1.0f);
        s.Ring(0.025f, 1250, [1f, 1.52f, 2.17f], 0.012f, 0.08f);
        s.Burst(0.003f, 0.003f, 0.08f, 150, 1500, 0.05f);
        s.Reverb(0.2f, 0.7f, 0.5f);
        return s.Finish(Peak);
    }

    /// <summary>A deep, dull boom: the heaviest body, a darker blast and a long roll.</summary>
    public static float[] Shotgun()
    {
        var s = new SoundBuilder(2.0f, seed: 104);
        s.Burst(0, 0.0004f, 0.005f, 1500, 7000, 0.4f);
        s.Burst(0, 0.001f, 0.07f, 80, 2200, 1.0f);
        s.Thump(0, 120, 45, 0.03f, 0.12f, 1.3f);
        s.Burst(0.01f, 0.01f, 0.15f, 60, 800, 0.35f);
        s.Burst(0.01f, 0.02f, 0.45f, 80, 1200, 0.08f);
        s.Reverb(0.35f, 0.84f, 0.5f);
        s.Echoes(0.28f, 0.25f, 2, 0.3f, 0.5f, 1200);
        return s.Finish(Peak);
    }

    /// <summary>The sharpest crack, a big body and echoes that roll away across the map for seconds.</summary>
    public static float[] Sniper()
    {
        var s = new SoundBuilder(3.2f, seed: 105);
        s.Burst(0, 0.0002f, 0.004f, 4000, 16000, 1.3f);
        s.Burst(0, 0.0005f, 0.06f, 120, 6000, 1.0f);
        s.Thump(0, 130, 48, 0.02f, 0.1f, 1.0f);
        s.Burst(0.01f, 0.03f, 0.7f, 80, 1500, 0.07f);
        s.Reverb(0.3f, 0.85f, 0.45f);
        s.Echoes(0.35f, 0.3f, 4, 0.35f, 0.65f, 1200);
        return s.Finish(Peak);
    }
}
