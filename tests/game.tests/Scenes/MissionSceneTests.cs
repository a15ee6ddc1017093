/*
 * Checks what a mission looks like once its scene is built: the chosen map and light, the player's
 * position and gun, and the intro. Each test gets a run from MissionRun.Start and reads it through
 * the Manager, Level, Player and Host. Tests that need the player standing on the map call Ready
 * first, while those about the gun or the intro look earlier and step the run themselves. Expected
 * values come mainly from the shared assets' content, so a change in map or gun data moves both
 * sides of the comparison.
 */
using Nightbreach.Core.Objects;
using Nightbreach.Core.Rendering;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Tests.Scenes;

[Collection(MissionSceneCollection.Name)]
public class MissionSceneTests(MissionAssets assets)
{
    /// <summary>
    /// Pairs each catalog index with day and night, so a map added to the catalog is tested without
    /// touching this class.
    /// </summary>
    public static TheoryData<int, bool> MapsByDayAndNight()
    {
        var data = new TheoryData<int, bool>();
        for (var map = 0; map < MapCatalog.Count; map++)
        {
            data.Add(map, false);
            data.Add(map, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(MapsByDayAndNight))]
    public void MissionScene_EveryMapByDayAndNight_StartsAtTheMapsStartWithNothingLogged(int map, bool night)
    {
        var run = MissionRun.Start(assets, map, night).Ready();

        Assert.Empty(run.Problems);
        Assert.Same(run.Manager.levels[map], run.Level);
        // Only the chosen map is built: no other map's level or geometry is in the scene.
        Assert.Equal(MapCatalog.Count, run.Manager.levels.Count);
        // The list keeps a slot for each map so that a map's index stays valid, but only the
        // chosen slot is filled.
        Assert.Single(run.Manager.levels, level => level is not null);
        Assert.Single(run.Host.Scene.Objects, o => o.GetComponent<LevelHolder>() is not null);
        Assert.Equal(night, run.Level.NightLight.activeSelf);
        Assert.NotEqual(night, run.Level.MorningLight.activeSelf);
        var lighting = night ? assets.Content.Maps[map].Night : assets.Content.Maps[map].Day;
        Assert.Equal(lighting.Grade, run.Host.Host.RenderSettings.colorGrade);
        var start = assets.Content.Maps[map].PlayerStart.Position;
        // The player's transform sits 1 unit above the feet, while the map's start is given at
        // ground level: a transform at y = 1 means feet at y = 0.
        var feet = run.Player.transform.position - new Vec3(0f, 1f, 0f);
        Assert.True(Vec3.Distance(start, feet) < 0.2f, $"The player's feet are at {feet}, the map's start at {start}.");
        Assert.True(run.Controller.m_IsGrounded);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    public void MissionScene_StoredMapOutOfRange_BuildsAndPlaysTheFirstMap(int map)
    {
        var run = MissionRun.Start(assets, map).Ready();

        Assert.Same(run.Manager.levels[0], run.Level);
        Assert.Single(run.Manager.levels, level => level is not null);
        // The inner Single returns the one logged entry, so a second problem fails the test as
        // surely as a missing one.
        Assert.Contains(PrefKeys.CurrentLevelIndex, Assert.Single(run.Problems).Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(UnlockedList.ShotgunIndex)]
    public void ManagerCreation_ChosenGun_RegistersWithThePlayerAndGivesItsWalkSpeed(int gun)
    {
        var run = MissionRun.Start(assets, gun: gun);

        var chosen = run.Manager.Guns[gun].GetComponent<GunScript>()!;
        Assert.Same(chosen, run.Player.currentGunScript);
        Assert.Same(chosen.gameObject, run.Player.currentGun);
        Assert.Single(run.Manager.Guns, g => g.activeSelf);
        // The speed is in place as soon as Start returns, whereas default_speed is checked only
        // after the further frame below.
        Assert.Equal(assets.Content.Guns[gun].Handling.WalkSpeed, run.Player.currentSpeed);
        Assert.Equal(gun == UnlockedList.ShotgunIndex, chosen.IsShotgun);

        run.Step();
        Assert.Equal(assets.Content.Guns[gun].Handling.WalkSpeed, run.Player.default_speed);
    }

    [Fact]
    public void Scene_HoldsOneGunPerIndex_AndOnlyTheLastIsAShotgun()
    {
        var run = MissionRun.Start(assets);

        var guns = run.Manager.Guns.Select(g => g.GetComponent<GunScript>()!).ToList();
        Assert.Equal(assets.Content.Guns.Count, guns.Count);
        Assert.Equal(13, guns.Count);
        // Comparing the filtered indices with a one-element array fails when no gun is a shotgun,
        // when two are, or when the wrong one is.
        Assert.Equal(new[] { UnlockedList.ShotgunIndex }, guns.Select((g, i) => (g, i)).Where(p => p.g.IsShotgun).Select(p => p.i));
    }

    [Fact]
    public void ManagerCreation_NightStored_LevelStateKnowsItWhenTheIntroNamesTheMission()
    {
        var run = MissionRun.Start(assets, night: true);
        Assert.True(run.Level.IsNight);

        run.Step();
        Assert.Equal("Warehouse — night", run.Manager.LevelNameIntro.text);
        Assert.Equal("IntroWarehouse", run.Manager.IntroScene.GetCurrentStateName(0));
    }

    [Fact]
    public void Intro_FliesTheMapsCameraPathOverThePlayersView_ThenGivesWay()
    {
        var run = MissionRun.Start(assets);
        var introCamera = run.Manager.IntroScene.GetComponentInChildren<Camera>()!;
        var path = assets.Content.Maps[0].Intro;

        run.Advance(1f);
        Assert.True(introCamera.depth > run.Camera.depth);
        // normalizedTime is the fraction of the path already flown, so multiplying by the duration
        // gives seconds: 0.095 of a 10 s path is 0.95 s. The range below lets the animation lag
        // the 1 s advance by up to 0.1 s, and the camera is then compared with the path at the
        // time really flown.
        var flown = run.Manager.IntroScene.GetCurrentAnimatorStateInfo(0).normalizedTime * path.Duration;
        Assert.InRange(flown, 0.9f, 1f);
        Assert.True(Vec3.Distance(path.Sample(flown).Position, introCamera.transform.position) < 1e-3f);
        Assert.DoesNotContain(run.Manager.startingObjects, o => o.activeSelf);

        // One second has already passed, so this brings the total to exactly IntroSeconds.
        run.Advance(MissionRun.IntroSeconds - 1f);
        Assert.False(introCamera.isActiveAndEnabled);
        Assert.True(run.Manager.startingObjects.All(o => o.activeSelf));
    }
}
