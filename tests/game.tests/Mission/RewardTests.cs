/*
 * Checks what a finished mission pays, stores and shows. Most tests get a running mission from
 * Started, set the Timer or the alert, and call MissionFinish directly, which skips the two-second
 * delay before the end screen. The result is then read twice, from the end screen's texts and
 * marks and from the preference store, since both must agree. Failure goes through
 * MissionFailTimer and its delay instead, and must leave money and results alone.
 */
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Tests.Mission;

public class RewardTests
{
    // Enemies stay alive, so the level state never ends the mission on its own here.
    static TestMission Started(MissionSetup setup, bool seen)
    {
        // Replaces any EnemySlots the caller gave. Three is the smallest number that still places
        // an enemy on Easy, as 3 / 3 is 1.
        var mission = TestMission.Load(setup with { EnemySlots = 3 });
        mission.Advance(3.5f);
        if (seen)
        {
            // The level-three warning is what costs the stealth mark, the last digit of the stored
            // result.
            mission.Level.WarnAllLevel3();
            mission.Step();
        }
        return mission;
    }

    /// <summary>
    /// The rewards fit a rate per mark earned of 5, 10, 15 and 25 dollars from Easy to Extreme:
    /// three marks on Extreme pay 75, two on Hard pay 30. The fast mark needs a time below 180, so
    /// 179.9 earns it and 180 does not.
    /// </summary>
    [Theory]
    [InlineData(1, 200f, true, 10, "1,0,0", "WarehouseNormal")]
    [InlineData(3, 100f, false, 75, "1,1,1", "WarehouseExtreme")]
    [InlineData(0, 179.9f, true, 10, "1,1,0", "WarehouseEasy")]
    [InlineData(2, 180f, false, 30, "1,0,1", "WarehouseHard")]
    public void MissionFinish_ByDifficultySpeedAndStealth_PaysAndStoresResult(int difficulty, float timer, bool seen, int reward, string result, string key)
    {
        var mission = Started(new MissionSetup { Difficulty = difficulty, Money = 40 }, seen);
        mission.Manager.Timer = timer;
        mission.Manager.MissionFinish();

        Assert.Equal($"${reward} earned", mission.Manager.MoneyEarned.text);
        Assert.Equal(40 + reward, mission.Store.GetInt(PrefKeys.Money));
        Assert.Equal(result, mission.Store.GetString(key));
        Assert.Equal(1, mission.Store.GetInt(PrefKeys.AdAvailable));
        Assert.True(mission.Manager.MissionComplete.activeSelf);
        Assert.True(mission.Manager.Mission1.activeSelf);
        // Characters 2 and 4 of a value such as "1,0,1" are the fast and stealth digits; 1 and 3
        // are the commas.
        Assert.Equal(result[2] == '1', mission.Manager.Mission2.activeSelf);
        Assert.Equal(result[4] == '1', mission.Manager.Mission3.activeSelf);
        Assert.Equal(TestMission.SuccessTitle, mission.Manager.LevelFinishText.text);
    }

    /// <summary>
    /// Day and night results live under separate keys, so finishing one must not create the other.
    /// </summary>
    [Theory]
    [InlineData(4, true, 3, "BunkerNightExtreme", "BunkerExtreme")]
    [InlineData(1, true, 2, "HarborNightHard", "HarborHard")]
    [InlineData(2, false, 0, "OfficeEasy", "OfficeNightEasy")]
    public void MissionFinish_StoresUnderTheMissionNameOfTheTimeOfDay(int level, bool night, int difficulty, string key, string untouched)
    {
        var mission = Started(new MissionSetup { Level = level, Night = night, Difficulty = difficulty }, seen: false);
        mission.Manager.MissionFinish();

        Assert.Equal("1,1,1", mission.Store.GetString(key));
        Assert.False(mission.Store.HasKey(untouched));
    }

    [Fact]
    public void DoubleMoney_AfterThirtyDollarWin_DoublesShownRewardAndPaysItAgain()
    {
        var mission = Started(new MissionSetup { Difficulty = 1, Money = 100 }, seen: false);
        mission.Manager.MissionFinish();
        Assert.Equal(130, mission.Store.GetInt(PrefKeys.Money));

        // Pays the amount on show once more and then doubles the display: 130 + 30 = 160 with $60
        // shown, then 160 + 60 = 220 with $120 shown.
        mission.Manager.DoubleMoney();
        Assert.Equal("$60 earned", mission.Manager.MoneyEarned.text);
        Assert.Equal(160, mission.Store.GetInt(PrefKeys.Money));

        mission.Manager.DoubleMoney();
        Assert.Equal("$120 earned", mission.Manager.MoneyEarned.text);
        Assert.Equal(220, mission.Store.GetInt(PrefKeys.Money));
    }

    /// <summary>
    /// Adding 30 to five below the largest int has to stop at the limit. A negative balance counts
    /// as zero, so -1000 ends at 30, and it leaves one warning that names the key.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, int.MaxValue)]
    [InlineData(-1000, 30)]
    public void MissionFinish_StoredMoneyAtTheEdges_PaysWithoutWrappingRound(int stored, int expected)
    {
        var mission = Started(new MissionSetup { Difficulty = 1, Money = stored }, seen: false);
        mission.Manager.MissionFinish();

        Assert.Equal(expected, mission.Store.GetInt(PrefKeys.Money));
        Assert.Equal(stored < 0 ? 1 : 0, mission.Warnings.Count(w => w.Contains(PrefKeys.Money)));
    }

    [Fact]
    public void EndScreen_TwoSecondsAfterWin_CountsThoseSecondsTowardsTheFastMark()
    {
        var mission = TestMission.Load(new MissionSetup { Difficulty = 2, EnemySlots = 1 });
        mission.Advance(6f);
        // The Timer keeps running through the delay before the end screen: 178.5 plus about 2
        // passes 180. The win comes in time, but the fast mark is judged when the screen opens, so
        // it is lost.
        mission.Manager.Timer = 178.5f;
        mission.KillAllEnemies();
        mission.Step();
        Assert.True(mission.WinReported);
        Assert.False(mission.Manager.MissionComplete.activeSelf);

        mission.Advance(2.1f);
        Assert.True(mission.Manager.MissionComplete.activeSelf);
        Assert.False(mission.Manager.Mission2.activeSelf);
        Assert.Equal("1,0,1", mission.Store.GetString("WarehouseHard"));
        Assert.Equal("0 enemies left", mission.EnemyLabel);
    }

    [Theory]
    [InlineData("Mission Failed")]
    [InlineData("Out of ammo")]
    public void MissionFail_ShowsReasonPaysNothingStoresNoResult(string reason)
    {
        var mission = Started(new MissionSetup { Difficulty = 1, Money = 50 }, seen: false);
        mission.Manager.MissionFailTimer(reason);
        mission.Advance(2.1f);

        Assert.Equal(reason, mission.Manager.LevelFinishText.text);
        Assert.Equal("$0 earned", mission.Manager.MoneyEarned.text);
        Assert.True(mission.Manager.MissionComplete.activeSelf);
        Assert.False(mission.Manager.Mission1.activeSelf);
        Assert.False(mission.Manager.Mission2.activeSelf);
        Assert.False(mission.Manager.Mission3.activeSelf);
        Assert.Equal(50, mission.Store.GetInt(PrefKeys.Money));
        Assert.Equal(1, mission.Store.GetInt(PrefKeys.AdAvailable));
        // A failure writes no result at all, which is different from writing one with zeros.
        Assert.False(mission.Store.HasKey("WarehouseNormal"));
    }
}
