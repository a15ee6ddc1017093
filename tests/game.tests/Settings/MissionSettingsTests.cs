/*
 * Plays a loaded mission through its pause menu, settings screen, key screen and touch layer, and
 * checks the results in labels, stored preferences, ammunition, pointer lock and alpha. A test
 * starts its own MissionRun from the shared assets and normally calls Ready before any input; the
 * intro test steps through the intro itself instead. Keys go through a MappedKeyboard built on the
 * run's input, with Tap turning a key into a complete press and release. Screen looks the settings
 * screen up by object name.
 */
using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;
using Nightbreach.Core.UI;
using Nightbreach.Game.Hud;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Options;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Options;

[Collection(MissionSceneCollection.Name)]
public class MissionSettingsTests(MissionAssets assets)
{
    /// <summary>
    /// Slots are numbered action by action, KeyMap.Slots to an action, so this is the first slot of
    /// the action at index 4 and FireSlot + 1 is its second. Moving Fire in that order breaks the
    /// tests here.
    /// </summary>
    const int FireSlot = 4 * KeyMap.Slots;

    [Fact]
    public void FireRebound_OnTheKeyScreenFromThePause_FiresOnTheNewKeyAndNoLongerOnTheLeftButton()
    {
        var run = MissionRun.Start(assets, gun: 0).WithoutEnemies().Ready();
        var keyboard = new MappedKeyboard(run.Host.Host.Input);
        Tap(run, keyboard, KeyCode.Escape);
        Assert.True(run.Manager.pause.activeSelf);
        var screen = Screen(run);
        MissionRun.Child(run.Manager.pause.transform.Find("Panel")!.gameObject, "Settings").GetComponent<Button>()!.onClick.Invoke();
        screen.keys!.Open();
        screen.keys.Listen(FireSlot);
        // A frame passes before the key goes down, so the press falls on a later frame than the
        // call that began the wait.
        run.Step();
        Tap(run, keyboard, KeyCode.F);
        Assert.Equal("F", run.Host.Host.Prefs.GetString("Key.Fire"));
        // Three layers are open, so it takes three Escapes: key screen to settings, settings to
        // pause, pause to play.
        for (var i = 0; i < 3; i++) Tap(run, keyboard, KeyCode.Escape);
        Assert.False(run.Manager.pause.activeSelf);
        run.Step(2);
        Assert.Equal(CursorLockMode.Locked, run.Host.Host.Input.Cursor.lockState);

        var full = run.Gun.currentammo;
        keyboard.State.MouseButtons[0] = true;
        run.Advance(0.5f);
        keyboard.State.MouseButtons[0] = false;
        Assert.Equal(full, run.Gun.currentammo);

        // The same half second on F must spend rounds. That shows the unchanged count above came
        // from the binding and not from a gun that was unable to fire.
        keyboard.State.SetKey(KeyCode.F, true);
        run.Advance(0.5f);
        keyboard.State.SetKey(KeyCode.F, false);
        Assert.True(run.Gun.currentammo < full);
    }

    [Fact]
    public void KeyScreen_WhileWaiting_BackspaceEmptiesTheSlot_BackCancels_AndATakenKeyIsRefused()
    {
        var run = MissionRun.Start(assets).Ready();
        var keyboard = new MappedKeyboard(run.Host.Host.Input);
        Screen(run).Open();
        var keys = Screen(run).keys!;
        keys.Open();

        keys.Listen(FireSlot + 1);
        run.Step();
        Tap(run, keyboard, KeyCode.R);
        Assert.Equal("R is already used by Reload. Choose another key, or change that one first.", keys.status!.text);

        keys.Listen(FireSlot);
        run.Step();
        // Going back during a wait ends the wait and leaves the slot with the key it had.
        keys.Back();
        Assert.False(keys.isListening);
        Assert.Equal("Left mouse", keys.slotLabels[FireSlot].text);

        keys.Listen(FireSlot);
        run.Step();
        Tap(run, keyboard, KeyCode.Backspace);
        // An emptied slot shows a dash on screen while the store holds the word None.
        Assert.Equal("–", keys.slotLabels[FireSlot].text);
        Assert.Equal("None", run.Host.Host.Prefs.GetString("Key.Fire"));

        keys.ResetToDefaults();
        Assert.Equal("Left mouse", keys.slotLabels[FireSlot].text);
    }

    [Fact]
    public void Escape_OpensThePauseFreeingThePointer_AgainResumesAndTakesItBack_AndInTheSettingsGoesBackAStep()
    {
        var run = MissionRun.Start(assets).Ready();
        var keyboard = new MappedKeyboard(run.Host.Host.Input);
        var cursor = run.Host.Host.Input.Cursor;

        Tap(run, keyboard, KeyCode.Escape);
        Assert.True(run.Manager.pause.activeSelf);
        Assert.Equal(CursorLockMode.None, cursor.lockState);

        Screen(run).Open();
        run.Step();
        Assert.False(run.Manager.pause.activeSelf);
        Assert.Equal(CursorLockMode.None, cursor.lockState);
        Tap(run, keyboard, KeyCode.Escape);
        Assert.False(Screen(run).isOpen);
        Assert.True(run.Manager.pause.activeSelf);
        Assert.Equal(CursorLockMode.None, cursor.lockState);

        Tap(run, keyboard, KeyCode.Escape);
        // Tap has already run two frames; two more pass before the lock is read, so the pointer
        // need not be taken back on the very frame of the resume.
        run.Step(2);
        Assert.False(run.Manager.pause.activeSelf);
        Assert.Equal(CursorLockMode.Locked, cursor.lockState);
    }

    [Fact]
    public void TouchControls_InvisibleUntilTheFirstTouch_OrAlwaysWhenTheStoreSaysSo()
    {
        var run = MissionRun.Start(assets).Ready();
        var layer = run.Manager.TouchHud.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, layer.alpha);

        run.Host.Input.SetTouch(3, new Vec2(10f, 10f));
        run.Step();
        // The finger is lifted before alpha is read, so the layer has to stay visible after the
        // touch has ended.
        run.Host.Input.LiftTouch(3);
        run.Step();
        Assert.True(layer.alpha > 0f);

        var always = MissionRun.Start(assets, prepare: store => store.SetInt(PrefKeys.TouchAlways, 1)).Ready();
        Assert.Equal(0.3f, always.Manager.TouchHud.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void TouchControls_ShownWithTheHudAfterTheIntro_InvisibleFromTheirFirstFrame()
    {
        var run = MissionRun.Start(assets);
        var layer = run.Manager.TouchHud;
        // Stops on the first frame the layer is active, because alpha must already be 0 there. The
        // limit of 600 frames turns a HUD that never appears into a failed assertion instead of an
        // endless loop.
        for (var frame = 0; frame < 600 && !layer.activeInHierarchy; frame++) run.Step();

        Assert.True(layer.activeInHierarchy);
        Assert.Equal(0f, layer.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void AbilityStrip_NamesTheKeyThePlayerBoundToEachAbility()
    {
        // Ability2 alone is rebound, so the captions on either side must keep their defaults, 1
        // and 3.
        var run = MissionRun.Start(assets, prepare: store => store.SetString("Key.Ability2", "G")).Ready();

        var slots = new List<AbilitySlot>();
        run.Host.Scene.FindObjectsOfType(slots);
        Assert.Equal(["1", "G", "3"], slots.Select(slot => slot.keyCaption!.text));
    }

    /// <summary>
    /// Runs two frames, one with the key down and one with it up, so that repeated taps of one key
    /// count as separate presses.
    /// </summary>
    static void Tap(MissionRun run, MappedKeyboard keyboard, KeyCode key)
    {
        keyboard.State.SetKey(key, true);
        run.Step();
        keyboard.State.SetKey(key, false);
        run.Step();
    }

    static SettingsScreen Screen(MissionRun run) => run.Host.Find("Settings screen").GetComponent<SettingsScreen>()!;
}
