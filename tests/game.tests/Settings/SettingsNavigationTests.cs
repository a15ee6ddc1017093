/*
 * Walks the settings, key and HUD layout screens from the main menu by keyboard, gamepad and
 * mouse, checking where the focus lands and which screen answers. FrontendRun is an alias, needed
 * because this namespace has a MenuRun of its own. Its Press goes straight to a named control,
 * while Key sends a key through navigation and so exercises the focus. Much of the checking
 * concerns who owns an input: a key slot that is waiting, or a HUD control that has been taken,
 * must get it before the navigator does.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.UI;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Options;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;
using FrontendRun = Nightbreach.Game.Tests.Frontend.MenuRun;

namespace Nightbreach.Game.Tests.Options;

[Collection(MissionSceneCollection.Name)]
public class SettingsNavigationTests(MissionAssets assets)
{
    [Fact]
    public void MainPanelSettings_ByKeyboard_OpensTheSettingsAndChoosesALevel_AndEscapeComesBackToTheEntry()
    {
        var run = FrontendRun.Start(assets);
        foreach (var _ in Enumerable.Range(0, 5)) run.Key(KeyCode.DownArrow);
        // The five presses depend on the order of the main panel's entries, so the focus is
        // checked before Enter acts on it.
        Assert.Equal("Settings", run.Focused);

        run.Key(KeyCode.Return);
        var screen = run.Host.Get<SettingsScreen>();
        Assert.True(screen.isOpen);
        Assert.False(run.Menu.MenuScreen.activeSelf);
        Assert.Equal("Graphics tab", run.Focused);
        run.Key(KeyCode.DownArrow);
        run.Key(KeyCode.Return);
        Assert.Equal(("Low", 0), (run.Focused, run.Store.GetInt(PrefKeys.GfxSetting)));
        // Up from Low lands on the Audio tab, not on the Graphics tab the focus came from. Enter
        // then shows page 2, since the tabs run Graphics, Controls, Audio, HUD layout from 0.
        run.Key(KeyCode.UpArrow);
        Assert.Equal("Audio tab", run.Focused);
        run.Key(KeyCode.Return);
        Assert.True(screen.pages[2].activeSelf);

        run.Key(KeyCode.Escape);
        Assert.False(screen.isOpen);
        Assert.True(run.Menu.MenuScreen.activeSelf);
        Assert.Equal("Settings", run.Focused);
    }

    [Fact]
    public void Tabs_TheArrowsAlongThemStayOnThem_WhateverPageShows()
    {
        var run = FrontendRun.Start(assets);
        run.Press("Settings");
        var path = new List<string?>();
        // The settings were opened by Press, so the first Right merely shows the focus on Graphics
        // and the second moves it to Controls. Enter changes the page but must leave the focus on
        // its tab, which is why names repeat in the expected path.
        foreach (var key in new[] { KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.Return, KeyCode.RightArrow, KeyCode.Return, KeyCode.RightArrow, KeyCode.Return, KeyCode.LeftArrow })
        {
            run.Key(key);
            path.Add(run.Focused);
        }
        Assert.Equal(["Graphics tab", "Controls tab", "Controls tab", "Audio tab", "Audio tab", "HUD layout tab", "HUD layout tab", "Audio tab"], path);
    }

    [Fact]
    public void KeyScreen_WhileWaiting_TakesEnterAndArrowsAsKeys_AndEscapeCancelsBeforeItGoesBack()
    {
        var run = FrontendRun.Start(assets);
        run.Press("Settings");
        run.Press("Controls tab");
        run.Press("Change keys");
        var keys = run.Host.Get<RebindingScreen>();
        // The first key only shows where the focus is.
        foreach (var key in new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.RightArrow })
            run.Key(key);
        // Six keys make five moves: after the first, four Downs go from row 0 to row 4, which is
        // Fire, and Right goes to its second slot. With two slots to a row that is label 2 * 4 + 1
        // = 9.
        Assert.Equal("Fire key 2", run.Focused);

        run.Key(KeyCode.Return);
        Assert.True(keys.isListening);
        // The first Enter activated the focused slot; this one is the answer and gets bound, and
        // must not activate the slot again.
        run.Key(KeyCode.Return);
        Assert.False(keys.isListening);
        Assert.Equal("Enter", keys.slotLabels[2 * 4 + 1].text);
        Assert.Equal("Fire key 2", run.Focused);

        // An arrow is an answer too while waiting (refused: walking has it), not a move of the focus.
        run.Key(KeyCode.Return);
        run.Key(KeyCode.DownArrow);
        Assert.False(keys.isListening);
        Assert.Equal("Enter", keys.slotLabels[2 * 4 + 1].text);
        Assert.Equal("Fire key 2", run.Focused);
        // A refused key ends the wait too, so Enter has to start a new one. The first Escape then
        // ends that wait alone, and the second closes the key screen with the settings still open
        // beneath it.
        run.Key(KeyCode.Return);
        run.Key(KeyCode.Escape);
        Assert.False(keys.isListening);
        Assert.True(keys.isOpen);
        run.Key(KeyCode.Escape);
        Assert.False(keys.isOpen);
        Assert.True(run.Host.Get<SettingsScreen>().isOpen);
    }

    [Fact]
    public void KeyScreen_WhileWaiting_TheGamepadsBCancels_AndThenGoesBack()
    {
        var run = FrontendRun.Start(assets);
        var pad = new PadCommands(run.Host.Host.Input);
        run.Press("Settings");
        run.Press("Controls tab");
        run.Press("Change keys");
        var keys = run.Host.Get<RebindingScreen>();
        run.Press("Fire key 1");
        Assert.True(keys.isListening);

        // One frame held and one released make a single press. Without the release, the second
        // call would continue the first press instead of starting another.
        void TapB()
        {
            pad.Hold(NavigationInput.Cancel);
            run.Step();
            pad.Release(NavigationInput.Cancel);
            run.Step();
        }
        TapB();
        Assert.False(keys.isListening);
        Assert.True(keys.isOpen);
        Assert.Equal("Left mouse", keys.slotLabels[2 * 4].text);
        TapB();
        Assert.False(keys.isOpen);
    }

    [Fact]
    public void KeyScreen_WhileWaiting_AMouseButtonIsTheAnswer_NotAClickOnTheSlotUnderIt()
    {
        var run = FrontendRun.Start(assets);
        run.Press("Settings");
        run.Press("Controls tab");
        run.Press("Change keys");
        var keys = run.Host.Get<RebindingScreen>();
        // The wait is on an Aim slot while the pointer will rest on a Fire slot, so an answer and
        // a click would have different results.
        run.Press("Aim key 2");
        var centre = run.Button("Fire key 1").rectTransform.GetWorldRect().center;
        // The mouse's vertical axis runs opposite to the layout's, so Y is flipped: on a screen
        // 1080 high, a centre at 300 becomes 780.
        run.Host.Input.MousePosition = new Vec2(centre.X, run.Host.Host.Screen.height - centre.Y);
        run.Step();

        // The button as the window's mouse gives it: the button itself and its key.
        run.Host.Input.HoldMouse(0);
        run.Host.Input.Hold(KeyCode.Mouse0);
        run.Step(2);
        run.Host.Input.ReleaseMouse(0);
        run.Host.Input.Release(KeyCode.Mouse0);
        run.Step(2);

        // A click on Fire key 1 would have begun a new wait there. No wait and a refusal naming
        // Fire show that the button was taken as the answer for Aim.
        Assert.False(keys.isListening);
        Assert.StartsWith("Left mouse is already used by Fire", keys.status!.text);
    }

    [Fact]
    public void HudEditor_ByKeyboard_EnterTakesAControl_ArrowsMoveIt_EnterLetsGo_ThenArrowsMoveTheFocus()
    {
        var run = FrontendRun.Start(assets);
        run.Press("Settings");
        run.Press("HUD layout tab");
        run.Press("Edit layout");
        var settings = run.Host.Get<Settings>();
        var navigator = run.Host.Host.UI.EventSystem.Navigator;
        // Presses Down until an editor handle has the focus, at most 12 times; the type check that
        // follows fails if none was reached.
        for (var i = 0; i < 12 && navigator.focused is not EditorHandle; i++) run.Key(KeyCode.DownArrow);
        var face = Assert.IsType<EditorHandle>(navigator.focused);
        var rect = face.rectTransform;

        run.Key(KeyCode.Return);
        Assert.Same(rect, settings.currentObject);
        var before = rect.anchoredPosition;
        // The arrow held as the window's keyboard gives it: the key itself and the move axis.
        run.Host.Input.Hold(KeyCode.RightArrow);
        run.Host.Input.SetAxis("Horizontal", 1f);
        run.Step(10);
        run.Host.Input.Release(KeyCode.RightArrow);
        run.Host.Input.SetAxis("Horizontal", 0f);
        run.Step();
        // MoveSpeed is a distance per frame: ten held frames move the control 10 * MoveSpeed, and
        // the frame after the release adds nothing.
        Assert.Equal(before.X + 10 * settings.MoveSpeed, rect.anchoredPosition.X, 3);
        Assert.Same(face, navigator.focused);

        run.Key(KeyCode.Return);
        Assert.Null(settings.currentObject);
        // With the control let go, the same arrow moves the focus and the control must stay where
        // it was put.
        run.Key(KeyCode.RightArrow);
        Assert.NotSame(face, navigator.focused);
        Assert.Equal(before.X + 10 * settings.MoveSpeed, rect.anchoredPosition.X, 3);
    }
}
