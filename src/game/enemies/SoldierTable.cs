using Nightbreach.Game.Audio;
using Nightbreach.Game.Data;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Enemies;

/// <summary>
/// Reads the soldiers' balance from content/soldiers.json: the walking speed and turn rate, and for
/// each difficulty the field of view and the handling of each of the two guns. Every field is named,
/// required and checked against its range; the meaning of each is given on <see cref="SoldierBalance"/>
/// and <see cref="EnemyLoadout"/>.
/// </summary>
public static class SoldierTable
{
    /// <summary>The file's name in the content folder.</summary>
    public const string FileName = "soldiers.json";

    /// <summary>Loads the balance from the content folder <paramref name="folder"/>.</summary>
    /// <exception cref="DataFileException">The file is missing, unreadable or wrong.</exception>
    public static SoldierTuning Load(string folder) => DataFile.Load(Path.Combine(folder, FileName), Read);

    /// <summary>Reads the balance from JSON text; <paramref name="fileName"/> names it in errors.</summary>
    /// <exception cref="DataFileException">The text is not a valid soldier table.</exception>
    public static SoldierTuning Parse(string json, string fileName) => DataFile.Parse(json, fileName, Read);

    /// <summary>The key of a difficulty in the file, such as "easy".</summary>
    public static string Key(Difficulty difficulty) => difficulty.Name.ToLowerInvariant();

    static SoldierTuning Read(DataNode root)
    {
        var file = root.Object("a soldier table (an object with \"walkSpeed\", \"turnRate\" and \"difficulties\")");
        var walkSpeed = file.Required("walkSpeed").Between(0.1f, 20f);
        var turnRate = file.Required("turnRate").Between(0.1f, 100f);
        var list = file.Required("difficulties").Object("the difficulties (an object with " + string.Join(", ", Difficulty.All.Select(d => $"\"{Key(d)}\"")) + ")");
        var balances = Difficulty.All.Select(d => ReadDifficulty(list.Required(Key(d)), walkSpeed, turnRate)).ToList();
        list.Finish();
        file.Finish();
        return new SoldierTuning(balances);
    }

    static SoldierBalance ReadDifficulty(DataNode node, float walkSpeed, float turnRate)
    {
        var entry = node.Object("a difficulty's balance (an object with \"sightRange\", \"sightWidth\", \"sightCheckSeconds\", \"rifle\" and \"shotgun\")");
        var balance = new SoldierBalance(
            walkSpeed,
            turnRate,
            entry.Required("sightRange").Between(2f, 200f),
            entry.Required("sightWidth").Between(0.5f, 200f),
            entry.Required("sightCheckSeconds").Between(0.05f, 5f),
            ReadGun(entry.Required("rifle"), false, SoundNames.RifleShot),
            ReadGun(entry.Required("shotgun"), true, SoundNames.ShotgunShot));
        entry.Finish();
        return balance;
    }

    static EnemyLoadout ReadGun(DataNode node, bool shotgun, string report)
    {
        var gun = node.Object("a gun's handling (an object with \"range\", \"shots\", \"shotSeconds\", \"burstPauseSeconds\", \"magazine\", \"reloadSeconds\", \"spread\", \"minSpread\", \"spreadTightening\", \"damage\" and \"bulletSpeed\")");
        var range = gun.Required("range").Between(1f, 200f);
        var shots = gun.Required("shots").Integer(1, 20);
        var shotSeconds = gun.Required("shotSeconds").Between(0f, 5f);
        var pause = gun.Required("burstPauseSeconds").Between(0.05f, 30f);
        var magazine = gun.Required("magazine").Integer(1, 500);
        var reload = gun.Required("reloadSeconds").Between(0.1f, 30f);
        var spread = gun.Required("spread").Between(0f, 45f);
        var minSpreadNode = gun.Required("minSpread");
        var minSpread = minSpreadNode.Between(0f, 45f);
        if (minSpread > spread) throw minSpreadNode.Error($"expected at most the spread of {Invariant.Text(spread)}, found {Invariant.Text(minSpread)}");
        var tightening = gun.Required("spreadTightening").Between(0f, 100f);
        var damage = gun.Required("damage").Integer(1, 1000);
        var speed = gun.Required("bulletSpeed").Between(5f, 500f);
        gun.Finish();
        return new EnemyLoadout(shotgun, report, range, shots, shotSeconds, pause, magazine, reload, spread, minSpread, tightening, damage, speed);
    }
}
