/*
 * Guards the direction of dependencies in two ways. Two tests read the reference lists of the
 * built core and game assemblies; the third reads source text, because core as a whole may
 * reference Jitter2 and that list cannot tell which folder uses it.
 */
using System.Reflection;
using Nightbreach.Game.Tests.Support;

namespace Nightbreach.Game.Tests.Architecture;

/// <summary>The layers point one way: desktop → game → core → Jitter2, and only the desktop draws.</summary>
public class LayeringTests
{
    static readonly Assembly Core = typeof(Nightbreach.Core.Hosting.GameHost).Assembly;
    static readonly Assembly Game = typeof(Nightbreach.Game.Scenes.GameScenes).Assembly;

    /// <summary>
    /// The C# compiler records only references that the code uses, so a project reference with no
    /// type used from it does not show here.
    /// </summary>
    static string[] References(Assembly assembly) => assembly.GetReferencedAssemblies().Select(a => a.Name!).ToArray();

    [Fact]
    public void Core_NeverReferencesRaylibOrTheGame()
    {
        var references = References(Core);
        Assert.DoesNotContain(references, r => r.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain("Nightbreach.Game", references);
    }

    [Fact]
    public void Game_ReachesDevicesAndPhysicsOnlyThroughCore()
    {
        var references = References(Game);
        Assert.DoesNotContain(references, r => r.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(references, r => r.StartsWith("Jitter2", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void OnlyThePhysicsFolderOfCore_UsesJitter2()
    {
        var root = Repository.Root;
        // Paths under obj are left out as build output, and a file is an offender when one of its
        // lines, after any indentation, begins with using Jitter2.
        var offenders = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains(Path.Combine("src", "core", "Physics") + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Where(path => !path.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Where(path => File.ReadLines(path).Any(line => line.TrimStart().StartsWith("using Jitter2", StringComparison.Ordinal)))
            .Select(path => Path.GetRelativePath(root, path))
            .ToArray();
        Assert.Empty(offenders);
    }
}
