/*
 * Checks the ranged reads of PlayerPrefs, which return a stored number inside the inclusive bounds
 * and otherwise the caller's fallback with a warning. A bad key is warned about once however often
 * it is read. The unusable floats come from a hand-written prefs.json, while the other tests set
 * their values in a memory store.
 */
using Nightbreach.Core.Logging;
using Nightbreach.Core.Prefs;

namespace Nightbreach.Core.Tests.Prefs;

public sealed class RangeReadTests : IDisposable
{
    private readonly TempDirectory temp = new();
    private readonly GameLog log = new();
    private readonly MemoryLogSink warnings = new();

    public RangeReadTests() => log.AddSink(warnings);

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("\"-Infinity\"")]
    [InlineData("1e300")]
    [InlineData("-1e300")]
    [InlineData("1e30")]
    [InlineData("-2")]
    public void GetFloatInRange_UnusableNumberInTheFile_GivesTheFallbackWithOneWarningAndKeepsTheRest(string stored)
    {
        // The row is spliced in as raw JSON: the quoted ones arrive as strings, 1e300 is beyond a
        // float, and 1e30 fits a float but not the range.
        File.WriteAllText(temp.File("prefs.json"), $"{{\"ints\": {{\"Money\": 40}}, \"floats\": {{\"SensX\": {stored}}}}}");
        var prefs = new PlayerPrefs(new FilePreferenceStore(temp.Path, log), log);

        var first = prefs.GetFloatInRange("SensX", 0f, 100f, 3f);
        var again = prefs.GetFloatInRange("SensX", 0f, 100f, 3f);

        Assert.Equal(3f, first);
        Assert.Equal(3f, again);
        // One unusable number must not cost the player the rest of the file.
        Assert.Equal(40, prefs.GetInt("Money"));
        Assert.Contains("\"SensX\"", Assert.Single(warnings.Entries).Message);
    }

    [Fact]
    public void GetInRange_UsableOrAbsentValues_ComeBackWithoutWarnings()
    {
        var prefs = new PlayerPrefs(new MemoryPreferenceStore(), log);
        prefs.SetFloat("SensX", 100f);
        prefs.SetInt("CurrentGun", 12);

        Assert.Equal(100f, prefs.GetFloatInRange("SensX", 0f, 100f, 3f));
        Assert.Equal(12, prefs.GetIntInRange("CurrentGun", 0, 12, 0));
        // An absent key reads as 0, which lies in the range, so the result is 0 and not the
        // fallback 3.
        Assert.Equal(0f, prefs.GetFloatInRange("SensY", 0f, 100f, 3f));
        // Here the absent key's 0 lies below 0.5, so the fallback is returned, still without a
        // warning because nothing bad was stored.
        Assert.Equal(1f, prefs.GetFloatInRange("transparency", 0.5f, 1f, 1f));
        Assert.Empty(warnings.Entries);
    }

    [Fact]
    public void GetIntInRange_SeveralBadKeys_WarnsOncePerKey()
    {
        var prefs = new PlayerPrefs(new MemoryPreferenceStore(), log);
        prefs.SetInt("CurrentGun", 99);
        prefs.SetInt("Money", -5);

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(0, prefs.GetIntInRange("CurrentGun", 0, 12, 0));
            Assert.Equal(0, prefs.GetIntInRange("Money", 0, int.MaxValue, 0));
        }

        // Six bad reads over two keys make two warnings.
        Assert.Equal(2, warnings.Entries.Count);
        // The plain read still sees 99, so a ranged read does not write its fallback back.
        Assert.Equal(99, prefs.GetInt("CurrentGun"));
    }
}
