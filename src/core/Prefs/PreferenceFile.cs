using System.Text.Json;
using Nightbreach.Core.Files;
using Nightbreach.Core.Logging;

namespace Nightbreach.Core.Prefs;

/// <summary>
/// prefs.json on disk, with its safety files. Whenever the process dies, prefs.json holds the last
/// saved state or the one before it, and prefs.json.bak the one before that or older: a save first
/// copies the state on disk to the backup, then replaces prefs.json, each as one atomic step
/// (<see cref="AtomicFile"/>). A file that cannot be read (damaged, a directory, a pipe, a device,
/// too large) is never read past its size limit, is moved aside as prefs.json.corrupt-(UTC time),
/// never deleted, and the backup takes its place; see <c>PreferenceFile.Repair.cs</c>.
/// Every problem becomes one warning in the log; nothing here throws over a bad disk or a bad file.
/// </summary>
internal sealed partial class PreferenceFile
{
    public const string FileName = "prefs.json";

    /// <summary>The largest prefs.json read or written; the game's own values stay far below.</summary>
    public const int MaxBytes = 1 << 20;

    private readonly string directory;
    private readonly GameLog log;
    private bool saveFailing;

    // The bytes prefs.json holds now, or null when there is none; they become the backup at the next save.
    private byte[]? onDisk;

    public PreferenceFile(string directory, GameLog log)
    {
        this.directory = Path.GetFullPath(directory);
        this.log = log;
        FilePath = Path.Combine(this.directory, FileName);
    }

    public string FilePath { get; }

    private string BackupPath => FilePath + ".bak";

    /// <summary>Reads the stored values, falling back to the backup and then to no values at all.</summary>
    public PreferenceValues Load()
    {
        // Temporary files are saves that never finished; what they replace still holds its state.
        AtomicFile.RemoveLeftovers(FilePath);
        TryDelete(FilePath + AtomicFile.TempSuffix);
        FinishInterruptedRestore();

        if (!RegularFile.Exists(FilePath))
        {
            return new PreferenceValues();
        }

        if (TryRead(FilePath, out var values, out var bytes, out var problem))
        {
            onDisk = bytes;
            return values;
        }

        return Repair($"Preferences file {FilePath} could not be read ({problem})");
    }

    /// <summary>Replaces the file with <paramref name="values"/>; on failure warns once until a save works again.</summary>
    public void Save(PreferenceValues values)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(values, PreferenceJsonContext.Default.PreferenceValues);
        if (bytes.Length > MaxBytes)
        {
            SaveFailed($"they would take {bytes.Length} bytes, more than the {MaxBytes} a preferences file may hold");
            return;
        }

        try
        {
            Directory.CreateDirectory(directory);
            if (onDisk is not null)
            {
                AtomicFile.Write(BackupPath, onDisk);
            }

            AtomicFile.Write(FilePath, bytes);
            onDisk = bytes;
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveFailed(e.Message);
        }
    }

    private void SaveFailed(string reason)
    {
        if (saveFailing)
        {
            return;
        }

        saveFailing = true;
        log.LogWarning($"Preferences could not be saved to {FilePath} ({reason}); changes are kept for this run only.");
    }

    private static bool TryRead(string path, out PreferenceValues values, out byte[] bytes, out string problem)
    {
        values = new PreferenceValues();
        if (!RegularFile.TryRead(path, MaxBytes, out bytes, out problem))
        {
            return false;
        }

        try
        {
            var parsed = JsonSerializer.Deserialize(bytes, PreferenceJsonContext.Default.PreferenceValues);
            if (parsed is not null && parsed.IsWellFormed())
            {
                values = parsed;
                return true;
            }

            problem = "not a preferences object";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }

        return false;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover; the next start tries again.
        }
    }
}
