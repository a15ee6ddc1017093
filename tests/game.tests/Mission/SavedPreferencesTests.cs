/*
 * Fixes the text formats in which progress is saved: the lists of unlocked guns and classes, the
 * key a mission result is stored under, and the result itself. The tests call the formatting
 * helpers directly, with no mission loaded, because players' stored data depends on these exact
 * strings.
 */
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Tests.Mission;

public class SavedPreferencesTests
{
    /// <summary>
    /// Markers are joined without separators, so neighbours can read as another number: "0110",
    /// from guns 1 and 10, also contains 11. Gun 12 is marked "Buck", which is why "012" does not
    /// own it.
    /// </summary>
    [Theory]
    [InlineData("012", 12, false)]
    [InlineData("012", 1, true)]
    [InlineData("0110", 11, true)]
    [InlineData("03Buck", 12, true)]
    [InlineData("0", 3, false)]
    public void GunOwned_IsASubstringTestOfItsMarker(string list, int gun, bool owned)
    {
        Assert.Equal(owned, UnlockedList.Owns(list, UnlockedList.GunMarker(gun)));
    }

    [Fact]
    public void Purchases_AppendMarkersInOrderOfPurchase()
    {
        var guns = new[] { 3, 7, 12 }.Aggregate(UnlockedList.Initial, (list, gun) => UnlockedList.Append(list, UnlockedList.GunMarker(gun)));
        var classes = new[] { 4, 2 }.Aggregate(UnlockedList.Initial, (list, c) => UnlockedList.Append(list, UnlockedList.ClassMarker(c)));

        Assert.Equal("037Buck", guns);
        Assert.Equal("042", classes);
        // A class keeps its plain number as its marker, so class 12 is found as "12" where gun 12
        // would not be.
        Assert.True(UnlockedList.Owns("0812", UnlockedList.ClassMarker(12)));
    }

    [Theory]
    [InlineData(4, true, 3, "BunkerNightExtreme")]
    [InlineData(0, false, 0, "WarehouseEasy")]
    [InlineData(3, true, 1, "VTOLNightNormal")]
    public void ResultKey_IsMissionNameThenDifficultyName(int level, bool night, int difficulty, string key)
    {
        Assert.Equal(key, MissionResult.Key(MapCatalog.MissionName(level, night), Difficulty.All[difficulty]));
    }

    /// <summary>
    /// The first digit is 1 in every row; Value takes only the other two marks.
    /// </summary>
    [Theory]
    [InlineData(true, true, "1,1,1")]
    [InlineData(false, false, "1,0,0")]
    [InlineData(false, true, "1,0,1")]
    public void ResultValue_IsCompletedFastStealth(bool fast, bool stealth, string value)
    {
        Assert.Equal(value, MissionResult.Value(fast, stealth));
    }
}
