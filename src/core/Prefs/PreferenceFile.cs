using System.Globalization;
using System.Text.Json;
using Nightbreach.Core.Logging;

namespace Nightbreach.Core.Prefs;

/// <summary>
/// prefs.json on disk, with its safety files. Saving writes prefs.json.tmp, flushes it to the
/// disk and renames it over prefs.json, so a crash or power cut leaves either the old or the new
/// file, never half of one; the replaced file is kept as prefs.json.bak. A file that cannot be read
/// is moved aside as prefs.json.corrupt-(UTC time), never deleted, and the backup is used instead.
/// Every problem becomes a warning in the log; nothing here throws over a bad disk or a bad file.
/// </summary>
internal sealed class PreferenceFile
{
    public const string FileName = "prefs.json";

    private readonly string directory;
    private readonly GameLog log;
    private bool saveFailing;

    public PreferenceFile(string directory, GameLog log)
    {
        this.directory = Path.GetFullPath(directory);
        this.log = log;
        FilePath = Path.Combine(this.directory, FileName);
    }

    public string FilePath { get; }

    private string TempPath => FilePath + ".tmp";

    private string BackupPath => FilePath + ".bak";

    /// <summary>Reads the stored values, falling back to the backup and then to no values at all.</summary>
    public PreferenceValues Load()
    {
        // A leftover temp file is a save that never finished; prefs.json still holds the state before it.
        TryDelete(TempPath);

        if (!File.Exists(FilePath))
        {
            return new PreferenceValues();
        }

        if (TryRead(FilePath, out var values, out var problem))
        {
            return values;
        }

        var warning = $"Preferences file {FilePath} could not be read ({problem}); {MoveAside()}";
        if (!File.Exists(BackupPath))
        {
            log.LogWarning($"{warning} There is no backup, so preferences start from defaults.");
            return new PreferenceValues();
        }

        if (!TryRead(BackupPath, out var backup, out var backupProblem))
        {
            log.LogWarning($"{warning} The backup {BackupPath} could not be read either ({backupProblem}), "
                + "so preferences start from defaults.");
            return new PreferenceValues();
        }

        log.LogWarning($"{warning} Restored the last good preferences from {BackupPath}.");
        if (!File.Exists(FilePath))
        {
            // Put the restored state back in place now, or the next run would find no prefs.json.
            Save(backup);
        }

        return backup;
    }

    /// <summary>Replaces the file with <paramref name="values"/>; on failure warns once until a save works again.</summary>
    public void Save(PreferenceValues values)
    {
        try
        {
            Directory.CreateDirectory(directory);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(values, PreferenceJsonContext.Default.PreferenceValues);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(FilePath))
            {
                File.Replace(TempPath, FilePath, BackupPath);
            }
            else
            {
                File.Move(TempPath, FilePath, overwrite: true);
            }

            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            if (!saveFailing)
            {
                saveFailing = true;
                log.LogWarning($"Preferences could not be saved to {FilePath} ({e.Message}); "
                    + "changes are kept for this run only.");
            }
        }
    }

    private static bool TryRead(string path, out PreferenceValues values, out string problem)
    {
        try
        {
            var parsed = JsonSerializer.Deserialize(File.ReadAllBytes(path), PreferenceJsonContext.Default.PreferenceValues);
            if (parsed is not null && parsed.IsWellFormed())
            {
                values = parsed;
                problem = "";
                return true;
            }

            problem = "not a preferences object";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        values = new PreferenceValues();
        return false;
    }

    /// <summary>Moves the unreadable file out of the way and says where it went.</summary>
    private string MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{FilePath}.corrupt-{stamp}-{n}";
        }

        try
        {
            File.Move(FilePath, target);
            return $"it was moved aside to {target}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message}) and was left in place.";
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover; a later save overwrites it anyway.
        }
    }
}
