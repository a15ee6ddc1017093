/*
 * Damages whole files in a ContentCopy and checks the single message the load ends with. The cases
 * run from what stands at the path (a directory, a pipe, a device, an oversized file) through cut
 * text and bad bytes to nesting and key counts. Files that may include a map go through
 * ContentFileTests.LoadError, because a map's problem is kept with its map; the others expect
 * GameContent.Load to throw directly.
 */
using Nightbreach.Core.Tests.Prefs;
using Nightbreach.Game.Data;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Tests.Data;

/// <summary>
/// Whole files damaged the ways a disk, a download or a hand edit damages them: each stops the load with
/// one message naming the file (and the field where there is one) and what was expected, without
/// hanging on a pipe or reading a device.
/// </summary>
public class DamagedFileTests
{
    const string Limit = "expected a regular file of 1 byte to 2 MiB";

    /// <summary>
    /// Maps do not belong in this list: the truncation test expects GameContent.Load itself to
    /// throw, which it does not do for a damaged map.
    /// </summary>
    public static TheoryData<string> GameFiles => new() { "guns.json", "classes.json", "armoury.json", "touch-layouts.json" };

    /// <summary>
    /// Crosses each file with each kind of special file. The map is there to cover the path where
    /// the problem is kept instead of thrown.
    /// </summary>
    public static TheoryData<string, string, string> SpecialFilesInPlace()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var file in new[] { "guns.json", "touch-layouts.json", "maps/house.json" })
        {
            // Messages carry the bare name, so maps/house.json is reported as house.json.
            var name = Path.GetFileName(file);
            data.Add(file, SpecialFiles.Directory, $"{name}: could not be read: it is a directory; {Limit}");
            data.Add(file, SpecialFiles.Pipe, $"{name}: could not be read: it is empty or not a regular file (a pipe or a device); {Limit}");
            data.Add(file, SpecialFiles.EndlessDevice, $"{name}: could not be read: it is empty or not a regular file (a pipe or a device); {Limit}");
            data.Add(file, SpecialFiles.LinkedPipe, $"{name}: could not be read: it is empty or not a regular file (a pipe or a device); {Limit}");
            // 2 MiB is 2097152 bytes, so this file is just 2 bytes over the limit.
            data.Add(file, SpecialFiles.Oversized, $"{name}: could not be read: it is larger than 2 MiB (2097154 bytes); {Limit}");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SpecialFilesInPlace))]
    public async Task SpecialFile_IsRefusedUnreadWithOneMessage(string file, string kind, string message)
    {
        using var content = new ContentCopy();
        var path = Path.Combine(content.Folder, file);
        // The shipped copy occupies the path and has to go before the special file can take its
        // place.
        File.Delete(path);
        SpecialFiles.Create(kind, path);

        // Reading a pipe or an endless device could block for good, so the load runs on another
        // thread and the test waits at most 30 seconds for it.
        var load = Task.Run(() => ContentFileTests.LoadError(content.Folder, file));

        // If the delay finishes first, WhenAny returns that task and the check fails instead of
        // hanging. A load that failed also counts as finished; its exception surfaces at the await
        // below.
        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(30))));
        Assert.Equal(message, (await load).Message);
    }

    [Theory]
    [MemberData(nameof(GameFiles))]
    public void TruncatedFile_SaysItEndsTooSoon(string file)
    {
        using var content = new ContentCopy();
        var path = Path.Combine(content.Folder, file);
        var text = File.ReadAllText(path);
        File.WriteAllText(path, text[..(text.Length / 2)]);

        var error = Assert.Throws<DataFileException>(() => GameContent.Load(content.Folder));

        // The field part is optional and the line and position are left open, because where the
        // halfway cut falls depends on the file's text.
        Assert.Matches($@"^{file}: (\S+: )?expected valid JSON: the text ends too soon, as if the file were cut short \(line \d+, position \d+\)$", error.Message);
    }

    [Fact]
    public void NotUtf8_IsRefusedNamingTheByte()
    {
        using var content = new ContentCopy();
        // In UTF-8 the byte 0xE9 must be followed by continuation bytes, which '}' is not. The
        // message counts from 1, so index 1 is byte 2.
        File.WriteAllBytes(Path.Combine(content.Folder, "armoury.json"), [(byte)'{', 0xE9, (byte)'}']);

        var error = Assert.Throws<DataFileException>(() => GameContent.Load(content.Folder));

        Assert.Equal("armoury.json: expected UTF-8 text, found a byte 0xE9 that is not (at byte 2)", error.Message);
    }

    [Fact]
    public void NestedTooDeep_IsRefusedAtTheLevelPastTheLimit()
    {
        using var content = new ContentCopy();
        File.WriteAllText(Path.Combine(content.Folder, "classes.json"), "{ \"classes\": " + new string('[', 40) + new string(']', 40) + " }");

        var error = Assert.Throws<DataFileException>(() => GameContent.Load(content.Folder));

        // The outer object is level 1 and the array at "classes" level 2, so fifteen [0] steps
        // reach level 17, the first past 16.
        Assert.Equal($"classes.json: classes{string.Concat(Enumerable.Repeat("[0]", 15))}: expected at most 16 levels of objects and arrays inside one another", error.Message);
    }

    // A hundred and fifty thousand keys: refused at once, where comparing every key with every
    // other took minutes.
    [Theory]
    [InlineData("", "guns.json: k0: unknown key; expected one of guns")]
    [InlineData("\"guns\": 0,", "guns.json: guns: duplicate key; each key may appear once")]
    public void ObjectOfVeryManyKeys_IsRefusedWithItsOneBadKey(string extra, string message)
    {
        using var content = new ContentCopy();
        var path = Path.Combine(content.Folder, "guns.json");
        var text = File.ReadAllText(path);
        var open = text.IndexOf('{');
        var keys = string.Concat(Enumerable.Range(0, 150_000).Select(i => $"\"k{i}\":0,"));
        // The keys go in straight after the first brace, each with its own comma, ahead of the
        // file's own content. With extra set, "guns" then appears twice, and that duplicate is
        // reported rather than the unknown k0.
        File.WriteAllText(path, text[..(open + 1)] + keys + extra + text[(open + 1)..]);

        var error = Assert.Throws<DataFileException>(() => GameContent.Load(content.Folder));

        Assert.Equal(message, error.Message);
    }
}
