/*
 * Checks what the manager makes of the stored choices when a mission starts: which map stays
 * active, its difficulty flag, how many traps and enemies are kept, and the lights, ambience and
 * sky. Each test puts its choices in a MissionSetup, loads the mission and reads the chosen map,
 * usually after a frame or two so the objects have started.
 */
namespace Nightbreach.Game.Tests.Mission;

public class LevelSetupTests
{
    /// <summary>
    /// The share is a whole-number division: 7 / 3 gives 2 on Easy and 7 / 2 gives 3 on Normal,
    /// while the two upper difficulties keep all 7.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 7)]
    [InlineData(3, 7)]
    public void Traps_SevenByDifficulty_KeepsAThirdHalfOrAll(int difficulty, int kept)
    {
        var mission = TestMission.Load(new MissionSetup { Difficulty = difficulty, Traps = 7 });
        mission.Step();

        Assert.Equal(kept, mission.ActiveTraps);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 7)]
    [InlineData(3, 7)]
    public void EnemySlots_SevenByDifficulty_PlacesAThirdHalfOrAll(int difficulty, int placed)
    {
        var mission = TestMission.Load(new MissionSetup { Difficulty = difficulty, EnemySlots = 7 });
        // The second frame matters for enemiesleft and the label, which grow only as the placed
        // enemies run their Start.
        mission.Step(2);

        Assert.Equal(placed, mission.PlacedEnemies);
        Assert.Equal(placed, mission.Level.enemiesleft);
        Assert.Equal($"{placed} enemies left", mission.EnemyLabel);
    }

    [Fact]
    public void Draws_SameSeed_PickTheSameTrapsAndSlots()
    {
        // Writes one digit per object, traps before slots, so equal strings mean the same objects
        // were picked and not just the same number of them. With nine of each on Normal, four of
        // each nine are 1.
        string Picked(TestMission mission) =>
            string.Concat(mission.Level.Traps.Concat(mission.Level.Enemies).Select(o => o.activeSelf ? '1' : '0'));
        var setup = new MissionSetup { Difficulty = 1, Traps = 9, EnemySlots = 9, Seed = 42 };

        var first = TestMission.Load(setup);
        first.Step();
        // A separate host built from the same setup, so the two missions share nothing but the
        // seed and the choices.
        var second = TestMission.Load(setup);
        second.Step();

        Assert.Equal(Picked(first), Picked(second));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void ChosenMap_IsTheOnlyActiveOneAndGetsTheDifficulty(int level, int difficulty)
    {
        // No frame is stepped: the map and its flags must be settled by the load itself.
        var mission = TestMission.Load(new MissionSetup { Level = level, Difficulty = difficulty });

        // Level is found with Single, which throws unless exactly one map is active, so this line
        // also proves the others are off.
        Assert.Same(mission.Maps[level], mission.Level);
        var flags = new[] { mission.Level.Easy, mission.Level.Normal, mission.Level.Hard, mission.Level.Extreme };
        // Builds the expected flags with true only at the chosen index; difficulty 2 gives false,
        // false, true, false.
        Assert.Equal(Enumerable.Range(0, 4).Select(d => d == difficulty), flags);
    }

    [Fact]
    public void UnknownDifficulty_SetsNoFlagAndKeepsTheWholeMap()
    {
        // 7 lies outside the known range of 0 to 3. All six traps and slots stay, where Normal
        // would have kept three.
        var mission = TestMission.Load(new MissionSetup { Difficulty = 7, Traps = 6, EnemySlots = 6 });
        mission.Step();

        Assert.False(mission.Level.Easy || mission.Level.Normal || mission.Level.Hard || mission.Level.Extreme);
        Assert.Equal(6, mission.ActiveTraps);
        Assert.Equal(6, mission.PlacedEnemies);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void Lighting_ByTimeOfDay_SwitchesLightsAndAmbience(bool night, bool ambience, bool nightLight)
    {
        var mission = TestMission.Load(new MissionSetup { Night = night });
        mission.Step();

        Assert.Equal(night, mission.Level.IsNight);
        Assert.Equal(nightLight, mission.Level.NightLight.activeSelf);
        Assert.Equal(!nightLight, mission.Level.MorningLight.activeSelf);
        Assert.Equal(ambience, mission.Ambience.isPlaying);
    }

    /// <summary>
    /// Night takes precedence over a map's own sky: map 1 has a sunset by day but the night sky
    /// after dark, and map 0 by day keeps what the scene came with.
    /// </summary>
    [Theory]
    [InlineData(0, false, "scene")]
    [InlineData(1, false, "sunset")]
    [InlineData(1, true, "night")]
    [InlineData(3, true, "night")]
    public void Sky_ByMapAndTimeOfDay(int level, bool night, string sky)
    {
        var mission = TestMission.Load(new MissionSetup { Level = level, Night = night });
        mission.Step();

        var expected = sky switch
        {
            "sunset" => mission.Manager.SunsetMaterial,
            "night" => mission.Manager.NightMaterial,
            _ => mission.SceneSky,
        };
        // Compares references, so an equal-looking but different material would fail.
        Assert.Same(expected, mission.Sky);
    }
}
