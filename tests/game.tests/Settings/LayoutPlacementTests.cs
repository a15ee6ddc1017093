/*
 * Checks that touch controls land in usable places whatever layout text is stored. Mission tests
 * put a text into the store before the scene starts, step or advance past the intro, then compare
 * the controls under TouchHud with the placeholders in Settings or with the screen's bounds. Menu
 * tests do the same for the editor's own list, Settings.UI. MovedLayout and Repeat build the
 * texts, and Touch, TouchControls and AssertOnScreen find and measure the results.
 */
using System.Globalization;
using Nightbreach.Core.Input;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Prefs;
using Nightbreach.Core.UI;
using Nightbreach.Game.Hud;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Options;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Options;

[Collection(MissionSceneCollection.Name)]
public class LayoutPlacementTests(MissionAssets assets)
{
    static readonly int Controls = TouchLayouts.ControlNames.Count;

    [Fact]
    public void Mission_TouchControlNamedAbility1_EndsOnTheAbility1PlaceholderAFrameLater_AtItsSize()
    {
        var layout = MovedLayout("Ability1", new Vec2(-900f, -420f), 1.5f);
        var run = MissionRun.Start(assets, prepare: store => store.SetString(PrefKeys.HudLayout, layout));
        var settings = run.Host.Get<Settings>();
        var control = Touch(run, "TouchHud", "Ability1");

        // After one step the control is not yet on its placeholder, and the second step brings it
        // there. A test that looked after a single step would see the old place.
        run.Step();
        Assert.NotEqual(settings.Ability1.transform.position, control.transform.position);
        run.Step();

        Assert.Equal(settings.Ability1.transform.position, control.transform.position);
        Assert.Equal(1.5f, control.transform.localScale.X);
        Assert.Contains(control.GetComponent<InitialPositionMarker>()!, settings.r);
        // Still there once the intro shows the controls and lays them out.
        run.Advance(MissionRun.IntroSeconds);
        Assert.Equal(settings.Ability1.GetWorldRect().center, control.GetComponent<RectTransform>()!.GetWorldRect().center);
    }

    [Fact]
    public void Mission_WithTheDefaultHudChosen_LeavesTheFixedLayoutWhereItIs()
    {
        // The stored place is far from the shipped one, so a fixed layout that wrongly followed
        // the text would show it.
        var layout = MovedLayout("Attack", new Vec2(-900f, 500f), 1f);
        var run = MissionRun.Start(assets, defaultHud: 1, prepare: store => store.SetString(PrefKeys.HudLayout, layout));
        var fixedAttack = Touch(run, "TouchHudDefault", "Attack").GetComponent<RectTransform>()!;
        var before = fixedAttack.anchoredPosition;

        run.Step(3);

        Assert.Equal(before, fixedAttack.anchoredPosition);
        Assert.Empty(run.Host.Get<Settings>().r);
    }

    /// <summary>
    /// The texts break in different ways: no separator at all, an end before the first control's
    /// scale, six empty fields, and values that parse as floats but are not finite.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("junk")]
    [InlineData("1I2I")]
    [InlineData("IIIIII")]
    [InlineData("NaNI∞I-∞I")]
    public void DamagedLayout_InTheMission_LeavesEveryControlOnTheScreen(string text)
    {
        var run = MissionRun.Start(assets, prepare: store => store.SetString(PrefKeys.HudLayout, text));
        run.Advance(MissionRun.IntroSeconds);

        AssertOnScreen(run.Host.Host.Screen, TouchControls(run));
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void HugeNumbers_InTheMission_KeepEveryControlOnTheScreenAndPressable()
    {
        // These numbers are finite and close to the float limit, so a check for NaN and infinity
        // would let them through. Positions have to be limited to the screen and scales to between
        // 0.3 and 3.
        var run = MissionRun.Start(assets, prepare: store => store.SetString(PrefKeys.HudLayout, Repeat("1E+30I-3E+38I1E+30I", Controls)));
        run.Advance(MissionRun.IntroSeconds);

        var controls = TouchControls(run);
        AssertOnScreen(run.Host.Host.Screen, controls);
        Assert.All(controls, control => Assert.InRange(control.transform.localScale.X, 0.3f, 3f));
    }

    [Theory]
    [InlineData("junk")]
    [InlineData("5I5I")]
    [InlineData("1E+30I-3E+38I1E+30I")]
    public void DamagedDefault_ResetStillBringsBackTheShippedLayout(string damage)
    {
        var store = new MemoryPreferenceStore();
        var menu = MenuRun.Start(assets, store);
        // Taken before the texts are damaged, since this is the only record of the shipped places
        // the reset is compared with.
        var shipped = menu.Settings.UI.Select(rect => rect.anchoredPosition).ToList();
        store.SetString(PrefKeys.DefaultHudLayout, damage);
        store.SetString(PrefKeys.HudLayout, Repeat("1E+30I-3E+38I1E+30I", Controls));
        // The menu reads the stored texts when it starts, so the damage has no effect until it is
        // entered again.
        menu.Reenter();
        menu.OpenScreen().editor!.Open();
        menu.Step();

        AssertOnScreen(menu.Host.Host.Screen, menu.Settings.UI);
        // The editor permits zero and mirrored scales, so only the size without its sign is
        // limited here, unlike in the mission, where 0.3 is the least.
        Assert.All(menu.Settings.UI, rect => Assert.InRange(MathF.Abs(rect.localScale.X), 0f, 3f));

        menu.Settings.ResetHud();

        Assert.Equal(shipped, menu.Settings.UI.Select(rect => rect.anchoredPosition));
        Assert.All(menu.Settings.UI, rect => Assert.Equal(Vec3.One, rect.localScale));
    }

    [Fact]
    public void ShortLayout_FromASceneWithFewerControls_PlacesThoseItHasAndLeavesTheRest()
    {
        var store = new MemoryPreferenceStore();
        var menu = MenuRun.Start(assets, store);
        var last = menu.Settings.UI[^1].anchoredPosition;
        // Holds one full control, (300, 400) at scale 1, and a lone 7 that begins a second.
        // Controls the text does not reach keep their place.
        store.SetString(PrefKeys.HudLayout, "300I400I1I7I");

        menu.Settings.LoadHUD();

        Assert.Equal(new Vec2(300f, 400f), menu.Settings.UI[0].anchoredPosition);
        Assert.Equal(last, menu.Settings.UI[^1].anchoredPosition);
    }

    // The shipped layout with the control called name moved to position at size.
    string MovedLayout(string name, Vec2 position, float size)
    {
        var layout = assets.Content.TouchLayouts.TouchHud;
        var text = new System.Text.StringBuilder();
        foreach (var control in TouchLayouts.ControlNames)
        {
            // Controls other than the named one keep their shipped offset at scale 1, so a test
            // that finds a control moved knows which entry caused it.
            var (offset, scale) = control == name ? (position, size) : (layout[control].Offset, 1f);
            // Numbers are written in the current culture, whose decimal mark has to be the one the
            // layout reader expects. The order of ControlNames decides which control a number
            // belongs to.
            text.Append(CultureInfo.CurrentCulture, $"{offset.X}I{offset.Y}I{scale}I");
        }
        return text.ToString();
    }

    static string Repeat(string piece, int times) => string.Concat(Enumerable.Repeat(piece, times));

    /// <summary>
    /// The layout has to be named because TouchHud and TouchHudDefault both have children with
    /// these names. A missing child fails here with a null reference.
    /// </summary>
    static GameObject Touch(MissionRun run, string layout, string name) => run.Host.Find(layout).transform.Find(name)!.gameObject;

    static List<RectTransform> TouchControls(MissionRun run) =>
        TouchLayouts.ControlNames.Select(name => Touch(run, "TouchHud", name).GetComponent<RectTransform>()!).ToList();

    // Each control's centre lies inside the window (interface space is window pixels).
    static void AssertOnScreen(Screen screen, IEnumerable<RectTransform> controls)
    {
        foreach (var control in controls)
        {
            var centre = control.GetWorldRect().center;
            Assert.True(float.IsFinite(centre.X) && float.IsFinite(centre.Y), control.name);
            // One pixel of slack absorbs rounding at the border. Only the centre is tested, so a
            // control's edges may reach past the window.
            Assert.InRange(centre.X, -1f, screen.width + 1f);
            Assert.InRange(centre.Y, -1f, screen.height + 1f);
        }
    }
}
