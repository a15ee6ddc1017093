using System.Globalization;
using Nightbreach.Core.Files;

namespace Nightbreach.Core.Prefs;

/// <summary>
/// The repair of an unreadable prefs.json. The backup is copied, never moved: its state is first
/// written in full to prefs.json.restore, then the bad file goes aside, then the copy is renamed into
/// place. A run killed at any step leaves either the bad file with the good backup (the next start
/// repairs again) or no prefs.json beside a complete prefs.json.restore (the next start finishes the
/// rename); the backup itself stays until a later save replaces it.
/// </summary>
internal sealed partial class PreferenceFile
{
    private string RestorePath => FilePath + ".restore";

    private PreferenceValues Repair(string warning)
    {
        if (!RegularFile.Exists(BackupPath))
        {
            log.LogWarning($"{warning}; {MoveAside()} There is no backup, so preferences start from defaults.");
            return new PreferenceValues();
        }

        if (!TryRead(BackupPath, out var backup, out var bytes, out var backupProblem))
        {
            log.LogWarning($"{warning}; {MoveAside()} The backup {BackupPath} could not be read either ({backupProblem}), "
                + "so preferences start from defaults.");
            return new PreferenceValues();
        }

        try
        {
            AtomicFile.Write(RestorePath, bytes);
            var aside = MoveAside();
            File.Move(RestorePath, FilePath);
            onDisk = bytes;
            log.LogWarning($"{warning}; {aside} Restored the last good preferences from {BackupPath}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning($"{warning}. Using the last good preferences from {BackupPath} for this run; "
                + $"they could not be put back in place ({e.Message}).");
        }

        return backup;
    }

    /// <summary>Completes a repair that a previous run began but did not finish.</summary>
    private void FinishInterruptedRestore()
    {
        if (!RegularFile.Exists(RestorePath))
        {
            return;
        }

        // With prefs.json still there the bad file was never moved aside: the repair starts over.
        if (RegularFile.Exists(FilePath) || !TryRead(RestorePath, out _, out _, out _))
        {
            TryDelete(RestorePath);
            return;
        }

        try
        {
            File.Move(RestorePath, FilePath);
            log.LogWarning($"A previous start stopped while it restored {FilePath} from {BackupPath}; the restore is now complete.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning($"A previous start stopped while it restored {FilePath} from {BackupPath}, "
                + $"and the restore could not be finished ({e.Message}).");
        }
    }

    /// <summary>Moves the unreadable file (of any kind) out of the way and says where it went.</summary>
    private string MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.corrupt-{stamp}";
        for (var n = 2; RegularFile.Exists(target); n++)
        {
            target = $"{FilePath}.corrupt-{stamp}-{n}";
        }

        try
        {
            if (Directory.Exists(FilePath) && new FileInfo(FilePath).LinkTarget is null)
            {
                Directory.Move(FilePath, target);
            }
            else
            {
                File.Move(FilePath, target);
            }

            return $"it was moved aside to {target}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message}) and was left in place.";
        }
    }
}
