/*
 * Checks how pointer input reaches UI controls: which graphic a raycast finds, and how buttons,
 * sliders and toggles answer hover, press, drag and release. Input is set on the headless host and
 * takes effect when a frame is stepped, so a gesture is a series of input changes and steps; the
 * harness's Click wraps the common one. Listeners are bound by method name to a Calls component,
 * whose log then shows which methods ran, in what order and with what arguments.
 */
using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Tests.UI;

public sealed class EventSystemTests
{
    /// <summary>
    /// The ways in which a second graphic may lie over the first; the last three put it on top but
    /// take it out of raycasting.
    /// </summary>
    public enum Cover { None, LaterSibling, HigherCanvas, LowerCanvas, NoRaycastTarget, GroupNotBlocking, Inactive }

    [Theory]
    [InlineData(Cover.None, "Under")]
    [InlineData(Cover.LaterSibling, "Over")]
    [InlineData(Cover.HigherCanvas, "Over")]
    [InlineData(Cover.LowerCanvas, "Under")]
    [InlineData(Cover.NoRaycastTarget, "Under")]
    [InlineData(Cover.GroupNotBlocking, "Under")]
    [InlineData(Cover.Inactive, "Under")]
    public void Raycast_OverlappingGraphics_TopmostHitWins(Cover cover, string expected)
    {
        var harness = new UIHarness();
        UIFactory.CreateImage(harness.Root, "Under", null, new Vec2(100f), Rgba.White);
        if (cover != Cover.None)
        {
            var parent = harness.Root;
            // The other canvas is created later in both cases, so the order of 1 or -1 alone must
            // decide whether it lies over or under the harness's own.
            if (cover is Cover.HigherCanvas or Cover.LowerCanvas)
                parent = UIFactory.CreateCanvas(harness.Headless.Scene, "Other", new Vec2(1280f, 720f), cover == Cover.HigherCanvas ? 1 : -1).transform;
            var over = UIFactory.CreateImage(parent, "Over", null, new Vec2(100f), Rgba.White);
            if (cover == Cover.NoRaycastTarget) over.raycastTarget = false;
            if (cover == Cover.GroupNotBlocking) over.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
            if (cover == Cover.Inactive) over.gameObject.SetActive(false);
        }
        // No frame is stepped after the graphics are made, so the layout is run by hand before
        // their rects are tested.
        harness.Host.UI.UpdateLayout();

        // The point is the middle of a 1280 × 720 canvas, where both 100-unit graphics sit. They
        // reach only from 590 to 690 across, so (100, 100) hits nothing.
        Assert.Equal(expected, harness.Host.UI.Raycast(new Vec2(640f, 360f))?.name);
        Assert.Null(harness.Host.UI.Raycast(new Vec2(100f, 100f)));
    }

    [Fact]
    public void Button_ClickedByMouse_CallsNamedMethodsWithTheirArguments()
    {
        var harness = new UIHarness();
        var calls = harness.Root.gameObject.AddComponent<Calls>();
        var button = UIFactory.CreateButton(harness.Root, "Pause", "Pause", new Vec2(200f, 80f));
        // The three listeners take no argument, an int and a string. The fixed arguments are
        // stored with the listener, and the log must follow the order of adding.
        button.onClick.AddListener(calls, nameof(Calls.Pause));
        button.onClick.AddListener(calls, nameof(Calls.Choose), 3);
        button.onClick.AddListener(calls, nameof(Calls.Open), "armoury");

        harness.Click(button);

        Assert.Equal(new[] { "Pause", "Choose 3", "Open armoury" }, calls.Log);
    }

    [Fact]
    public void Button_PressedThenReleasedElsewhereOrWhileLockedOrDisabled_DoesNotClick()
    {
        var harness = new UIHarness();
        var calls = harness.Root.gameObject.AddComponent<Calls>();
        var button = UIFactory.CreateButton(harness.Root, "Pause", "Pause", new Vec2(200f, 80f));
        button.onClick.AddListener(calls, nameof(Calls.Pause));
        var centre = harness.Centre(button);

        // Pressed on the button but released in the corner, which must not count as a click.
        harness.Click(centre, new Vec2(10f, 10f));
        // While the cursor is locked the pointer must not work the interface, even with the button
        // under it.
        harness.Host.Input.Cursor.lockState = CursorLockMode.Locked;
        harness.Click(centre);
        harness.Host.Input.Cursor.lockState = CursorLockMode.None;
        button.interactable = false;
        harness.Click(centre);

        Assert.Empty(calls.Log);
        // The closing click succeeds at the same point, which shows that the three before it
        // failed for their own reasons and not through a broken set-up.
        button.interactable = true;
        harness.Click(centre);
        Assert.Single(calls.Log);
    }

    [Fact]
    public void Button_FingerTap_Clicks()
    {
        var harness = new UIHarness();
        var calls = harness.Root.gameObject.AddComponent<Calls>();
        var button = UIFactory.CreateButton(harness.Root, "Pause", "Pause", new Vec2(200f, 80f));
        button.onClick.AddListener(calls, nameof(Calls.Pause));

        harness.Touch(4, harness.Centre(button));
        harness.Headless.Step();
        // A finger that is merely down clicks nothing; the click comes with the lift.
        Assert.Empty(calls.Log);
        harness.Headless.Input.LiftTouch(4);
        harness.Headless.Step();

        Assert.Equal(new[] { "Pause" }, calls.Log);
    }

    /// <summary>
    /// The first name does not exist. The second does, and takes no arguments, but returns an int
    /// and so is no match either.
    /// </summary>
    [Theory]
    [InlineData("Pausee", "()")]
    [InlineData(nameof(Calls.NotVoid), "()")]
    public void AddListener_NoSuchVoidMethod_FailsAtSetUpNamingIt(string method, string signature)
    {
        var harness = new UIHarness();
        var calls = harness.Root.gameObject.AddComponent<Calls>();
        var button = UIFactory.CreateButton(harness.Root, "Pause", "Pause", new Vec2(200f, 80f));

        var error = Assert.Throws<ArgumentException>(() => button.onClick.AddListener(calls, method));

        // The message gives the component's type, the object it sits on, and the method with its
        // parameter list, so a wrong binding can be found from the text alone.
        Assert.Contains($"Calls on 'Canvas' has no void method {method}{signature}", error.Message);
        // Pause exists but takes no argument, so binding it with an int has to fail as well.
        Assert.Throws<ArgumentException>(() => button.onClick.AddListener(calls, nameof(Calls.Pause), 1));
    }

    [Fact]
    public void Selectable_HoverPressAndDisable_TintItsGraphic()
    {
        var harness = new UIHarness();
        var button = UIFactory.CreateButton(harness.Root, "Pause", "Pause", new Vec2(200f, 80f));
        var graphic = button.targetGraphic!;
        var colors = button.colors;

        harness.PointAt(harness.Centre(button));
        harness.Headless.Step();
        Assert.Equal(colors.highlightedColor, graphic.stateTint);
        harness.Headless.Input.HoldMouse(0);
        harness.Headless.Step();
        Assert.Equal(colors.pressedColor, graphic.stateTint);
        harness.Headless.Input.ReleaseMouse(0);
        // Release and move happen before the same step, so the button goes from pressed straight
        // to normal without a highlighted frame between.
        harness.PointAt(new Vec2(5f, 5f));
        harness.Headless.Step();
        Assert.Equal(colors.normalColor, graphic.stateTint);
        button.interactable = false;
        // No step comes before this check: setting interactable has to change the tint at once.
        Assert.Equal(colors.disabledColor, graphic.stateTint);
    }

    [Fact]
    public void Slider_PressAndDrag_SetsValueFromPointerAndReportsByName()
    {
        var harness = new UIHarness();
        var calls = harness.Root.gameObject.AddComponent<Calls>();
        var slider = UIFactory.CreateSlider(harness.Root, "Transparency", new Vec2(440f, 40f), 0f, 2f);
        slider.onValueChanged.AddListener(calls, nameof(Calls.Changed));
        var centre = harness.Centre(slider);
        // The handle travels over the width less its own size: 400 units from x = centre - 200.

        harness.PointAt(centre + new Vec2(-100f, 0f));
        harness.Headless.Step();
        harness.Headless.Input.HoldMouse(0);
        harness.Headless.Step();
        // The pointer is 100 units into the 400 of travel, a quarter of the way, and a quarter of
        // the range 0 to 2 is 0.5.
        Assert.Equal(0.5f, slider.value, 4);
        // Far past the right end with the button still held: the drag goes on outside the slider
        // and the value stops at its maximum.
        harness.PointAt(centre + new Vec2(500f, 0f));
        harness.Headless.Step();
        Assert.Equal(2f, slider.value);
        harness.Headless.Input.ReleaseMouse(0);
        harness.Headless.Step();

        // Two entries for the whole gesture: frames that leave the value as it was, such as the
        // release, report nothing.
        Assert.Equal(new[] { "Changed 0.5", "Changed 2" }, calls.Log);
        harness.Host.UI.UpdateLayout();
        // At the maximum the handle's centre lies on the right edge of its parent, so the parent
        // rect spans the handle's travel and not the slider's full width.
        Assert.Equal(slider.handleRect!.parentRect!.GetWorldRect().xMax, slider.handleRect.GetWorldRect().center.X, 3);
    }

    [Fact]
    public void Toggle_Clicked_FlipsAndShowsCheckmark()
    {
        var harness = new UIHarness();
        var calls = harness.Root.gameObject.AddComponent<Calls>();
        var toggle = UIFactory.CreateToggle(harness.Root, "DefaultHud", "Default HUD", new Vec2(300f, 50f));
        toggle.onValueChanged.AddListener(calls, nameof(Calls.Flipped));
        // A method without parameters may also listen to an event that carries a value; the value
        // is then left out. Both listeners run for each flip, in the order added.
        toggle.onValueChanged.AddListener(calls, nameof(Calls.Pause));

        harness.Click(toggle);
        Assert.True(toggle.isOn);
        Assert.True(toggle.graphic!.enabled);
        harness.Click(toggle);

        Assert.False(toggle.graphic.enabled);
        Assert.Equal(new[] { "Flipped True", "Pause", "Flipped False", "Pause" }, calls.Log);
    }
}
