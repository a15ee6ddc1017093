/*
 * Checks how preferences live in prefs.json: exact round trips, the layout on disk, when the file
 * is rewritten, and how a store recovers from damaged or leftover files. Open makes stores on one
 * shared temporary directory and log, so a second store plays the part of the next run and sees
 * only what reached the disk. The .bak file holds the state before the last write, a .tmp file is
 * a leftover to be removed, and an unreadable prefs.json is kept under a prefs.json.corrupt- name.
 */
using System.Text.Json;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Prefs;

namespace Nightbreach.Core.Tests.Prefs;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so directory, log and sink
    /// start empty and no case sees another's files.
    /// </summary>
    private readonly TempDirectory temp = new();
    private readonly GameLog log = new();
    private readonly MemoryLogSink warnings = new();

    /// <summary>
    /// Attached before any store is opened, because loading can already raise the warnings that the
    /// tests count.
    /// </summary>
    public FilePreferenceStoreTests() => log.AddSink(warnings);

    public void Dispose() => temp.Dispose();

    private string PrefsPath => temp.File("prefs.json");

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Set_ValuesReadByNewStoreOnSameDirectory_ComeBackExactly(float volume)
    {
        var writer = Open();
        writer.SetInt("Money", -2_000_000_000);
        writer.SetFloat("Volume", volume);
        // The quotes, line break and null character must be escaped in JSON, and the non-ASCII
        // letter tests the encoding.
        writer.SetString("Name", "Vëx \"the\" \n\u0000 shadow");

        var reader = Open();

        Assert.Equal(-2_000_000_000, reader.GetInt("Money"));
        // Comparing bits tells -0 from 0 and pins the exact NaN pattern, which a comparison by
        // value would not.
        Assert.Equal(BitConverter.SingleToInt32Bits(volume), BitConverter.SingleToInt32Bits(reader.GetFloat("Volume")));
        Assert.Equal("Vëx \"the\" \n\u0000 shadow", reader.GetString("Name"));
        Assert.Empty(warnings.Entries);
    }

    [Fact]
    public void DeleteKey_ReadByNewStore_IsGone()
    {
        var writer = Open();
        writer.SetInt("Money", 5);
        writer.SetInt("Keep", 1);

        writer.DeleteKey("Money");

        // Each check opens its own store, so the answer comes from the file and not from the
        // writer's memory.
        Assert.False(Open().HasKey("Money"));
        Assert.Equal(1, Open().GetInt("Keep"));
    }

    [Fact]
    public void File_AfterWrites_HasOneMapPerType()
    {
        var store = Open();
        store.SetInt("Money", 7);
        store.SetFloat("Sensitivity", 2.5f);
        store.SetString("Name", "Vex");

        using var document = JsonDocument.Parse(File.ReadAllText(PrefsPath));
        var root = document.RootElement;

        // These map names are the format on disk; renaming one would leave the values already
        // saved under it unread.
        Assert.Equal(7, root.GetProperty("ints").GetProperty("Money").GetInt32());
        Assert.Equal(2.5f, root.GetProperty("floats").GetProperty("Sensitivity").GetSingle());
        Assert.Equal("Vex", root.GetProperty("strings").GetProperty("Name").GetString());
    }

    [Fact]
    public void Set_UnchangedValue_DoesNotRewriteFile()
    {
        var store = Open();
        store.SetInt("Money", 5);
        store.SetInt("Money", 6);
        // The change from 5 to 6 left a backup. With it deleted, any further write would show
        // itself by creating a new one.
        File.Delete(PrefsPath + ".bak");

        store.SetInt("Money", 6);
        // Deleting a missing key changes nothing, so it must not cause a write either.
        store.DeleteKey("Absent");

        // Every real write replaces prefs.json and leaves the old one as the backup.
        Assert.False(File.Exists(PrefsPath + ".bak"));
    }

    [Fact]
    public void Stores_InTwoDirectories_DoNotSeeEachOther()
    {
        using var otherTemp = new TempDirectory();
        var mine = Open();
        var theirs = new FilePreferenceStore(otherTemp.Path, log);

        mine.SetInt("Money", 1);
        theirs.SetInt("Money", 2);

        Assert.Equal(1, Open().GetInt("Money"));
        Assert.Equal(2, new FilePreferenceStore(otherTemp.Path, log).GetInt("Money"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"Money\": 99")]
    [InlineData("\u0001\u0002 garbage")]
    public void Load_LeftoverTempFile_KeepsLastGoodStateAndRemovesIt(string leftover)
    {
        Open().SetInt("Money", 5);
        // The save of 5 had finished, so the leftover is dropped without a warning whatever it
        // contains, even a cut-off newer value.
        File.WriteAllText(PrefsPath + ".tmp", leftover);

        var store = Open();

        Assert.Equal(5, store.GetInt("Money"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Empty(warnings.Entries);
    }

    [Fact]
    public void Load_TruncatedFile_RestoresBackupAndKeepsBadFileAside()
    {
        var writer = Open();
        writer.SetInt("Money", 5);
        writer.SetString("Name", "Vex");
        var lastGood = File.ReadAllBytes(PrefsPath);
        writer.SetInt("Money", 6);
        // Half the length of the last good file loses the closing braces, so the JSON cannot be
        // parsed.
        var truncated = File.ReadAllBytes(PrefsPath)[..(lastGood.Length / 2)];
        File.WriteAllBytes(PrefsPath, truncated);

        var store = Open();

        // The backup dates from just before the last write, so it has Money at 5 and the name
        // already set; only the change to 6 is lost.
        Assert.Equal(5, store.GetInt("Money"));
        Assert.Equal("Vex", store.GetString("Name"));
        var aside = Assert.Single(Directory.GetFiles(temp.Path, "prefs.json.corrupt-*"));
        Assert.Equal(truncated, File.ReadAllBytes(aside));
        var warning = Assert.Single(warnings.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(PrefsPath, warning.Message);
        Assert.Contains(aside, warning.Message);
    }

    [Fact]
    public void Load_AfterRestoringBackup_NextRunStartsCleanFromIt()
    {
        var writer = Open();
        writer.SetInt("Money", 5);
        writer.SetInt("Money", 6);
        File.WriteAllText(PrefsPath, "{");
        // This open makes the repair and raises the one warning; the store it returns is not
        // needed.
        Open();

        var nextRun = Open();

        Assert.Equal(5, nextRun.GetInt("Money"));
        // Still one warning, so the repair reached the disk. Otherwise the next open would meet
        // the damaged file again and warn a second time.
        Assert.Single(warnings.Entries);
    }

    /// <summary>
    /// The cases range from no JSON at all to valid JSON of the wrong shape: an array or null as
    /// the root, text where an int belongs, a null map and a null string. One bad entry is enough
    /// to reject the whole file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"ints\": {\"Money\": \"lots\"}}")]
    [InlineData("{\"ints\": null}")]
    [InlineData("{\"strings\": {\"Name\": null}}")]
    public void Load_UnreadableFileWithoutBackup_StartsFromDefaultsAndKeepsFileAside(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        Assert.Equal(0, store.GetInt("Money"));
        Assert.Equal("", store.GetString("Name"));
        var aside = Assert.Single(Directory.GetFiles(temp.Path, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(LogLevel.Warning, Assert.Single(warnings.Entries).Level);
    }

    [Fact]
    public void Load_FileAndBackupBothUnreadable_StartsFromDefaultsWithOneWarning()
    {
        File.WriteAllText(PrefsPath, "{");
        File.WriteAllText(PrefsPath + ".bak", "]");

        var store = Open();

        Assert.Equal(0, store.GetInt("Money"));
        Assert.Single(warnings.Entries);
        // A bad backup is left in place, and its failure shares the one warning with that of the
        // main file.
        Assert.Equal("]", File.ReadAllText(PrefsPath + ".bak"));
    }

    [Fact]
    public void Set_DirectoryIsAFile_WarnsOnceAndKeepsValuesInMemory()
    {
        var blocker = temp.File("not-a-directory");
        File.WriteAllText(blocker, "x");
        // The path given as the directory is an existing file, so nothing can be saved beneath it.
        var store = new FilePreferenceStore(blocker, log);

        store.SetInt("Money", 5);
        store.SetString("Name", "Vex");

        Assert.Equal(5, store.GetInt("Money"));
        Assert.Equal("Vex", store.GetString("Name"));
        // Two sets fail to save but only one warning appears, so a store that cannot write does
        // not flood the log.
        var warning = Assert.Single(warnings.Entries);
        Assert.Contains(blocker, warning.Message);
        Assert.Equal("x", File.ReadAllText(blocker));
    }

    private FilePreferenceStore Open() => new(temp.Path, log);
}
