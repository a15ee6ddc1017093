/*
 * Checks moving through the interface without a pointer, by keyboard and gamepad. A FocusScope
 * marks a panel, and the event system's Navigator keeps the focused control of the leading scope
 * and whether that focus is visible. The focus starts hidden and the first arrow key only reveals
 * it, so many tests spend one key press before anything moves. Grid builds the shared panel and
 * logs each button pressed; the tests send keys, step the host, and compare the focus with the
 * log.
 */
using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Tests.UI;

public sealed class NavigationTests
{
    // A panel of a 2 × 2 grid of buttons over a wide one, each logging its name when pressed.
    sealed class Grid
    {
        /// <summary>
        /// Set by an initialiser, and so ready before the constructor body builds the panel on it.
        /// </summary>
        public readonly UIHarness Harness = new();
        public readonly Calls Calls;
        public readonly FocusScope Scope;
        public readonly Dictionary<string, Button> Buttons = new();

        public Grid()
        {
            Calls = Harness.Root.gameObject.AddComponent<Calls>();
            var panel = UIFactory.CreateRect(Harness.Root, "Panel", new Vec2(800f, 600f));
            Scope = panel.gameObject.AddComponent<FocusScope>();
            // Going back logs "Open back", which sets it apart from button presses, logged as
            // "Open" with the button's name.
            Scope.onBack.AddListener(Calls, nameof(Calls.Open), "back");
            // Positions count from the panel's centre with y upwards. The rows lie at 150, 0 and
            // -150 and the columns at -150 and 150, with the wide button centred below both.
            Add(panel, "TopLeft", new Vec2(-150f, 150f), new Vec2(200f, 80f));
            Add(panel, "TopRight", new Vec2(150f, 150f), new Vec2(200f, 80f));
            Add(panel, "MiddleLeft", new Vec2(-150f, 0f), new Vec2(200f, 80f));
            Add(panel, "MiddleRight", new Vec2(150f, 0f), new Vec2(200f, 80f));
            // At 500 units it spans both columns, so Down from either side reaches it and Up from
            // it has two candidates.
            Add(panel, "Wide", new Vec2(0f, -150f), new Vec2(500f, 80f));
        }

        public Selectable? Focused => Harness.Host.UI.EventSystem.Navigator.focused;

        void Add(RectTransform panel, string name, Vec2 position, Vec2 size)
        {
            var button = UIFactory.CreateButton(panel.transform, name, name, size);
            button.rectTransform.anchoredPosition = position;
            button.onClick.AddListener(Calls, nameof(Calls.Open), name);
            Buttons[name] = button;
        }

        public void Press(KeyCode key)
        {
            Harness.Headless.Input.Press(key);
            // One frame with the key down and one with it up, so that pressing the same key again
            // counts as a new press.
            Harness.Headless.Step(2);
        }
    }

    [Fact]
    public void Arrows_MoveTheFocusToTheNearestControlInLine_AndEnterPressesIt()
    {
        var grid = new Grid();
        // The default focus is set while a frame runs, so one is needed before reading it.
        grid.Harness.Headless.Step();
        Assert.Equal("TopLeft", grid.Focused?.name);
        Assert.False(grid.Harness.Host.UI.EventSystem.Navigator.focusVisible);

        // The first key only shows the focus.
        grid.Press(KeyCode.DownArrow);
        Assert.Equal("TopLeft", grid.Focused?.name);
        Assert.True(grid.Harness.Host.UI.EventSystem.Navigator.focusVisible);

        var path = new List<string>();
        foreach (var key in new[] { KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.LeftArrow, KeyCode.LeftArrow })
        {
            grid.Press(key);
            path.Add(grid.Focused!.name);
        }
        // The repeated "Wide" and "MiddleLeft" are moves with nothing further that way: the focus
        // stays and does not wrap round. Up from the wide button is equally near both middle
        // buttons, and the left one is expected.
        Assert.Equal(new[] { "TopRight", "MiddleRight", "Wide", "Wide", "MiddleLeft", "MiddleLeft", "MiddleLeft" }, path);

        grid.Press(KeyCode.Return);
        Assert.Equal(new[] { "Open MiddleLeft" }, grid.Calls.Log);
    }

    [Fact]
    public void Enter_WithTheFocusHidden_PressesTheDefaultControlAtOnce_AndShowsTheFocus()
    {
        var grid = new Grid();
        grid.Harness.Headless.Step();

        // Unlike an arrow, Return does not spend its first press on revealing the focus; it
        // reveals it and presses the control together.
        grid.Press(KeyCode.Return);

        Assert.Equal(new[] { "Open TopLeft" }, grid.Calls.Log);
        Assert.True(grid.Harness.Host.UI.EventSystem.Navigator.focusVisible);
    }

    [Fact]
    public void FocusFrame_DrawnOnlyOnceTheKeysAreUsed_AndHiddenByAPointerPressThatMovesTheFocus()
    {
        var grid = new Grid();
        grid.Harness.Headless.Step();
        Assert.DoesNotContain(grid.Harness.Host.UI.BuildDrawList().Commands, c => c.sprite?.name == "RoundedFrame");

        // This first arrow only reveals the focus, so the frame must surround TopLeft and not
        // TopRight.
        grid.Press(KeyCode.RightArrow);
        // The focus frame is an ordinary draw command, known here by its sprite's name.
        var frame = Assert.Single(grid.Harness.Host.UI.BuildDrawList().Commands, c => c.sprite?.name == "RoundedFrame");
        var focusedRect = grid.Buttons["TopLeft"].rectTransform.GetWorldRect();
        // The frame is wider than the button but shares its centre, so it surrounds the control
        // evenly.
        Assert.True(frame.rect.width > focusedRect.width && frame.rect.center == focusedRect.center);
        Assert.Equal(SelectionState.Selected, grid.Buttons["TopLeft"].currentSelectionState);

        grid.Harness.Click(grid.Buttons["Wide"]);
        Assert.Equal("Wide", grid.Focused?.name);
        Assert.DoesNotContain(grid.Harness.Host.UI.BuildDrawList().Commands, c => c.sprite?.name == "RoundedFrame");
        Assert.NotEqual(SelectionState.Selected, grid.Buttons["TopLeft"].currentSelectionState);

        // The keyboard carries on from what the mouse pressed.
        grid.Press(KeyCode.UpArrow);
        // The pointer press hid the focus again, so the first Up only reveals it on the wide
        // button and this second one moves it.
        grid.Press(KeyCode.UpArrow);
        Assert.Equal("MiddleLeft", grid.Focused?.name);
    }

    [Fact]
    public void Escape_RunsTheBackOfTheLeadingPanel_ADialogOverItLeadsAndGivesTheFocusBack()
    {
        var grid = new Grid();
        grid.Press(KeyCode.Escape);
        Assert.Equal(new[] { "Open back" }, grid.Calls.Log);
        // Escape left the focus hidden: this press only reveals it on TopLeft and the next moves
        // down. Had Escape revealed it, two presses would end on the wide button.
        grid.Press(KeyCode.DownArrow);
        grid.Press(KeyCode.DownArrow);
        Assert.Equal("MiddleLeft", grid.Focused?.name);

        var dialog = UIFactory.CreateRect(grid.Harness.Root, "Dialog", new Vec2(300f, 200f));
        var dialogScope = dialog.gameObject.AddComponent<FocusScope>();
        var ok = UIFactory.CreateButton(dialog.transform, "Ok", "Ok", new Vec2(120f, 60f));
        ok.onClick.AddListener(grid.Calls, nameof(Calls.Open), "Ok");
        // Back on the dialog just switches it off, which is what hands the lead back to the panel
        // below.
        dialogScope.onBack.AddListener(() => dialog.gameObject.SetActive(false));
        // The navigator picks up the new scope while a frame runs, so both checks below need this
        // step.
        grid.Harness.Headless.Step();
        Assert.Same(dialogScope, grid.Harness.Host.UI.EventSystem.Navigator.activeScope);
        Assert.Equal("Ok", grid.Focused?.name);

        // The dialog has a single button, so the arrow must not carry the focus out to the grid
        // behind it.
        grid.Press(KeyCode.DownArrow);
        grid.Press(KeyCode.Return);
        grid.Press(KeyCode.Escape);

        Assert.False(dialog.gameObject.activeSelf);
        // The panel took its focus up again where it had been left, and did not go back to the
        // default TopLeft.
        Assert.Equal("MiddleLeft", grid.Focused?.name);
        // "Open back" appears once, from the first Escape; the second ran only the dialog's back
        // and not the panel's too.
        Assert.Equal(new[] { "Open back", "Open Ok" }, grid.Calls.Log);
    }

    [Fact]
    public void HeldArrow_RepeatsAfterAPause()
    {
        var grid = new Grid();
        var input = grid.Harness.Headless.Input;
        // Spent on revealing the focus, so that the held key below moves it from its first frame.
        grid.Press(KeyCode.DownArrow);
        input.Hold(KeyCode.DownArrow);
        grid.Harness.Headless.Step();
        Assert.Equal("MiddleLeft", grid.Focused?.name);
        // The focus has to rest for 0.3 s after the first move; the repeat must then come within
        // the next 0.2 s. The wide button is the lowest, so further repeats could not carry the
        // focus past it.
        grid.Harness.Headless.AdvanceSeconds(0.3f);
        Assert.Equal("MiddleLeft", grid.Focused?.name);
        grid.Harness.Headless.AdvanceSeconds(0.2f);
        Assert.Equal("Wide", grid.Focused?.name);
    }

    [Fact]
    public void Gamepad_DPadMovesAPressesAndBGoesBack()
    {
        var grid = new Grid();
        var pad = new PadSource();
        grid.Harness.Host.Input.AddSource(pad);
        // Right leads to TopRight and Down to MiddleRight, which South presses; East then goes
        // back. A further Right at the row's end would change nothing, so the route is the same
        // whether or not the first press moves the focus.
        foreach (var button in new[] { GamepadButton.DPadRight, GamepadButton.DPadRight, GamepadButton.DPadDown, GamepadButton.South, GamepadButton.East })
        {
            pad.State.Set(button, true);
            grid.Harness.Headless.Step();
            // Released for a frame so that the second DPadRight is a fresh press and not a held
            // one.
            pad.State.Set(button, false);
            grid.Harness.Headless.Step();
        }
        Assert.Equal(new[] { "Open MiddleRight", "Open back" }, grid.Calls.Log);
    }

    [Fact]
    public void SliderAndToggleAndField_TakeTheKeysTheirWay()
    {
        var harness = new UIHarness();
        var calls = harness.Root.gameObject.AddComponent<Calls>();
        var panel = UIFactory.CreateRect(harness.Root, "Panel", new Vec2(800f, 600f));
        panel.gameObject.AddComponent<FocusScope>().onBack.AddListener(calls, nameof(Calls.Pause));
        var slider = UIFactory.CreateSlider(panel.transform, "Volume", new Vec2(400f, 40f), 0f, 2f);
        slider.rectTransform.anchoredPosition = new Vec2(0f, 200f);
        var toggle = UIFactory.CreateToggle(panel.transform, "Invert", "Invert", new Vec2(300f, 50f));
        toggle.onValueChanged.AddListener(calls, nameof(Calls.Flipped));
        var field = UIFactory.CreateInputField(panel.transform, "Name", new Vec2(400f, 60f));
        field.rectTransform.anchoredPosition = new Vec2(0f, -200f);
        field.onEndEdit.AddListener(calls, nameof(Calls.Edited));
        void Press(KeyCode key) { harness.Headless.Input.Press(key); harness.Headless.Step(2); }

        Press(KeyCode.RightArrow);
        Press(KeyCode.RightArrow);
        Press(KeyCode.RightArrow);
        Press(KeyCode.LeftArrow);
        // The first Right reveals the focus, then two steps up and one down leave one step: 0.1, a
        // twentieth of the range 0 to 2. Left and Right change the slider here and do not move the
        // focus.
        Assert.Equal(0.1f, slider.value, 4);
        Press(KeyCode.DownArrow);
        // Down went on to the toggle, and Return flips it, logged as "Flipped True". The next Down
        // reaches the field, where Return starts editing.
        Press(KeyCode.Return);
        Press(KeyCode.DownArrow);
        Press(KeyCode.Return);
        Assert.True(field.isFocused);
        harness.Headless.Input.Type("ab");
        harness.Headless.Step();
        // During editing the arrow belongs to the caret, which goes from 2 to 1 while the field
        // stays in use.
        Press(KeyCode.LeftArrow);
        Press(KeyCode.Escape);
        Assert.False(field.isFocused);
        Assert.Equal(1, field.caretPosition);
        // The first Escape only ended the edit and reported "ab"; with no edit open, this second
        // one reaches the panel's back and logs "Pause".
        Press(KeyCode.Escape);

        Assert.Equal(new[] { "Flipped True", "Edited ab", "Pause" }, calls.Log);
    }

    /// <summary>
    /// A gamepad driven by the test: buttons set on State stay down until cleared, and the mapper
    /// writes them into the input frame at each poll.
    /// </summary>
    sealed class PadSource : IInputSource
    {
        readonly GamepadMapper mapper = new();
        public readonly GamepadState State = new() { Connected = true };

        /// <summary>
        /// The mapper is given a fixed 1/60 s per poll, whatever frame length the host runs with.
        /// </summary>
        public void Poll(InputFrame frame) => mapper.Map(State, 1f / 60f, frame);
    }
}
