/*
 * Opens file-backed preference stores on a temporary directory whose prefs.json, backup or
 * leftover .restore file has been damaged or replaced, then checks which values survive and how
 * many warnings are logged. Tests that need a good backup call SaveTwoStates first, so that
 * reading 6 or 5 for Money tells whether the main file or the backup was used. The stores of one
 * test share one log, so the warnings sink counts over each opening in that test.
 */
using Nightbreach.Core.Logging;
using Nightbreach.Core.Prefs;

namespace Nightbreach.Core.Tests.Prefs;

/// <summary>prefs.json replaced by things that are not a preferences file, and repairs cut short.</summary>
public sealed class PreferenceFileHazardTests : IDisposable
{
    private readonly TempDirectory temp = new();
    private readonly GameLog log = new();
    private readonly MemoryLogSink warnings = new();

    public PreferenceFileHazardTests() => log.AddSink(warnings);

    public void Dispose() => temp.Dispose();

    private string PrefsPath => temp.File("prefs.json");

    [Theory]
    [InlineData(SpecialFiles.Directory)]
    [InlineData(SpecialFiles.Pipe)]
    [InlineData(SpecialFiles.EndlessDevice)]
    [InlineData(SpecialFiles.LinkedPipe)]
    [InlineData(SpecialFiles.Oversized)]
    public void Load_SpecialFileWithGoodBackup_RefusesItWithOneWarningAndRestoresTheBackup(string kind)
    {
        SaveTwoStates();
        // The name must be free first, as a pipe, link or directory cannot be created over an
        // existing file.
        File.Delete(PrefsPath);
        SpecialFiles.Create(kind, PrefsPath);

        var store = OpenWithoutHanging();

        Assert.Equal(5, store.GetInt("Money"));
        var warning = Assert.Single(warnings.Entries);
        Assert.Contains(PrefsPath, warning.Message);
        // The refused thing is moved aside, not deleted. Entries are listed instead of files
        // because in the directory case what was moved is itself a directory.
        Assert.Single(Directory.GetFileSystemEntries(temp.Path, "prefs.json.corrupt-*"));
        // The second opening finds the repaired prefs.json, so the count below stays at one
        // warning.
        Assert.Equal(5, OpenWithoutHanging().GetInt("Money"));
        Assert.Single(warnings.Entries);
    }

    [Theory]
    [InlineData(SpecialFiles.Directory)]
    [InlineData(SpecialFiles.Pipe)]
    [InlineData(SpecialFiles.EndlessDevice)]
    [InlineData(SpecialFiles.Oversized)]
    public void Load_SpecialBackupBesideDamagedFile_StartsFromDefaultsWithOneWarning(string kind)
    {
        // A lone brace is cut-off JSON, so the store has to turn to the backup, which is unusable
        // here too.
        File.WriteAllText(PrefsPath, "{");
        SpecialFiles.Create(kind, PrefsPath + ".bak");

        var store = OpenWithoutHanging();

        Assert.False(store.HasKey("Money"));
        Assert.Contains(PrefsPath + ".bak", Assert.Single(warnings.Entries).Message);
    }

    [Fact]
    public void Load_RepairStoppedAfterMovingTheDamagedFileAside_NextStartFinishesIt()
    {
        SaveTwoStates();
        // Rebuilds the state between two repair steps: the backup is already copied to .restore
        // and the damaged file is gone, but nothing has taken the name prefs.json yet.
        File.Copy(PrefsPath + ".bak", PrefsPath + ".restore");
        File.Move(PrefsPath, PrefsPath + ".corrupt-earlier");

        var store = Open();

        Assert.Equal(5, store.GetInt("Money"));
        Assert.Single(warnings.Entries);
        Assert.False(File.Exists(PrefsPath + ".restore"));
        // Equal bytes show that prefs.json exists again and holds the whole backup, not just the
        // one value read above.
        Assert.Equal(File.ReadAllBytes(PrefsPath + ".bak"), File.ReadAllBytes(PrefsPath));
    }

    [Fact]
    public void Load_RepairStoppedBeforeMovingTheDamagedFileAside_RepairsAgainFromTheBackup()
    {
        SaveTwoStates();
        File.WriteAllText(PrefsPath, "{\"ints\": {\"Mon");
        // Money 99 stands in no other file, so reading 5 below proves that the leftover .restore
        // was not taken as the source.
        File.WriteAllText(PrefsPath + ".restore", "{\"ints\": {\"Money\": 99}}");

        var store = Open();

        Assert.Equal(5, store.GetInt("Money"));
        Assert.False(File.Exists(PrefsPath + ".restore"));
    }

    [Fact]
    public void Save_AfterRepair_KeepsTheRestoredStateAsTheBackup()
    {
        SaveTwoStates();
        File.WriteAllText(PrefsPath, "garbage");
        var store = Open();

        // This save turns the repaired prefs.json, with Money 5, into the backup. Had the garbage
        // been rotated there instead, the last opening could not read 5.
        store.SetInt("Money", 7);

        Assert.Equal(7, Open().GetInt("Money"));
        File.WriteAllText(PrefsPath, "garbage again");
        Assert.Equal(5, Open().GetInt("Money"));
    }

    [Fact]
    public void Save_ValuesLargerThanAFileMayHold_WarnsOnceAndKeepsThemInMemory()
    {
        var store = Open();
        store.SetInt("Money", 5);

        // The string alone is one character over the limit of 1,048,576, so the file is too large
        // whatever JSON surrounds it.
        store.SetString("Huge", new string('x', PreferenceFileLimit + 1));
        // A second failing save with another letter shows that memory still takes new values and
        // that the warning is not repeated.
        store.SetString("Huge", new string('y', PreferenceFileLimit + 1));

        Assert.Equal('y', store.GetString("Huge")[0]);
        Assert.Single(warnings.Entries);
        // The file still holds the last state that fitted, so Money is there and Huge is not.
        Assert.Equal(5, Open().GetInt("Money"));
        Assert.False(Open().HasKey("Huge"));
    }

    [Fact]
    public void Save_TwoStoresWritingOneDirectoryAtOnce_NeverTripOverEachOthersTemporaryFiles()
    {
        var first = Open();
        var second = Open();

        Parallel.Invoke(
            () => SaveMany(first, "Money"),
            () => SaveMany(second, "Score"));

        Assert.Empty(warnings.Entries);
        Assert.Empty(Directory.GetFiles(temp.Path, "*.tmp"));
        // Each store saves only the values it knows, so the last writer may drop the other's key.
        // One of the two is all that can be relied on.
        Assert.True(Open().HasKey("Money") || Open().HasKey("Score"));
    }

    private static void SaveMany(FilePreferenceStore store, string key)
    {
        for (var i = 1; i <= 200; i++)
        {
            store.SetInt(key, i);
        }
    }

    // The limit the store enforces; kept here rather than exposed, as no game code needs it.
    private const int PreferenceFileLimit = 1 << 20;

    /// <summary>Leaves Money 6 in prefs.json and Money 5 in the backup.</summary>
    private void SaveTwoStates()
    {
        // Each set saves at once, and the second save makes the file of the first one the backup.
        var writer = Open();
        writer.SetInt("Money", 5);
        writer.SetInt("Money", 6);
    }

    private FilePreferenceStore Open() => new(temp.Path, log);

    // Opening a pipe for reading waits for a writer; a store that did so would hang the start.
    private FilePreferenceStore OpenWithoutHanging()
    {
        var opening = Task.Run(Open);
        // A hung opening keeps its pool thread, but the wait gives up after 30 seconds and fails
        // the test instead of stalling the run.
        Assert.True(opening.Wait(TimeSpan.FromSeconds(30)), "Opening the store hung on the special file.");
        return opening.Result;
    }
}
