using Nightbreach.Core.Input;
using Nightbreach.Core.Objects;
using Nightbreach.Core.UI;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Hud;

[Collection(MissionSceneCollection.Name)]
public class HudTests(MissionAssets assets)
{
    static Image Overlay(MissionRun run, string name) => run.Host.Find(name).GetComponent<Image>()!;

    [Fact]
    public void Damage_ShowsTheRedVignette_WhichFadesOutWithinASecond()
    {
        var run = MissionRun.Start(assets).Ready();
        run.Player.TakeDamage(10);
        run.Step(2);
        Assert.True(Overlay(run, "Red vignette").color.a > 0.5f);
        Assert.Equal("90", run.Player.hpText!.text);

        run.Advance(1f);
        Assert.Equal(0f, Overlay(run, "Red vignette").color.a);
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
        run.Step(2);

        Assert.Equal("11", run.Host.Find("Rounds").GetComponent<Text>()!.text);
        Assert.Equal("6", run.Host.Find("Reserve").GetComponent<Text>()!.text);
    }

    [Fact]
    public void PauseButton_ShowsThePanelAndFreesThePointer_ResumeGivesItBack()
    {
        var run = MissionRun.Start(assets).Ready();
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
        run.Host.Input.SetTouch(1, new Vec2(attack.X, screenHeight - attack.Y));
        run.Step(3);

        Assert.True(run.Gun.currentammo < run.Gun.MagazineSize);
    }

    [Fact]
    public void DefaultHudChosen_ShowsTheFixedLayoutWithTheClassIcons()
    {
        var run = MissionRun.Start(assets, defaultHud: 1).Ready();

        Assert.False(run.Manager.TouchHud.activeSelf);
        Assert.True(run.Manager.TouchHudDefault.activeSelf);
        var icon = run.Manager.TouchHudDefault.transform.Find("Ability1")!.gameObject.GetComponent<TouchButton>()!.neutralSprite;
        Assert.Same(run.Manager.Grenade, icon);
    }
}
