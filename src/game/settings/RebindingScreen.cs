using Nightbreach.Core.UI;

namespace Nightbreach.Game.Options;

/// <summary>
/// The key screen: every action with its two keys. Choosing a slot waits for the next key or mouse button
/// (Backspace empties the slot, Back stops waiting); a key another slot holds, or one the game keeps for
/// itself, is refused with the reason. Each change is stored at once and, in a mission, used at once.
/// </summary>
public sealed class RebindingScreen : Behaviour, ISelectionHandler
{
    static readonly int HighestKey = Enum.GetValues<KeyCode>().Max(key => (int)key);

    public DesktopOptions? options;
    public GameObject? settingsPanel;
    public Text? status;

    /// <summary>Shown over the key buttons while a slot waits, so the mouse button pressed as the answer presses nothing.</summary>
    public GameObject? pointerCatcher;

    /// <summary>The caption of every slot, by action (in <see cref="GameActions.All"/> order) then slot.</summary>
    public List<Text> slotLabels = [];

    KeyMap map = KeyMap.Defaults();
    int listening = -1;
    readonly List<KeyCode> heldWhenAsked = [];

    /// <summary>True while the key screen shows.</summary>
    public bool isOpen => gameObject.activeSelf;

    /// <summary>True while a slot waits for a key.</summary>
    public bool isListening => listening >= 0;

    /// <summary>Shows the stored keys. Bound to the controls page's keys button.</summary>
    public void Open()
    {
        map = KeyMap.Load(PlayerPrefs, Debug);
        listening = -1;
        settingsPanel?.SetActive(false);
        gameObject.SetActive(true);
        Say("Choose a key to change it.");
        ShowKeys();
    }

    /// <summary>Stops waiting for a key, or else leaves for the settings panel.</summary>
    public void Back()
    {
        if (isListening) StopListening("Nothing changed.");
        else Close();
    }

    /// <summary>Leaves for the settings panel.</summary>
    public void Close()
    {
        if (isListening) StopListening("");
        gameObject.SetActive(false);
        settingsPanel?.SetActive(true);
    }

    /// <summary>Waits for the key of slot <paramref name="index"/> (action × 2 + slot). Bound to each slot's button.</summary>
    public void Listen(int index)
    {
        if (index < 0 || index >= slotLabels.Count) return;
        if (isListening) ShowKeys();
        listening = index;
        // A key that was already down when the slot was chosen (Enter on it) is no answer until it comes up.
        heldWhenAsked.Clear();
        for (var code = 1; code <= HighestKey; code++)
            if (Input.GetKey((KeyCode)code)) heldWhenAsked.Add((KeyCode)code);
        // Every key comes through as itself while the player picks one, whatever the bindings make of it,
        // and the menu's navigation leaves the arrows, Enter and Escape to it.
        Input.Devices.keys.Clear();
        Host.UI.EventSystem.SetSelected(this);
        pointerCatcher?.SetActive(true);
        slotLabels[index].text = "…";
        Say($"Press a key or mouse button for {Action(index).Label}. Backspace leaves it empty; Esc cancels.");
    }

    /// <summary>Puts every default key back. Bound to the reset button.</summary>
    public void ResetToDefaults()
    {
        if (isListening) StopListening("");
        map.ResetToDefaults();
        Keep("The default keys are back.");
    }

    protected override void Update()
    {
        if (!isListening) return;
        for (var i = heldWhenAsked.Count - 1; i >= 0; i--)
            if (!Input.GetKey(heldWhenAsked[i])) heldWhenAsked.RemoveAt(i);
        // A gamepad has no Escape of its own in a menu: its B cancels too.
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetNavigationDown(NavigationInput.Cancel))
        {
            Back();
            return;
        }
        for (var code = 1; code <= HighestKey; code++)
        {
            var key = (KeyCode)code;
            if (!Input.GetKeyDown(key) || heldWhenAsked.Contains(key)) continue;
            Answer(key);
            return;
        }
    }

    protected override void OnDisable()
    {
        if (isListening) StopListening("");
    }

    void Answer(KeyCode key)
    {
        var action = Action(listening);
        var slot = listening % KeyMap.Slots;
        if (key is KeyCode.Backspace or KeyCode.Delete)
        {
            map.Clear(action, slot);
            StopListening("");
            Keep($"{action.Label} has no {(slot == 0 ? "key" : "second key")} now.");
            return;
        }
        var refusal = map.TryBind(action, slot, key);
        StopListening("");
        if (refusal is not null) Say(char.ToUpperInvariant(refusal[0]) + refusal[1..] + ". Choose another key, or change that one first.");
        else Keep($"{action.Label}: {KeyNames.Long(key)}.");
    }

    void StopListening(string message)
    {
        listening = -1;
        pointerCatcher?.SetActive(false);
        if (ReferenceEquals(Host.UI.EventSystem.currentSelected, this)) Host.UI.EventSystem.SetSelected(null);
        options?.UseKeys(map);
        ShowKeys();
        if (message.Length > 0) Say(message);
    }

    void Keep(string message)
    {
        map.Save(PlayerPrefs);
        options?.UseKeys(map);
        ShowKeys();
        Say(message);
    }

    void ShowKeys()
    {
        for (var i = 0; i < slotLabels.Count; i++)
        {
            var key = map.Get(Action(i), i % KeyMap.Slots);
            slotLabels[i].text = key == KeyCode.None ? "–" : KeyNames.Long(key);
        }
    }

    void Say(string message)
    {
        if (status is not null) status.text = message;
    }

    static GameAction Action(int index) => GameActions.All[index / KeyMap.Slots];
}
