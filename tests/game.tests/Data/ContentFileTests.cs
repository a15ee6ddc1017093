/*
 * Proves the content loader from both sides: the shipped folder loads with tables that fit
 * together, and a copy with one damaged value is refused with an exact message. A row of
 * DamagedFields is applied by ContentCopy.Edit in a temporary folder, LoadError loads that folder
 * and hands back the DataFileException, and the test compares its text. LoadError also serves
 * DamagedFileTests. The expected messages spell out limits and key lists, so a change to a range,
 * a key or a list's size in the format has to be made in the rows here as well.
 */
using Nightbreach.Game.Data;
using Nightbreach.Game.Hud;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Tests.Data;

/// <summary>Every shipped data file loads, and a damaged copy of any of them stops the load with one message naming the file and the field.</summary>
public class ContentFileTests
{
    [Fact]
    public void ShippedContent_Loads_WithAnArmouryEntryForEveryGunAndClass()
    {
        var content = GameContent.Load();

        // These counts are pinned to the shipped files: adding or removing a map, gun or class
        // fails here until the number is changed too.
        Assert.Equal(6, content.Maps.Count);
        // Guns and their armoury entries are compared as a pair because they must grow together.
        // The loader itself refuses an armoury of another length, as the row that removes guns[12]
        // from armoury.json shows.
        Assert.Equal((13, 13), (content.Guns.Count, content.Armoury.Guns.Count));
        Assert.Equal((10, 10), (content.Classes.Count, content.Armoury.Classes.Count));
        // Index 12 is the last of the 13 guns, so an entry dropped, added or moved earlier in the
        // list shows up as a wrong name here even when the count still holds.
        Assert.Equal("Buck Pump", content.Armoury.Guns[12].Name);
        // Both layouts must cover the same controls as ControlNames. A new control therefore needs
        // a spot in touchHud and in touchHudDefault, or the load is refused as in the row without
        // touchHudDefault.Reload.
        Assert.Equal(TouchLayouts.ControlNames, content.TouchLayouts.TouchHud.Keys);
        Assert.Equal(TouchLayouts.ControlNames, content.TouchLayouts.TouchHudDefault.Keys);
    }

    /// <summary>
    /// Each row holds the file, the path to edit, the new JSON and the whole expected message. A
    /// null JSON removes the value: an object then lacks the key, while an array closes up, so
    /// removing guns[12] from the armoury leaves 12 items and the error names the list "guns", not
    /// the entry. A path whose key is not in the file yet, such as guns[12].fire.rpm, adds it as an
    /// unknown key. Messages give a map's bare file name, without "maps/", and shorten a long found
    /// string: 201 letters appear as 40 and an ellipsis.
    /// </summary>
    public static TheoryData<string, string, string?, string> DamagedFields => new()
    {
        // Wrong type, missing field, unknown field and out-of-range number, file by file.
        { "guns.json", "guns[3].fire.damage", "\"lots\"", "guns.json: guns[3].fire.damage: expected a number from 0.01 to 10000, found \"lots\"" },
        { "guns.json", "guns[0].handling.walkSpeed", null, "guns.json: guns[0].handling.walkSpeed: missing; expected a number from 1 to 1000" },
        { "guns.json", "guns[12].fire.rpm", "600", "guns.json: guns[12].fire.rpm: unknown key; expected one of fireRate, magazineSize, magazines, damage, noiseRange" },
        { "guns.json", "guns[7].handling.aimFieldOfView", "200", "guns.json: guns[7].handling.aimFieldOfView: expected a number from 1 to 179, found 200" },
        { "guns.json", "guns[0].look.furniture", "\"chrome\"", "guns.json: guns[0].look.furniture: expected one of polymer, tan, olive, walnut, found \"chrome\"" },
        { "guns.json", "guns[2].fire.magazineSize", "30.5", "guns.json: guns[2].fire.magazineSize: expected a whole number from 1 to 1000, found 30.5" },
        { "classes.json", "classes[0].health", "\"tough\"", "classes.json: classes[0].health: expected a whole number from 1 to 10000, found \"tough\"" },
        { "classes.json", "classes[2].abilities[0].amount", null, "classes.json: classes[2].abilities[0].amount: missing; expected a whole number from 0 to 99" },
        { "classes.json", "classes[2].abilities[2].amount", "1", "classes.json: classes[2].abilities[2].amount: unknown key; expected one of gadget" },
        { "classes.json", "classes[9].abilities[1].amount", "100", "classes.json: classes[9].abilities[1].amount: expected a whole number from 0 to 99, found 100" },
        { "classes.json", "classes[8].abilities[1].amount", "-0.5", "classes.json: classes[8].abilities[1].amount: expected a number from 0 to 99, found -0.5" },
        { "classes.json", "classes[0].abilities[0].gadget", "\"rocket\"", "classes.json: classes[0].abilities[0].gadget: expected one of flashbang, emp, grenade, noiseMaker, drone, miniCamera, speedAdrenaline, slowmoAdrenaline, breachCharge, found \"rocket\"" },
        { "classes.json", "classes[0].abilities[1].gadget", "\"grenade\"", "classes.json: classes[0].abilities[1].gadget: expected a gadget the class does not already have; \"grenade\" is there twice" },
        { "classes.json", "classes[4].abilities[2]", null, "classes.json: classes[4].abilities: expected an array of 3 abilities, found an array of 2 items" },
        { "armoury.json", "guns[0].price", "\"free\"", "armoury.json: guns[0].price: expected a whole number from 0 to 1000000, found \"free\"" },
        { "armoury.json", "classes[4].info", null, "armoury.json: classes[4].info: missing; expected a non-empty string of up to 200 characters" },
        { "armoury.json", "guns[1].damage", "40", "armoury.json: guns[1].damage: unknown key; expected one of name, price, info" },
        { "armoury.json", "classes[1].price", "-5", "armoury.json: classes[1].price: expected a whole number from 0 to 1000000, found -5" },
        { "armoury.json", "guns[12]", null, "armoury.json: guns: expected an array of 13 guns, one for each gun of the gun table, found an array of 12 items" },
        { "touch-layouts.json", "touchHud.Attack.offset", "\"left\"", "touch-layouts.json: touchHud.Attack.offset: expected an array of 2 numbers from -1920 to 1920, found \"left\"" },
        { "touch-layouts.json", "touchHudDefault.Reload", null, "touch-layouts.json: touchHudDefault.Reload: missing; expected a control's spot (an object with \"corner\", \"offset\" and \"size\")" },
        { "touch-layouts.json", "touchHud.Crouch", "{}", "touch-layouts.json: touchHud.Crouch: unknown key; expected one of JoystickMove, Attack, Aim, Reload, Jump, NightVision, LeanL, LeanR, Ability1, Ability2, Ability3" },
        { "touch-layouts.json", "touchHud.Attack.size", "0", "touch-layouts.json: touchHud.Attack.size: expected a number from 20 to 1080, found 0" },
        { "links.json", "youtube", null, "links.json: youtube: missing; expected a link (an object with \"label\" and \"address\")" },
        { "links.json", "kelmo.label", "\"\"", "links.json: kelmo.label: expected a non-empty string of up to 200 characters, found \"\"" },
        { "links.json", "discord.colour", "\"blue\"", "links.json: discord.colour: unknown key; expected one of label, address" },
        { "supply-drop.json", "seconds", "0", "supply-drop.json: seconds: expected a number from 1 to 60, found 0" },
        { "supply-drop.json", "tips", "[]", "supply-drop.json: tips: expected an array of 1 to 100 tips, found an array of 0 items" },
        { "soldiers.json", "difficulties.hard.rifle.minSpread", "9", "soldiers.json: difficulties.hard.rifle.minSpread: expected at most the spread of 2, found 9" },
        { "soldiers.json", "difficulties.extreme", null, "soldiers.json: difficulties.extreme: missing; expected a difficulty's balance (an object with \"sightRange\", \"sightWidth\", \"sightCheckSeconds\", \"rifle\" and \"shotgun\")" },
        { "soldiers.json", "difficulties.easy.shotgun.damage", "0", "soldiers.json: difficulties.easy.shotgun.damage: expected a whole number from 1 to 1000, found 0" },
        { "soldiers.json", "difficulties.normal.sightCheckSeconds", "0", "soldiers.json: difficulties.normal.sightCheckSeconds: expected a number from 0.05 to 5, found 0" },
        { "maps/warehouse.json", "playerStart.yaw", "\"north\"", "warehouse.json: playerStart.yaw: expected a number from -360 to 360, found \"north\"" },
        { "maps/warehouse.json", "intro", null, "warehouse.json: intro: missing; expected an array of 2 to 32 camera keys" },
        { "maps/warehouse.json", "weather", "\"rain\"", "warehouse.json: weather: unknown key; expected one of name, briefing, sky, playerStart, intro, day, night, geometry, traps, enemies" },
        { "maps/warehouse.json", "enemies[0].moveDistance", "-1", "warehouse.json: enemies[0].moveDistance: expected a number from 0.01 to 1000, found -1" },
        // Too large: sizes and places that physics and the batching could not hold.
        { "maps/warehouse.json", "geometry[0].size[0]", "1e20", "warehouse.json: geometry[0].size[0]: expected a number from 0.01 to 1000, found 1e20" },
        { "maps/warehouse.json", "playerStart.position[1]", "-1e39", "warehouse.json: playerStart.position[1]: expected a number from -1000 to 1000, found -1e39" },
        { "maps/warehouse.json", "geometry[3].mass", "1e30", "warehouse.json: geometry[3].mass: expected a number from 0.1 to 10000, found 1e30" },
        { "guns.json", "guns[0].fire.magazineSize", "1e20", "guns.json: guns[0].fire.magazineSize: expected a whole number from 1 to 1000, found 1e20" },
        { "armoury.json", "guns[0].name", $"\"{new string('x', 201)}\"", $"armoury.json: guns[0].name: expected a non-empty string of up to 200 characters, found \"{new string('x', 40)}…\"" },
        // Too many entries: each list is counted before any entry is read.
        { "guns.json", "guns", Repeated("{}", 33), "guns.json: guns: expected an array of 1 to 32 guns, found an array of 33 items" },
        { "classes.json", "classes", Repeated("{}", 33), "classes.json: classes: expected an array of 1 to 32 classes, found an array of 33 items" },
        { "maps/warehouse.json", "enemies", Repeated("{}", 41), "warehouse.json: enemies: expected an array of up to 40 enemy slots, found an array of 41 items" },
        { "maps/warehouse.json", "traps", Repeated("{}", 101), "warehouse.json: traps: expected an array of up to 100 trap slots, found an array of 101 items" },
        { "maps/warehouse.json", "day.lights", Repeated("{}", 33), "warehouse.json: day.lights: expected an array of up to 32 lights, found an array of 33 items" },
        { "maps/warehouse.json", "intro", Repeated("{}", 33), "warehouse.json: intro: expected an array of 2 to 32 camera keys, found an array of 33 items" },
        { "maps/warehouse.json", "geometry", Repeated("{}", 2001), "warehouse.json: geometry: expected an array of 1 to 2000 geometry entries, found an array of 2001 items" },
    };

    /// <summary>
    /// Builds an array of identical entries: "{}" and 3 give [{},{},{}]. The rows ask for one entry
    /// more than the limit, such as 33 where 32 are allowed. An empty object lacks the required
    /// fields of an entry, so a loader that read entries before counting them would report a
    /// missing field instead, and the row would fail.
    /// </summary>
    static string Repeated(string json, int count) => "[" + string.Join(",", Enumerable.Repeat(json, count)) + "]";

    [Theory]
    [MemberData(nameof(DamagedFields))]
    public void DamagedCopy_IsRefusedAtLoad_NamingTheFileTheFieldAndTheExpectation(string file, string path, string? json, string message)
    {
        // Every row gets its own copy, so damage from one row cannot reach another or the shipped
        // files. The using declaration deletes the folder even when an assertion fails.
        using var content = new ContentCopy();
        content.Edit(file, path, json);

        var error = LoadError(content.Folder, file);

        // The whole text is compared, so the wording, the range and the found value are all part
        // of what the loader must keep.
        Assert.Equal(message, error.Message);
        // The message alone could be right while the exception's properties are wrong. This ties
        // FileName and Field to the same text, so code that reads them sees the file and field the
        // player is told about.
        Assert.StartsWith($"{error.FileName}: {error.Field}: ", message);
    }

    /// <summary>The one problem of <paramref name="file"/>: a map's is kept with its map, any other file's stops the load.</summary>
    internal static DataFileException LoadError(string folder, string file)
    {
        // The prefix decides which way the problem comes out. Outside "maps/" the load must throw,
        // and Assert.Throws returns the exception. For a map the same call has to succeed, since
        // the problem is found in the catalogue afterwards. The comparison is ordinal, so callers
        // must write the path with a lower-case "maps/" and a forward slash.
        if (!file.StartsWith("maps/", StringComparison.Ordinal)) return Assert.Throws<DataFileException>(() => GameContent.Load(folder));
        var maps = GameContent.Load(folder).Maps;
        // Exactly one problem is allowed: none means the damage went unnoticed, and a second means
        // that one bad map produced more than one message or affected another map.
        var (index, problem) = Assert.Single(maps.Problems);
        // The problem is filed under the map's index, so the index is turned back into a file name
        // to prove it belongs to the damaged map. FileName gives the bare name, hence the "maps/"
        // put in front.
        Assert.Equal(file, $"maps/{MapCatalog.FileName(index)}");
        return problem;
    }

    [Fact]
    public void MissingFile_IsRefusedAtLoad_NamingTheFileAndTheFolder()
    {
        using var content = new ContentCopy();
        // The copy is complete before this, so the absence of classes.json is the sole damage and
        // the load has nothing else to complain of.
        File.Delete(Path.Combine(content.Folder, "classes.json"));

        var error = Assert.Throws<DataFileException>(() => GameContent.Load(content.Folder));

        // The folder is a new temporary one on each run, so the expected text is built from
        // content.Folder. There is no field part here, as no JSON was read from the file.
        Assert.Equal($"classes.json: not found in {content.Folder}", error.Message);
    }
}
