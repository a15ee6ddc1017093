using System.Globalization;

namespace Nightbreach.Core.Files;

/// <summary>
/// Reads a file that outside hands may have replaced: a directory, a pipe, a device or a huge file
/// is refused without opening it, and no read goes past the size limit, so a bad file can neither
/// hang the game nor fill its memory.
/// </summary>
public static class RegularFile
{
    /// <summary>
    /// Reads all of <paramref name="path"/> when it is a regular file of 1 to
    /// <paramref name="maxBytes"/> bytes; otherwise says why not.
    /// </summary>
    /// <remarks>
    /// Pipes, sockets and devices report a size of 0, so "empty" covers them too: that is what lets
    /// them be refused without opening them (opening a pipe waits for a writer).
    /// </remarks>
    /// <param name="path">The file.</param>
    /// <param name="maxBytes">The largest size accepted.</param>
    /// <param name="bytes">The contents, or empty when refused.</param>
    /// <param name="problem">Why the file was refused, as a phrase such as "it is a directory"; empty on success.</param>
    /// <returns>True when the file was read.</returns>
    public static bool TryRead(string path, int maxBytes, out byte[] bytes, out string problem)
    {
        bytes = [];
        try
        {
            problem = Refusal(path, maxBytes);
            if (problem.Length > 0) return false;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
            // One byte past the limit tells a file that grew since it was measured.
            var buffer = new byte[maxBytes + 1];
            var total = 0;
            for (int read; total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0;) total += read;
            if (total > maxBytes)
            {
                problem = $"it is larger than {Size(maxBytes)}";
                return false;
            }
            bytes = buffer[..total];
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>True when something (a file, a directory, a pipe, even a broken link) stands at <paramref name="path"/>.</summary>
    public static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    static string Refusal(string path, int maxBytes)
    {
        if (Directory.Exists(path)) return "it is a directory";
        var info = new FileInfo(path);
        // A link is judged by what it leads to: its own size is only that of the name it holds.
        if (info.LinkTarget is not null) info = info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? info;
        if (!info.Exists) return "it does not exist";
        if (info.Length == 0) return "it is empty or not a regular file (a pipe or a device)";
        if (info.Length > maxBytes) return $"it is larger than {Size(maxBytes)} ({info.Length.ToString(CultureInfo.InvariantCulture)} bytes)";
        return "";
    }

    static string Size(long bytes) => bytes >= 1 << 20
        ? (bytes / (double)(1 << 20)).ToString("0.# MiB", CultureInfo.InvariantCulture)
        : (bytes / 1024.0).ToString("0.# KiB", CultureInfo.InvariantCulture);
}
