/*
 * Runs the game with a fake fc-match script placed ahead of the real one and expects a normal exit
 * after three frames. Each case writes its script into a temporary directory, which Dispose
 * removes, and uses a fresh profile.
 */
using Nightbreach.Desktop.Tests.Rendering;

namespace Nightbreach.Desktop.Tests.UI;

/// <summary>A font lookup program that hangs or floods its output cannot hold up the window's start.</summary>
[Collection("Window")]
public sealed class FontLookupTests : IDisposable
{
    readonly DirectoryInfo bin = Directory.CreateTempSubdirectory("nightbreach-fake-fc-");

    /// <summary>
    /// The scripts in turn never answer, flood standard error, and flood standard output without
    /// end.
    /// </summary>
    [WindowTheory]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [InlineData("exec sleep 600")]
    [InlineData("while :; do echo 'Fontconfig warning: something is wrong with this very long line' >&2; done")]
    [InlineData("yes /usr/share/fonts/none.ttf")]
    public void Start_FontLookupMisbehaves_OpensWithRaylibsFontOrDejaVu(string script)
    {
        var fake = Path.Combine(bin.FullName, "fc-match");
        File.WriteAllText(fake, "#!/bin/sh\n" + script + "\n");
        File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var profile = Directory.CreateTempSubdirectory("nightbreach-test-");
        try
        {
            // The fake's directory comes first so that it is found first; the rest of PATH stays
            // because the scripts need sleep and yes.
            var path = bin.FullName + ":" + Environment.GetEnvironmentVariable("PATH");
            var run = GameProcess.Run(profile.FullName, ["--demo", "button", "--windowed", "640x360", "--frames", "3"], new Dictionary<string, string?> { ["PATH"] = path });

            Assert.True(run.ExitCode == 0, run.Errors);
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    public void Dispose() => bin.Delete(recursive: true);
}
