using System.Diagnostics;

namespace Nightbreach.Desktop.UI;

/// <summary>Finds the system's sans-serif font files: fontconfig's choice, else DejaVu Sans from /usr/share/fonts.</summary>
internal static class SystemFonts
{
    const string DejaVuFolder = "/usr/share/fonts/truetype/dejavu";
    const int MaxPathLength = 4096;
    static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(2);

    /// <summary>The regular or bold font file, or null when the system has none (raylib's own font is used then).</summary>
    public static string? Find(bool bold)
    {
        var matched = FontConfigMatch(bold ? "sans-serif:bold" : "sans-serif");
        if (matched is not null && IsTrueType(matched)) return matched;
        var dejaVu = Path.Combine(DejaVuFolder, bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf");
        return File.Exists(dejaVu) ? dejaVu : null;
    }

    // fc-match runs as a program with its pattern as one argument; no shell is involved. Both of its
    // streams are read while it runs, so neither a hang nor a flood of output can hold up the start.
    static string? FontConfigMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = Drain(process.StandardOutput, MaxPathLength);
            var errors = Drain(process.StandardError, 0);
            if (!process.WaitForExit(LookupTimeout))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }
            process.WaitForExit();
            Task.WaitAll([output, errors], LookupTimeout);
            var file = output.IsCompletedSuccessfully ? output.Result.Trim() : "";
            return process.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>Reads <paramref name="reader"/> to its end, keeping at most <paramref name="keep"/> characters.</summary>
    static async Task<string> Drain(StreamReader reader, int keep)
    {
        var kept = new System.Text.StringBuilder();
        var buffer = new char[4096];
        for (int read; (read = await reader.ReadAsync(buffer)) > 0;)
            kept.Append(buffer, 0, Math.Min(read, Math.Max(keep - kept.Length, 0)));
        return kept.ToString();
    }

    static bool IsTrueType(string path) =>
        File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
