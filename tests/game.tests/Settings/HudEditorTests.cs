/*
 * Checks the editor in Settings that moves and scales the touch controls and keeps their layout as
 * text. The text holds X, Y and scale for each control in the order of Settings.UI, each number
 * ended by the letter I. SaveHUD writes the player's text under HudLayout and LoadHUD places the
 * controls from it, while ResetHud shows the text kept under DefaultHudLayout. A Pressed method
 * picks the control that the axes and keys then act on, through currentObject.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Prefs;
using Nightbreach.Core.Text;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Options;

[Collection(MissionSceneCollection.Name)]
public class HudEditorTests(MissionAssets assets)
{
    [Fact]
    public void FreshStore_AfterTheMenuStarts_BothTextsHoldThreeNumbersPerControlEachEndedByI()
    {
        var menu = MenuRun.Start(assets);

        var stored = menu.Store.GetString(PrefKeys.DefaultHudLayout);
        Assert.Equal(stored, menu.Store.GetString(PrefKeys.HudLayout));
        Assert.EndsWith("I", stored);
        var fields = stored.Split('I');
        // Each number is followed by an I, so splitting leaves one empty string at the end:
        // "1I2I3I" gives four parts for one control.
        Assert.Equal(3 * menu.Settings.UI.Count + 1, fields.Length);
        Assert.Equal("", fields[^1]);
        Assert.All(fields[..^1], field => Assert.True(FloatText.TryParse(field, FloatText.DeviceCulture, out _), field));
        // The first of them places the stick where the shipped layout puts it.
        Assert.StartsWith("200I190I1I", stored);
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.05f)]
    public void JumpSelected_StickFullyRightForTenFrames_MovesFiftyUnitsWhateverTheFrameTime(float frameSeconds)
    {
        var menu = MenuRun.Start(assets);
        menu.Host.FrameSeconds = frameSeconds;
        var jump = menu.Control("Jump");
        var start = jump.anchoredPosition;
        Assert.Equal(5f, menu.Settings.MoveSpeed);

        // The axes move only the selected control. It travels MoveSpeed times the axis per frame,
        // 5 x 1 x 10 = 50, with no frame time in the sum, so both cases give the same distance.
        menu.Settings.PressedJump();
        menu.Host.Input.SetAxis("Horizontal", 1f);
        menu.Step(10);

        Assert.Equal(start + new Vec2(50f, 0f), jump.anchoredPosition);
        Assert.Same(jump, menu.Settings.currentObject);
    }

    [Theory]
    [InlineData(1.7f)]
    [InlineData(0.4f)]
    [InlineData(-0.3f)]
    public void SavedScale_ComesBackAsItselfTwiceAndZero(float scale)
    {
        var menu = MenuRun.Start(assets);
        var aim = menu.Control("Aim");
        // X and Y differ on purpose: only X is stored, and loading uses it for both. A scale of
        // (1.7, 3.4, 1) comes back as (1.7, 1.7, 0).
        aim.localScale = new Vec3(scale, 2f * scale, 1f);
        menu.Settings.SaveHUD();
        // Overwrites the scale so that the values asserted below can only come from LoadHUD.
        aim.localScale = Vec3.One;

        menu.Settings.LoadHUD();

        Assert.Equal(new Vec3(scale, scale, 0f), aim.localScale);
    }

    [Fact]
    public void EKeyPressedTenTimes_OnScaleOne_BringsItToAboutZero_AndFurtherBelow()
    {
        var menu = MenuRun.Start(assets);
        menu.Settings.PressedReload();
        // Eleven presses take 0.1 each from a scale of 1 and end at -0.1, so nothing stops the
        // scale at zero. A press counts once although two frames pass. Four decimals are compared
        // because the steps add up rounding errors.
        for (var i = 0; i < 11; i++)
        {
            menu.Host.Input.Press(KeyCode.E);
            menu.Step(2);
        }

        Assert.Equal(-0.1f, menu.Control("Reload").localScale.X, 4);
    }

    [Fact]
    public void UnparsableField_PlacesThatValueAtZero()
    {
        var store = new MemoryPreferenceStore();
        var menu = MenuRun.Start(assets, store);
        var fields = store.GetString(PrefKeys.HudLayout).Split('I');
        // The index in UI gives the place in the text: field 3 * index is X, the next is Y and the
        // one after is the scale.
        var attack = menu.Settings.UI.IndexOf(menu.Control("Attack"));
        fields[3 * attack + 1] = "twelve";
        store.SetString(PrefKeys.HudLayout, string.Join('I', fields));

        menu.Settings.LoadHUD();

        Assert.Equal(new Vec2(float.Parse(fields[3 * attack], FloatText.DeviceCulture), 0f), menu.Control("Attack").anchoredPosition);
    }

    [Fact]
    public void ResetHud_WithoutSaveHUD_ShowsTheDefaultButReenteringTheMenuShowsTheSavedLayout()
    {
        var menu = MenuRun.Start(assets);
        var authored = menu.Control("LeanL").anchoredPosition;
        var moved = authored + new Vec2(-120f, 60f);
        menu.Control("LeanL").anchoredPosition = moved;
        menu.Settings.SaveHUD();

        // Shows the default without writing it to HudLayout, so the layout saved above is still
        // what the next menu start loads.
        menu.Settings.ResetHud();
        Assert.Equal(authored, menu.Control("LeanL").anchoredPosition);

        menu.Reenter();
        Assert.Equal(moved, menu.Control("LeanL").anchoredPosition);
    }

    [Fact]
    public void StoredTexts_ShowInTheEditorsTwoFieldsEveryPhysicsStep()
    {
        var menu = MenuRun.Start(assets);
        // Written past the editor, straight into the store, to show that the field is refreshed
        // from there and not only after a save.
        menu.Store.SetString(PrefKeys.HudLayout, "1I2I3I");
        menu.Step(2);

        Assert.Equal("1I2I3I", menu.Settings.ip2!.text);
        Assert.Equal(menu.Store.GetString(PrefKeys.DefaultHudLayout), menu.Settings.ip1!.text);
    }

    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, true, 0)]
    public void DefaultHud_Toggled_FlipsTheMarkAndTheStoredChoice(int stored, bool markBefore, int after)
    {
        var store = new MemoryPreferenceStore();
        // Without this marker the start would set DefaultHud to 0, and the case that begins with 1
        // could not be tested.
        store.SetInt(PrefKeys.UpgradeMarker, 1);
        store.SetInt(PrefKeys.DefaultHud, stored);
        var menu = MenuRun.Start(assets, store);
        Assert.Equal(markBefore, menu.Settings.DefaultHUDMark!.activeSelf);

        menu.Settings.DefaultHud();

        Assert.Equal(after, store.GetInt(PrefKeys.DefaultHud));
        Assert.Equal(!markBefore, menu.Settings.DefaultHUDMark.activeSelf);
    }

    [Fact]
    public void StoreFromBeforeTheDefaultHudChoice_GetsThePlayersLayoutOnce_ThenKeepsTheChoice()
    {
        var store = new MemoryPreferenceStore();
        // A choice stored without UpgradeMarker is reset to 0 once and the marker is set; the
        // second start finds the marker and leaves the 1 alone.
        store.SetInt(PrefKeys.DefaultHud, 1);
        MenuRun.Start(assets, store);
        Assert.Equal(0, store.GetInt(PrefKeys.DefaultHud));
        Assert.Equal(1, store.GetInt(PrefKeys.UpgradeMarker));

        store.SetInt(PrefKeys.DefaultHud, 1);
        MenuRun.Start(assets, store);
        Assert.Equal(1, store.GetInt(PrefKeys.DefaultHud));
    }

    [Fact]
    public void EditorBack_LetsGoOfTheControlFirst_ThenLeaves_SoKeysElsewhereMoveNothing()
    {
        var menu = MenuRun.Start(assets);
        var screen = menu.OpenScreen();
        screen.editor!.Open();
        menu.Settings.PressedAttack();
        var place = menu.Control("Attack").anchoredPosition;

        // The first Back only clears the selection, and the editor stays open.
        screen.Back();
        Assert.Null(menu.Settings.currentObject);
        Assert.True(screen.editor.isOpen);

        // Selects again so that Close is tried with a control in hand. It must clear the selection
        // too, or the axis below would move a control nobody sees, and it must leave the
        // surrounding screen open.
        menu.Settings.PressedAttack();
        screen.editor.Close();
        menu.Host.Input.SetAxis("Vertical", 1f);
        menu.Step(5);

        Assert.Null(menu.Settings.currentObject);
        Assert.Equal(place, menu.Control("Attack").anchoredPosition);
        Assert.False(screen.editor.isOpen);
        Assert.True(screen.isOpen);
    }
}
