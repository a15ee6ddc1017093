using Nightbreach.Game.Data;

namespace Nightbreach.Game.Weapons;

/// <summary>
/// Reads the player's guns from content/guns.json, by gun index in the armoury's order. Every field
/// is named, required and checked against its range; the meaning of each is given on
/// <see cref="GunStats"/> and <see cref="GunLook"/>.
/// </summary>
public static class GunTable
{
    /// <summary>The file's name in the content folder.</summary>
    public const string FileName = "guns.json";

    // Every gun is built into each mission, so their number is kept to what a mission carries lightly.
    const int MaxGuns = 32;

    static readonly IReadOnlyList<(string Name, GunKind Value)> kinds =
        [("pistol", GunKind.Pistol), ("smg", GunKind.Smg), ("rifle", GunKind.Rifle), ("machineGun", GunKind.MachineGun), ("sniper", GunKind.Sniper), ("shotgun", GunKind.Shotgun)];

    // The finishes of grips, stocks and handguards.
    static readonly IReadOnlyList<(string Name, Rgba Value)> furniture =
    [
        ("polymer", new Rgba(0.08f, 0.085f, 0.09f, 1f)),
        ("tan", new Rgba(0.55f, 0.46f, 0.33f, 1f)),
        ("olive", new Rgba(0.28f, 0.31f, 0.2f, 1f)),
        ("walnut", new Rgba(0.36f, 0.21f, 0.11f, 1f)),
    ];

    /// <summary>Loads the guns from the content folder <paramref name="folder"/>.</summary>
    /// <exception cref="DataFileException">The file is missing, unreadable or wrong.</exception>
    public static IReadOnlyList<GunStats> Load(string folder) => DataFile.Load(Path.Combine(folder, FileName), Read);

    /// <summary>Reads guns from JSON text; <paramref name="fileName"/> names it in errors.</summary>
    /// <exception cref="DataFileException">The text is not a valid gun table.</exception>
    public static IReadOnlyList<GunStats> Parse(string json, string fileName) => DataFile.Parse(json, fileName, Read);

    static IReadOnlyList<GunStats> Read(DataNode root)
    {
        var file = root.Object("a gun table (an object with \"guns\")");
        var guns = file.Required("guns").Array("guns", 1, MaxGuns).Select(ReadGun).ToList();
        file.Finish();
        return guns;
    }

    static GunStats ReadGun(DataNode node)
    {
        var gun = node.Object("a gun (an object with \"kind\", \"look\", \"fire\", \"recoil\" and \"handling\")");
        var stats = new GunStats(
            gun.Required("kind").Choice(kinds),
            ReadLook(gun.Required("look")),
            ReadFire(gun.Required("fire")),
            ReadRecoil(gun.Required("recoil")),
            ReadHandling(gun.Required("handling")));
        gun.Finish();
        return stats;
    }

    static GunLook ReadLook(DataNode node)
    {
        var look = node.Object("a look (an object with \"length\", \"furniture\", \"scope\", \"curvedMagazine\" and \"reportPitch\")");
        var result = new GunLook(
            look.Required("length").Between(0.25f, 4f),
            look.Required("furniture").Choice(furniture),
            look.Required("scope").Bool(),
            look.Required("curvedMagazine").Bool(),
            look.Required("reportPitch").Between(0.25f, 3f));
        look.Finish();
        return result;
    }

    static Firepower ReadFire(DataNode node)
    {
        var fire = node.Object("a fire (an object with \"fireRate\", \"magazineSize\", \"magazines\", \"damage\" and \"noiseRange\")");
        var result = new Firepower(
            fire.Required("fireRate").Between(0.01f, 10f),
            fire.Required("magazineSize").Integer(1, 1000),
            fire.Required("magazines").Integer(0, 1000),
            fire.Required("damage").Between(0.01f, 10000f),
            fire.Required("noiseRange").Between(0f, 500f));
        fire.Finish();
        return result;
    }

    static Recoil ReadRecoil(DataNode node)
    {
        var recoil = node.Object("a recoil (an object with \"up\", \"upMax\", \"upDecay\", \"side\", \"sideMax\", \"sideDecay\", \"shake\" and \"shakeRoughness\")");
        var result = new Recoil(
            recoil.Required("up").Between(0f, 1f),
            recoil.Required("upMax").Between(0f, 1f),
            recoil.Required("upDecay").Between(0f, 10f),
            recoil.Required("side").Between(0f, 1f),
            recoil.Required("sideMax").Between(0f, 1f),
            recoil.Required("sideDecay").Between(0f, 10f),
            recoil.Required("shake").Between(0f, 20f),
            recoil.Required("shakeRoughness").Between(0f, 100f));
        recoil.Finish();
        return result;
    }

    static Handling ReadHandling(DataNode node)
    {
        var handling = node.Object("a handling (an object with \"walkSpeed\", \"hipError\", \"moveError\", \"aimSeconds\", \"aimFieldOfView\", \"aimedKick\", \"reloadSeconds\" and \"reloadEmptySeconds\")");
        var result = new Handling(
            handling.Required("walkSpeed").Between(1f, 1000f),
            handling.Required("hipError").Between(0f, 1f),
            handling.Required("moveError").Between(0f, 1f),
            handling.Required("aimSeconds").Between(0.01f, 10f),
            handling.Required("aimFieldOfView").Between(1f, 179f),
            handling.Required("aimedKick").Bool(),
            handling.Required("reloadSeconds").Between(0f, 30f),
            handling.Required("reloadEmptySeconds").Between(0f, 30f));
        handling.Finish();
        return result;
    }
}
