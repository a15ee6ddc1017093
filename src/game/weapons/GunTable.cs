namespace Nightbreach.Game.Weapons;

/// <summary>
/// The thirteen guns by gun index, the same order as the armoury's list in content/armoury.json
/// (which holds their names, prices and descriptions). Index 12 is the shotgun.
/// </summary>
/// <remarks>
/// Balance: pistols are quick to aim and walk fastest; the SMGs spray close up; the rifles are the
/// all-rounders; the machine guns carry a lot and slow the player down; the snipers kill with one body
/// hit but kick hard, scatter from the hip and walk slowest of the precise guns; the shotgun's nine
/// pellets of 15 kill close up. Automatic recoil builds up over the first shots of a burst and climbs
/// the view by 6–9° a second at full build-up; a single heavy shot kicks by 1.5–5.5°.
/// </remarks>
public static class GunTable
{
    /// <summary>The gun index of the shotgun.</summary>
    public const int ShotgunIndex = 12;

    static readonly Rgba Polymer = new(0.08f, 0.085f, 0.09f, 1f);
    static readonly Rgba Tan = new(0.55f, 0.46f, 0.33f, 1f);
    static readonly Rgba Olive = new(0.28f, 0.31f, 0.2f, 1f);
    static readonly Rgba Walnut = new(0.36f, 0.21f, 0.11f, 1f);

    /// <summary>Every gun, by gun index.</summary>
    // Each row: kind; look (length, furniture, scope, curved magazine, report pitch);
    // fire (seconds between shots, magazine, reserve, damage, noise radius);
    // recoil (up, up cap, up decay/s, side, side cap, side decay/s, shake, shake roughness);
    // handling (walk speed, hip error, move error, aim seconds, aimed field of view, aimed kick, reload s, empty reload s).
    public static IReadOnlyList<GunStats> All { get; } =
    [
        // 0: the service pistol every player owns.
        new(GunKind.Pistol, new(1f, Polymer, Scope: false, CurvedMagazine: false, 1.05f),
            new(0.16f, 12, 6, 24, 12),
            new(0.007f, 0.007f, 0.05f, 0.0008f, 0.002f, 0.02f, 0.8f, 9f),
            new(230, 0.010f, 0.004f, 0.14f, 50, true, 1.3f, 1.7f)),
        // 1: a heavy .45: fewer, harder rounds.
        new(GunKind.Pistol, new(1.12f, Walnut, Scope: false, CurvedMagazine: false, 0.85f),
            new(0.28f, 8, 6, 42, 15),
            new(0.012f, 0.012f, 0.05f, 0.001f, 0.003f, 0.02f, 1.3f, 10f),
            new(225, 0.012f, 0.005f, 0.15f, 48, true, 1.4f, 1.8f)),
        // 2: a compact SMG.
        new(GunKind.Smg, new(1f, Polymer, Scope: false, CurvedMagazine: false, 1.1f),
            new(0.075f, 30, 5, 17, 12),
            new(0.0012f, 0.004f, 0.008f, 0.0008f, 0.003f, 0.006f, 0.5f, 12f),
            new(220, 0.016f, 0.004f, 0.17f, 50, false, 1.6f, 2.1f)),
        // 3: a PDW: the fastest rate, the lightest rounds.
        new(GunKind.Smg, new(0.92f, Tan, Scope: false, CurvedMagazine: false, 1.22f),
            new(0.06f, 40, 4, 14, 10),
            new(0.001f, 0.0031f, 0.006f, 0.0009f, 0.0035f, 0.006f, 0.45f, 13f),
            new(225, 0.018f, 0.004f, 0.16f, 50, false, 1.8f, 2.3f)),
        // 4: a carbine: a short rifle that handles like an SMG.
        new(GunKind.Rifle, new(0.9f, Polymer, Scope: false, CurvedMagazine: true, 1.06f),
            new(0.1f, 30, 4, 27, 15),
            new(0.0018f, 0.0052f, 0.01f, 0.0008f, 0.003f, 0.01f, 0.6f, 11f),
            new(205, 0.014f, 0.006f, 0.2f, 45, false, 1.9f, 2.4f)),
        // 5: the assault rifle.
        new(GunKind.Rifle, new(1f, Olive, Scope: false, CurvedMagazine: true, 1f),
            new(0.09f, 30, 4, 30, 16),
            new(0.0018f, 0.0055f, 0.01f, 0.001f, 0.003f, 0.01f, 0.65f, 11f),
            new(200, 0.015f, 0.006f, 0.22f, 44, false, 2f, 2.5f)),
        // 6: a battle rifle: slower and harder hitting.
        new(GunKind.Rifle, new(1.1f, Walnut, Scope: false, CurvedMagazine: false, 0.92f),
            new(0.13f, 20, 4, 40, 18),
            new(0.003f, 0.008f, 0.012f, 0.0012f, 0.004f, 0.012f, 0.8f, 10f),
            new(190, 0.017f, 0.007f, 0.24f, 42, false, 2.1f, 2.7f)),
        // 7: a marksman rifle: a scoped semi-automatic.
        new(GunKind.Rifle, new(1.18f, Tan, Scope: true, CurvedMagazine: false, 0.88f),
            new(0.3f, 10, 5, 60, 20),
            new(0.012f, 0.012f, 0.03f, 0.0012f, 0.003f, 0.012f, 1.1f, 9f),
            new(185, 0.02f, 0.008f, 0.26f, 32, true, 2.2f, 2.8f)),
        // 8: a light machine gun.
        new(GunKind.MachineGun, new(1f, Polymer, Scope: false, CurvedMagazine: false, 0.97f),
            new(0.085f, 100, 2, 28, 18),
            new(0.0015f, 0.006f, 0.008f, 0.0014f, 0.004f, 0.008f, 0.7f, 12f),
            new(160, 0.024f, 0.008f, 0.32f, 48, false, 4f, 4.6f)),
        // 9: a general-purpose machine gun: heavier rounds, heavier still to carry.
        new(GunKind.MachineGun, new(1.12f, Olive, Scope: false, CurvedMagazine: false, 0.88f),
            new(0.1f, 75, 2, 34, 20),
            new(0.002f, 0.008f, 0.01f, 0.0016f, 0.005f, 0.008f, 0.8f, 11f),
            new(150, 0.028f, 0.009f, 0.34f, 46, false, 4.2f, 4.8f)),
        // 10: the bolt-action sniper rifle.
        new(GunKind.Sniper, new(1f, Olive, Scope: true, CurvedMagazine: false, 1f),
            new(1.2f, 5, 6, 100, 30),
            new(0.035f, 0.035f, 0.05f, 0.002f, 0.006f, 0.02f, 2f, 8f),
            new(175, 0.04f, 0.012f, 0.3f, 20, true, 2.6f, 3.2f)),
        // 11: a .50 anti-materiel rifle.
        new(GunKind.Sniper, new(1.15f, Polymer, Scope: true, CurvedMagazine: false, 0.85f),
            new(1.5f, 5, 5, 150, 35),
            new(0.048f, 0.048f, 0.06f, 0.003f, 0.006f, 0.02f, 2.6f, 7f),
            new(165, 0.05f, 0.014f, 0.34f, 16, true, 3f, 3.6f)),
        // 12: the pump shotgun, loaded shell by shell into its tube of 8.
        new(GunKind.Shotgun, new(1f, Walnut, Scope: false, CurvedMagazine: false, 1f),
            new(0.9f, 8, 32, 15, 18),
            new(0.026f, 0.026f, 0.05f, 0.002f, 0.006f, 0.02f, 1.8f, 9f),
            new(200, 0.045f, 0.006f, 0.2f, 52, true, 0f, 0f)),
    ];
}
