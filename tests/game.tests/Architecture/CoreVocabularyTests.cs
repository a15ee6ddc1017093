/*
 * Checks the engine assembly for game words along two routes. Reflection yields the names of its
 * types, members and parameters, and a scan of the source files under src/core yields the string
 * literals. Both pass through NamesGameConcept, which splits a name into words and looks them up
 * in gameWords, so the two tests share one vocabulary. The theory pins down how that splitting
 * behaves.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Tests.Support;

namespace Nightbreach.Game.Tests.Architecture;

/// <summary>
/// The engine layer knows nothing of this game: no type, member, parameter or string of src/core names a
/// gadget, the player, an enemy, a mission or any other game concept. Comments may use examples.
/// </summary>
public partial class CoreVocabularyTests
{
    static readonly Assembly Core = typeof(Nightbreach.Core.Hosting.GameHost).Assembly;

    // The engine's preference store keeps the name game code is written against.
    static readonly string[] allowed = ["PlayerPrefs"];

    /// <summary>
    /// The enum supplies the gadget names, so a gadget added there is checked without an edit here.
    /// Entries must be lower case, since words are lowered before the lookup.
    /// </summary>
    static readonly HashSet<string> gameWords = new(
        Enum.GetNames<Gadget>().Select(name => name.ToLowerInvariant()).Concat(
        [
            "gadget", "gadgets", "breach", "minicam", "adrenaline", "slowmo",
            "player", "players", "enemy", "enemies", "soldier", "soldiers", "mission", "missions",
            "gun", "guns", "weapon", "weapons", "ammo", "armoury", "hud", "levelholder", "rappel", "nightvision",
        ]));

    [Fact]
    public void CoreNames_NameNoGameConcept()
    {
        var offenders = Names().Where(NamesGameConcept).Distinct().Order().ToList();

        Assert.True(offenders.Count == 0, "src/core names game concepts: " + string.Join(", ", offenders));
    }

    [Fact]
    public void CoreStrings_NameNoGameConcept()
    {
        var offenders = Directory.EnumerateFiles(Path.Combine(Repository.Root, "src", "core"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .SelectMany(path => File.ReadLines(path)
                .Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                .SelectMany(line => StringLiteral().Matches(line).Select(match => match.Value))
                .Where(NamesGameConcept)
                .Select(literal => $"{Path.GetRelativePath(Repository.Root, path)}: {literal}"))
            .ToList();

        Assert.True(offenders.Count == 0, "src/core spells out game concepts: " + string.Join("; ", offenders));
    }

    [Theory]
    [InlineData("GrenadeIcon", true)]
    [InlineData("NoiseMakerPrefab", true)]
    [InlineData("currentGunScript", true)]
    [InlineData("PlayerPrefs", false)]
    [InlineData("PerlinNoise", false)]
    [InlineData("Nightbreach.Core.Rendering", false)]
    public void NamesGameConcept_SplitsNamesIntoWords(string name, bool expected) => Assert.Equal(expected, NamesGameConcept(name));

    static bool NamesGameConcept(string name)
    {
        // Replaced by a space and not by nothing, so that the text on either side cannot join into
        // a new word.
        foreach (var word in allowed) name = name.Replace(word, " ", StringComparison.Ordinal);
        var words = Word().Matches(name).Select(match => match.Value.ToLowerInvariant()).ToList();
        for (var i = 0; i < words.Count; i++)
        {
            if (gameWords.Contains(words[i])) return true;
            // Neighbours are also joined, to catch a concept written as two words: NightVision
            // splits into night and vision, and only the pair makes the listed nightvision.
            // PerlinNoise passes because neither its halves nor perlinnoise are listed.
            if (i + 1 < words.Count && gameWords.Contains(words[i] + words[i + 1])) return true;
        }
        return false;
    }

    static IEnumerable<string> Names()
    {
        // DeclaredOnly leaves out inherited members: their names were either not chosen by the
        // engine or are reported with the core type that declares them.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in Core.GetTypes().Where(type => !type.Name.Contains('<')))
        {
            yield return type.FullName!;
            foreach (var member in type.GetMembers(all).Where(member => !member.Name.Contains('<')))
            {
                yield return $"{type.Name}.{member.Name}";
                if (member is MethodBase method)
                    foreach (var parameter in method.GetParameters())
                        yield return $"{type.Name}.{member.Name}({parameter.Name})";
            }
        }
    }

    // Words of a name: capitalised runs, lower-case runs and upper-case acronyms.
    [GeneratedRegex("[A-Z]+(?![a-z])|[A-Z]?[a-z]+")]
    private static partial Regex Word();

    /// <summary>
    /// A backslash and the character after it are taken as a pair, so an escaped quote inside a
    /// literal does not end the match.
    /// </summary>
    [GeneratedRegex("\"(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex StringLiteral();
}
