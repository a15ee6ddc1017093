/*
 * Plays short stretches of a mission and reads the HUD back: damage and hit overlays, direction
 * arcs, ammo texts, the pause panel and the touch controls. Each test starts its own run from the
 * shared assets, causes one event through the player, the input or a button, steps a few frames so
 * the HUD can follow, then compares colours, texts or active flags. Fading overlays are read
 * twice, once soon after the event and once when their time is up.
 */
using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.UI;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Hud;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Hud;

[Collection(MissionSceneCollection.Name)]
public class HudTests(MissionAssets assets)
{
    /// <summary>
    /// Overlays are looked up by object name, and the tests judge them by the alpha of their Image:
    /// 0 means nothing is seen.
    /// </summary>
    static Image Overlay(MissionRun run, string name) => run.Host.Find(name).GetComponent<Image>()!;

    [Fact]
    public void Damage_ShowsTheRedVignette_WhichFadesOutWithinASecond()
    {
        var run = MissionRun.Start(assets).Ready();
        run.Player.TakeDamage(10);
        // Two frames are enough for the overlay to show, and few enough that the fade has not yet
        // taken it below half.
        run.Step(2);
        Assert.True(Overlay(run, "Red vignette").color.a > 0.5f);
        Assert.Equal("90", run.Player.hpText!.text);

        run.Advance(1f);
        Assert.Equal(0f, Overlay(run, "Red vignette").color.a);
    }

    /// <summary>
    /// Keeps the order of the sectors, so an index here stands for a direction: arc 0 is straight
    /// ahead and each next arc lies 30 degrees further clockwise.
    /// </summary>
    static float[] DamageArcs(MissionRun run) =>
        run.Host.Get<DamageDirections>().sectors.Select(arc => arc.color.a).ToArray();

    /// <summary>
    /// The arc is the bearing divided by 30, with negative bearings taken round the circle: 90 / 30
    /// = 3, and -30 is 330, so 330 / 30 = 11.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(90f, 3)]
    [InlineData(180f, 6)]
    [InlineData(-90f, 9)]
    [InlineData(-30f, 11)]
    public void HitFromABearing_LightsOnlyTheArcThatWay_UntilItFades(float bearing, int arc)
    {
        var run = MissionRun.Start(assets).WithoutEnemies().Ready();
        var view = run.Camera.transform;
        // The view's forward is flattened first so that looking up or down does not tilt the
        // bearing, then turned about the vertical. Flattening can shorten it, hence the Normalize
        // before the source is set 12 m away.
        var away = Vec3.Transform(new Vec3(view.forward.X, 0f, view.forward.Z), Rotation.Euler(0f, bearing, 0f));
        run.Player.TakeDamageFrom(10, view.position + Vec3.Normalize(away) * 12f);
        run.Step(2);

        var lit = DamageArcs(run);
        Assert.True(lit[arc] > 0.8f, $"arc {arc}: {lit[arc]}");
        // The other arcs must be exactly 0, so light spilling into a neighbouring arc fails as
        // well.
        Assert.All(lit.Where((_, i) => i != arc), alpha => Assert.Equal(0f, alpha));
        Assert.Equal("90", run.Player.hpText!.text);

        run.Advance(DamageDirections.ShowSeconds);
        Assert.All(DamageArcs(run), alpha => Assert.Equal(0f, alpha));
    }

    [Fact]
    public void EnemyBulletFromTheRight_ShowsOnTheRight_AndAtTheTopOnceThePlayerTurnsToIt()
    {
        var run = MissionRun.Start(assets).WithoutEnemies().Ready();
        // The soldier is needed only for its bullet prefab. OfType drops the nulls that come from
        // objects without an EnemyAI.
        var soldier = run.Host.Scene.Objects.Select(o => o.GetComponent<EnemyAI>()).OfType<EnemyAI>().First();
        run.Place(run.Feet, yaw: 0f);
        // Close by, clear of the props round the start.
        var muzzle = run.Player.transform.position + new Vec3(2.5f, 0f, 0f);
        // At yaw 0 the player looks along +Z, so a muzzle at +X is on the right, and the bullet
        // must face -X to fly at the player.
        run.Host.Scene.Instantiate(soldier.bulletPrefab!, muzzle, Rotation.LookRotation(new Vec3(-1f, 0f, 0f)));

        Assert.True(run.StepUntil(() => run.Player.health < 100, 1f));
        run.Step();
        Assert.Equal(3, Array.IndexOf(DamageArcs(run), DamageArcs(run).Max()));

        // The hit came from world bearing 90, so after a turn to yaw 90 it lies at 90 - 90 = 0,
        // arc 0. The arcs must therefore follow the hit's place in the world and not keep the
        // screen angle of the moment it landed.
        run.Place(run.Feet, yaw: 90f);
        Assert.Equal(0, Array.IndexOf(DamageArcs(run), DamageArcs(run).Max()));
    }

    [Fact]
    public void Hitmarker_FlashesTheMarkerBriefly()
    {
        var run = MissionRun.Start(assets).Ready();
        run.Player.Hitmarker();
        run.Step(2);
        Assert.True(Overlay(run, "Hit marker").color.a > 0.5f);

        run.Advance(0.5f);
        Assert.Equal(0f, Overlay(run, "Hit marker").color.a);
    }

    [Fact]
    public void Death_DropsTheViewAndShowsTheDeathVignette()
    {
        var run = MissionRun.Start(assets).Ready();
        // Taken while the player still stands, as the drop is measured against it.
        var eye = run.Camera.transform.position.Y;
        run.Player.TakeDamage(500);
        run.Advance(1.5f);

        Assert.True(run.Player.DeathVignette!.activeSelf);
        Assert.Equal("Die", run.Player.LeanCamera!.GetCurrentStateName(0));
        Assert.True(run.Camera.transform.position.Y < eye - 1f);
    }

    [Fact]
    public void AmmoReadout_ShowsTheRoundsInTheGunAndTheReserve()
    {
        var run = MissionRun.Start(assets, gun: 0).Ready();
        run.Host.Input.PressButton("Fire1");
        // Gives the press time to reach the gun and the shot time to reach the texts.
        run.Step(2);

        Assert.Equal("11", run.Host.Find("Rounds").GetComponent<Text>()!.text);
        Assert.Equal("6", run.Host.Find("Reserve").GetComponent<Text>()!.text);
    }

    [Fact]
    public void PauseButton_ShowsThePanelAndFreesThePointer_ResumeGivesItBack()
    {
        var run = MissionRun.Start(assets).Ready();
        // Checks the starting state, so that the None below is known to come from the pause.
        Assert.Equal(CursorLockMode.Locked, run.Host.Host.Input.Cursor.lockState);

        run.Host.Find("Pause button").GetComponent<Button>()!.onClick.Invoke();
        run.Step();
        Assert.True(run.Manager.pause.activeSelf);
        Assert.Equal(CursorLockMode.None, run.Host.Host.Input.Cursor.lockState);

        MissionRun.Child(run.Manager.pause, "Resume").GetComponent<Button>()!.onClick.Invoke();
        run.Step();
        Assert.False(run.Manager.pause.activeSelf);
        Assert.Equal(CursorLockMode.Locked, run.Host.Host.Input.Cursor.lockState);
    }

    [Fact]
    public void AttackButton_HeldByAFinger_FiresTheGun()
    {
        var run = MissionRun.Start(assets, gun: 0).Ready();
        var attack = run.Manager.TouchHud.transform.Find("Attack")!.gameObject.GetComponent<RectTransform>()!.GetWorldRect().center;
        var screenHeight = run.Host.Host.Screen.height;
        // The button's centre is measured from the bottom of the screen and touches from the top,
        // so Y is turned over: on a 720 high screen, 100 becomes 620. The finger is never lifted,
        // which makes this a hold.
        run.Host.Input.SetTouch(1, new Vec2(attack.X, screenHeight - attack.Y));
        run.Step(3);

        Assert.True(run.Gun.currentammo < run.Gun.MagazineSize);
    }

    [Fact]
    public void DefaultHudChosen_ShowsTheFixedLayoutWithTheClassIcons()
    {
        var run = MissionRun.Start(assets, defaultHud: 1).Ready();

        // The two touch layouts exclude each other, so both flags are checked.
        Assert.False(run.Manager.TouchHud.activeSelf);
        Assert.True(run.Manager.TouchHudDefault.activeSelf);
        var icon = run.Manager.TouchHudDefault.transform.Find("Ability1")!.gameObject.GetComponent<TouchButton>()!.neutralSprite;
        // Same compares references: the button must carry the manager's own Grenade sprite, not
        // one that merely looks like it.
        Assert.Same(run.Manager.Grenade, icon);
    }
}
