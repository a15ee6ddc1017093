/*
 * Checks the path from the mission list to a started mission: choosing a map, a time of day and a
 * difficulty, and what the menu shows for them. Choices go into the preference store, and the
 * result marks are looked up under a key made of map, "Night" when it is night, and difficulty,
 * such as "OfficeNightHard". Tests on stored results write them before MenuRun.Start. The briefing
 * and picture tests go through the map list by index, so the catalogue's names and the loaded maps
 * must keep the same order.
 */
using Nightbreach.Core.Prefs;
using Nightbreach.Core.UI;
using Nightbreach.Game.Frontend;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Frontend;

[Collection(MissionSceneCollection.Name)]
public class MissionChoiceTests(MissionAssets assets)
{
    [Fact]
    public void ChoosingAMission_AfterHardWasPickedForAnother_StoresEasyAndShowsItsMark()
    {
        var run = MenuRun.Start(assets);
        run.Press("Missions");
        run.Press("Card Harbor");
        run.Press("Hard");
        Assert.Equal(2, run.Store.GetInt(PrefKeys.CurrentDifficulty));
        run.Press("Back");
        run.Press("Card Office");

        // Picking a card resets the difficulty to 0, even though 2 was stored for the mission
        // before.
        Assert.Equal(0, run.Store.GetInt(PrefKeys.CurrentDifficulty));
        Assert.Equal(2, run.Store.GetInt(PrefKeys.CurrentLevelIndex));
        Assert.True(run.Menu.EasyMode.activeSelf);
        Assert.False(run.Menu.HardMode.activeSelf);
        Assert.True(run.Menu.MissionChosenScreen.activeSelf);
        Assert.False(run.Menu.MissionSelectScreen.activeSelf);
    }

    /// <summary>
    /// The stored value holds three flags in the order completed, fast, stealth. "1,0,1" lights the
    /// first and third, a lone "1" only the first, and unreadable text none.
    /// </summary>
    [Theory]
    [InlineData("1,0,1", "Hard", true, false, true)]
    [InlineData("1,1,1", "Easy", false, false, false)]
    [InlineData("1,0,1", "Easy", false, false, false)]
    [InlineData("1", "Hard", true, false, false)]
    [InlineData("garbage", "Hard", false, false, false)]
    public void ResultMarks_FollowTheValueStoredAtThePickedDifficultyOnly(string hardValue, string picked, bool completed, bool fast, bool stealth)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.CurrentDay, 1);
        store.SetString("OfficeNightHard", hardValue);
        // The daytime result has full marks, so reading the wrong key would light marks that
        // should stay dark. Nothing is stored for Easy, so picking it shows none.
        store.SetString("OfficeHard", "1,1,1");
        var run = MenuRun.Start(assets, store);
        run.Press("Missions");
        run.Press("Card Office");
        run.Press(picked);

        Assert.Equal("OfficeNight", run.Menu.currentLevelName.text);
        Assert.Equal((completed, fast, stealth), (run.Menu.Mission1.activeSelf, run.Menu.Mission2.activeSelf, run.Menu.Mission3.activeSelf));
    }

    [Fact]
    public void DayAndNight_NameTheMissionTheMarksBelongTo_AndOtherValuesChangeNothing()
    {
        var store = new MemoryPreferenceStore();
        // Choosing a card selects Easy, so this value shows as soon as night is picked, with no
        // press on a difficulty.
        store.SetString("VTOLNightEasy", "1,1,0");
        var run = MenuRun.Start(assets, store);
        run.Press("Missions");
        run.Press("Card VTOL");
        // It is still day, and the daytime mission has no stored result.
        Assert.False(run.Menu.Mission1.activeSelf);

        run.Press("Night");
        Assert.Equal(1, run.Store.GetInt(PrefKeys.CurrentDay));
        Assert.Equal(("VTOLNight", false, true), (run.Menu.currentLevelName.text, run.Menu.Day.activeSelf, run.Menu.Night.activeSelf));
        Assert.Equal((true, true, false), (run.Menu.Mission1.activeSelf, run.Menu.Mission2.activeSelf, run.Menu.Mission3.activeSelf));

        // Only 0 and 1 are accepted; 2 and -1 must leave the stored night in place.
        run.Menu.Button_DayNight(2);
        run.Menu.Button_DayNight(-1);
        Assert.Equal(1, run.Store.GetInt(PrefKeys.CurrentDay));
        run.Press("Day");
        Assert.Equal(0, run.Store.GetInt(PrefKeys.CurrentDay));
        Assert.False(run.Menu.Mission1.activeSelf);
    }

    [Fact]
    public void ChosenMission_ShowsThatMapsPictureAndModel_AndBackReturnsToTheList()
    {
        var run = MenuRun.Start(assets);
        run.Press("Missions");
        run.Press("Card House");
        // House is map 5, and picture and model have to agree on that index.
        Assert.Same(run.Menu.levelsprites[5], run.Menu.currentLevelImage.sprite);
        Assert.NotNull(run.Host.Scene.Find("Model of map 5"));

        run.Press("Back");
        Assert.True(run.Menu.MissionSelectScreen.activeSelf);
        Assert.False(run.Menu.MissionChosenScreen.activeSelf);
        // The first Back leaves the chosen mission for the list, the second leaves the list for
        // the main screen.
        run.Press("Back");
        Assert.True(run.Menu.MenuScreen.activeSelf);
        Assert.False(run.Menu.CamAnims.GetBool("Mission"));
    }

    [Fact]
    public void MissionList_ShowsEveryMapsBriefingOnItsCard_AndTheChosenPanelShowsThePickedOnes()
    {
        var run = MenuRun.Start(assets);
        run.Press("Missions");
        for (var map = 0; map < MapCatalog.Count; map++)
        {
            var briefing = assets.Content.Maps[map].Briefing;
            // Briefings have a fixed form: "Quiet: " at the very start and " Loud: " somewhere
            // after it.
            Assert.StartsWith("Quiet: ", briefing);
            Assert.Contains(" Loud: ", briefing);
            // The card is found by the catalogue's name, while the briefing comes from the loaded
            // map at the same index.
            var card = run.Host.Scene.Find("Card " + MapCatalog.Names[map])!;
            Assert.Equal(briefing, card.transform.Find("Briefing")!.gameObject.GetComponent<Text>()!.text);
        }

        run.Press("Card Bunker");
        // The text component is fetched once and read again after the second choice, which shows
        // that the panel rewrites the same line.
        var shown = run.Menu.MissionChosenScreen.GetComponent<MissionBriefing>()!.line!;
        Assert.Equal(assets.Content.Maps[4].Briefing, shown.text);
        run.Press("Back");
        run.Press("Card Harbor");
        Assert.Equal(assets.Content.Maps[1].Briefing, shown.text);
    }

    [Fact]
    public void StartMission_OpensTheChosenMissionAtItsDifficultyAndTimeOfDay()
    {
        var run = MenuRun.Start(assets);
        run.Press("Missions");
        run.Press("Card Office");
        run.Press("Night");
        run.Press("Hard");
        run.Press("Start mission");

        Assert.Equal(GameScenes.MissionIndex, run.Host.Scene.buildIndex);
        // Single throws unless exactly one level is active, so this also proves that no other map
        // was left switched on.
        var level = run.Host.Get<Manager>().levels.OfType<LevelHolder>().Single(l => l.gameObject.activeSelf);
        Assert.Equal(("Office", true, Difficulty.Hard), (level.gameObject.name, level.IsNight, level.Difficulty));
    }

    [Fact]
    public void EveryMapsPicture_IsAPlanWithMoreThanOneColour()
    {
        var menu = new MenuAssets(assets);
        for (var map = 0; map < assets.Content.Maps.Count; map++)
        {
            var pixels = menu.Picture(map).GetPixels().ToArray();
            // A pixel takes four values, of which the first three are compared and the fourth is
            // ignored: pixel 2 reads entries 8, 9 and 10.
            var colours = Enumerable.Range(0, pixels.Length / 4).Select(i => (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2])).Distinct().Count();
            // The bar is higher than the test's name says: at least 21 different colours.
            Assert.True(colours > 20, $"Map {map}'s picture has {colours} colours.");
        }
    }
}
