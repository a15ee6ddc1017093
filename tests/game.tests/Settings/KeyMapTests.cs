/*
 * Checks KeyMap, which gives each GameAction numbered key slots and keeps a key from serving two
 * actions. A map comes from Defaults or from Load, is changed with TryBind and Clear, and is
 * written back with Save. ApplyTo passes it to the input bindings, which turn a physical key into
 * the code the game already reads. The last test follows that path through KeyboardSource and the
 * host's input.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Input;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Prefs;
using Nightbreach.Game.Options;

namespace Nightbreach.Game.Tests.Options;

public class KeyMapTests
{
    static GameAction Fire => GameActions.Get("Fire");
    static GameAction Reload => GameActions.Get("Reload");

    [Theory]
    [InlineData(KeyCode.R, "R is already used by Reload")]
    [InlineData(KeyCode.UpArrow, "Up arrow is already used by Move forward")]
    [InlineData(KeyCode.Escape, "Esc is kept for the pause menu")]
    [InlineData(KeyCode.F11, "F11 is kept for switching full screen")]
    public void TryBind_KeyHeldElsewhereOrReserved_IsRefusedWithTheReason_AndChangesNothing(KeyCode key, string reason)
    {
        var map = KeyMap.Defaults();

        // TryBind returns null when the key is taken and otherwise the sentence to show the
        // player, in which case the slot keeps its old key.
        Assert.Equal(reason, map.TryBind(Fire, 0, key));
        Assert.Equal(KeyCode.Mouse0, map.Get(Fire, 0));
    }

    [Fact]
    public void TryBind_AFreeKey_TakesTheSlot_AndTheKeyItHoldsIsNoRefusal()
    {
        var map = KeyMap.Defaults();

        Assert.Null(map.TryBind(Fire, 1, KeyCode.F));
        // Binding the same key to its own slot again is no conflict; the search for another holder
        // must skip this slot.
        Assert.Null(map.TryBind(Fire, 1, KeyCode.F));
        Assert.Equal(KeyCode.F, map.Get(Fire, 1));
        Assert.Equal(KeyCode.Mouse0, map.FirstKey(Fire));
    }

    [Fact]
    public void SavedAndLoaded_KeepsEverySlot_EmptyOnesIncluded()
    {
        var prefs = new PlayerPrefs(new MemoryPreferenceStore());
        var map = KeyMap.Defaults();
        map.TryBind(Reload, 1, KeyCode.T);
        // An emptied slot is saved as the word "None". That keeps it apart from a slot with no
        // stored value, which Load fills with its default.
        map.Clear(Fire, 0);
        map.Save(prefs);

        var loaded = KeyMap.Load(prefs, new GameLog());

        Assert.Equal(KeyCode.T, loaded.Get(Reload, 1));
        Assert.Equal(KeyCode.None, loaded.Get(Fire, 0));
        Assert.Equal("None", prefs.GetString("Key.Fire"));
    }

    /// <summary>
    /// The three values fail for different reasons: "Blaster" names no key, "5" is a number where a
    /// name is needed, and "Escape" is a real key that is reserved.
    /// </summary>
    [Theory]
    [InlineData("Key.Fire", "Blaster", KeyCode.Mouse0)]
    [InlineData("Key.Fire", "5", KeyCode.Mouse0)]
    [InlineData("Key.Fire", "Escape", KeyCode.Mouse0)]
    public void Load_SlotThatCannotBeUsed_FallsBackToItsDefaultWithOneWarning(string key, string stored, KeyCode expected)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(key, stored);
        var log = new GameLog();
        var record = new MemoryLogSink();
        log.AddSink(record);

        var map = KeyMap.Load(new PlayerPrefs(store), log);

        Assert.Equal(expected, map.Get(Fire, 0));
        Assert.Equal(KeyCode.R, map.Get(Reload, 0));
        Assert.Single(record.Entries, entry => entry.Level == LogLevel.Warning);
        // The unusable text stays in the store; Load falls back in memory only.
        Assert.Equal(stored, store.GetString(key));
    }

    [Fact]
    public void Load_ADefaultKeyAStoredSlotTook_LeavesTheDefaultsSlotEmpty()
    {
        var store = new MemoryPreferenceStore();
        // R is Reload's default and Reload has nothing stored. The stored choice wins, and Reload
        // is left without a key in that slot so that R does not serve both actions.
        store.SetString("Key.Fire", "R");

        var map = KeyMap.Load(new PlayerPrefs(store), new GameLog());

        Assert.Equal(KeyCode.R, map.Get(Fire, 0));
        Assert.Equal(KeyCode.None, map.Get(Reload, 0));
    }

    [Fact]
    public void ApplyTo_TheMapper_ARelocatedKeyReachesTheGameAsItsOldCode_AndTheOldCapDoesNothing()
    {
        var host = new HeadlessHost();
        host.Load(_ => { });
        var input = host.Host.Input;
        var keyboard = new KeyboardSource(input.Devices);
        input.AddSource(keyboard);
        var map = KeyMap.Defaults();
        map.TryBind(Reload, 0, KeyCode.T);
        map.TryBind(Fire, 1, KeyCode.F);
        // These are the same device settings the mapper was built with, so the bindings reach it
        // without creating a new source.
        map.ApplyTo(input.Devices.keys);

        keyboard.State.SetKey(KeyCode.T, true);
        keyboard.State.SetKey(KeyCode.F, true);
        host.Step();
        // Game code asks for the default codes, so T must arrive as R, and F in Fire's second slot
        // must raise the Fire1 button.
        Assert.True(input.GetKey(KeyCode.R));
        Assert.True(input.GetButton("Fire1"));

        keyboard.State.SetKey(KeyCode.T, false);
        keyboard.State.SetKey(KeyCode.F, false);
        // R was given up when Reload moved to T, so pressing it must no longer produce its own
        // code.
        keyboard.State.SetKey(KeyCode.R, true);
        host.Step();
        Assert.False(input.GetKey(KeyCode.R));
    }

    /// <summary>
    /// Feeds State through the real mapper on each poll, as if the cursor were locked. Keys stay
    /// down between steps until a test releases them.
    /// </summary>
    sealed class KeyboardSource(InputDeviceSettings settings) : IInputSource
    {
        readonly KeyboardMouseMapper mapper = new(settings);

        public KeyboardMouseState State { get; } = new();

        public void Poll(InputFrame frame) => mapper.Map(State, cursorLocked: true, frame);
    }
}
