using System.Diagnostics;

namespace Nightbreach.Desktop.UI;

/// <summary>Finds the system's sans-serif font files: fontconfig's choice, else DejaVu Sans from /usr/share/fonts.</summary>
internal static class SystemFonts
{
    const string DejaVuFolder = "/usr/share/fonts/truetype/dejavu";

    /// <summary>The regular or bold font file, or null when the system has none (raylib's own font is used then).</summary>
    public static string? Find(bool bold)
    {
        var matched = FontConfigMatch(bold ? "sans-serif:bold" : "sans-serif");
        if (matched is not null && IsTrueType(matched)) return matched;
        var dejaVu = Path.Combine(DejaVuFolder, bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf");
        return File.Exists(dejaVu) ? dejaVu : null;
    }

    // fc-match runs as a program with its pattern as one argument; no shell is involved.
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
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    static bool IsTrueType(string path) =>
        File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
