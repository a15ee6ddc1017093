/*
 * Drives the touch controls with simulated fingers and a mouse, then checks what a game would see:
 * input axes, keys, buttons, sprites, positions and painted alpha. A test builds its own
 * UIHarness, places a control through UIFactory or the Joystick and LookPad helpers, sets the
 * pointer state and steps the host so the control can react. A drag therefore takes two steps, one
 * with the pointer down at the start and one after it has moved.
 */
using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Tests.UI;
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Tests.Input;

public sealed class TouchControlTests
{
    /// <summary>
    /// The ring is 200 wide, so a drag of 100 from its middle is full deflection and 50 gives 0.5.
    /// A longer drag keeps its direction but is cut to length one: (300, 300) gives about 0.707 on
    /// both axes, not 1 and 1.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 1f, 0f)]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -300f, 0f, -1f)]
    [InlineData(60f, 80f, 0.6f, 0.8f)]
    [InlineData(300f, 300f, 0.70710678f, 0.70710678f)]
    public void Joystick_DraggedFromMiddle_DrivesMovementAxesWithinUnitCircle(float dx, float dy, float horizontal, float vertical)
    {
        var harness = new UIHarness();
        var (stick, knob) = Joystick(harness);
        var middle = harness.Centre(stick);

        // The finger must land on the middle for one frame first, so that the second position
        // counts as a drag of the same touch.
        harness.Touch(0, middle);
        harness.Headless.Step();
        harness.Touch(0, middle + new Vec2(dx, dy));
        harness.Headless.Step();

        Assert.Equal(horizontal, harness.Host.Input.GetAxisRaw("Horizontal"), 4);
        Assert.Equal(vertical, harness.Host.Input.GetAxisRaw("Vertical"), 4);
        // The knob follows the clamped axes, not the finger, so it stays within 100 units of the
        // middle even for a drag of 300.
        Assert.Equal(new Vec2(horizontal, vertical) * 100f, knob.anchoredPosition, new Vec2Comparer());
        // Lifting the finger must bring both the axis and the knob back to rest, or the player
        // would keep walking.
        harness.Headless.Input.LiftTouch(0);
        harness.Headless.Step();
        Assert.Equal(0f, harness.Host.Input.GetAxisRaw("Horizontal"));
        Assert.Equal(Vec2.Zero, knob.anchoredPosition);
    }

    [Fact]
    public void JoystickAndLookPad_TwoFingersAtOnce_EachDriveTheirAxes()
    {
        var harness = new UIHarness();
        var (stick, _) = Joystick(harness);
        var pad = LookPad(harness);
        var stickMiddle = harness.Centre(stick);
        var padMiddle = harness.Centre(pad);

        // The two fingers have their own ids and the controls do not overlap, so neither drag may
        // leak into the other control's axes.
        harness.Touch(0, stickMiddle);
        harness.Touch(1, padMiddle);
        harness.Headless.Step();
        harness.Touch(0, stickMiddle + new Vec2(0f, 100f));
        harness.Touch(1, padMiddle + new Vec2(30f, -8f));
        harness.Headless.Step();

        var input = harness.Host.Input;
        Assert.Equal(1f, input.GetAxisRaw("Vertical"));
        Assert.Equal(30f * KeyboardMouseMapper.DefaultLookPixelsToAxis, input.GetAxisRaw("Mouse X"));
        Assert.Equal(-8f * KeyboardMouseMapper.DefaultLookPixelsToAxis, input.GetAxisRaw("Mouse Y"));
        // With both fingers held still for a frame, look falls to zero because it reports movement
        // per frame, while the stick keeps its value because it reports an offset from the middle.
        harness.Headless.Step();
        Assert.Equal(0f, input.GetAxisRaw("Mouse X"));
        Assert.Equal(1f, input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void LookPad_DraggedWithMouse_TurnsLikeAFinger()
    {
        var harness = new UIHarness();
        var pad = LookPad(harness);
        var middle = harness.Centre(pad);

        // No touch is set here: held mouse button 0 plays the finger, and the result uses the same
        // pixels-to-axis factor as a touch drag.
        harness.PointAt(middle);
        harness.Headless.Input.HoldMouse(0);
        harness.Headless.Step();
        harness.PointAt(middle + new Vec2(-20f, 0f));
        harness.Headless.Step();

        Assert.Equal(-20f * KeyboardMouseMapper.DefaultLookPixelsToAxis, harness.Host.Input.GetAxisRaw("Mouse X"));
    }

    [Fact]
    public void Button_HeldByFinger_HoldsKeyAndButtonAndShowsPressedSprite()
    {
        var harness = new UIHarness();
        var neutral = Sprites.Circle();
        var pressed = Sprites.Ring();
        var image = UIFactory.CreateImage(harness.Root, "Ability1", null, new Vec2(120f), Rgba.White);
        var button = image.gameObject.AddComponent<TouchButton>();
        button.key = KeyCode.Alpha1;
        button.buttonName = "Fire1";
        button.neutralSprite = neutral;
        button.pressedSprite = pressed;
        var input = harness.Host.Input;

        // The image is created without a sprite, so this first frame shows that the button puts on
        // its neutral sprite before anyone touches it.
        harness.Headless.Step();
        Assert.Same(neutral, image.sprite);
        harness.Touch(2, harness.Centre(image));
        harness.Headless.Step();
        Assert.True(input.GetKeyDown(KeyCode.Alpha1));
        Assert.True(input.GetButtonDown("Fire1"));
        Assert.Same(pressed, image.sprite);
        harness.Headless.Step();
        // The down edge lasts a single frame; after that the key only reads as held.
        Assert.True(input.GetKey(KeyCode.Alpha1) && !input.GetKeyDown(KeyCode.Alpha1));
        harness.Headless.Input.LiftTouch(2);
        harness.Headless.Step();
        Assert.True(input.GetKeyUp(KeyCode.Alpha1));
        Assert.Same(neutral, image.sprite);
    }

    [Fact]
    public void InitialPositionMarker_ControlMovedAndScaled_ResetsToWhereItStarted()
    {
        var harness = new UIHarness();
        var control = UIFactory.CreateImage(harness.Root, "Jump", null, new Vec2(100f), Rgba.White);
        // The position is set before the marker is added, because that is the place ResetPosition
        // returns to. Moving the control first and adding the marker later would change the
        // result.
        control.rectTransform.anchoredPosition = new Vec2(-250f, 120f);
        var marker = control.gameObject.AddComponent<InitialPositionMarker>();

        marker.transform.position = new Vec3(10f, 20f, 0f);
        marker.transform.localScale = new Vec3(1.3f, 1.3f, 0f);
        marker.ResetPosition();

        Assert.Equal(new Vec2(-250f, 120f), control.rectTransform.anchoredPosition);
        Assert.Equal(Vec3.One, control.transform.localScale);
    }

    /// <summary>
    /// Covers a missing preference, which leaves the controls opaque, values outside 0 to 1, which
    /// are clamped (3 gives 1, -1 gives 0), and NaN, which also ends up opaque rather than hiding
    /// the controls.
    /// </summary>
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(3f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Transparency_StoredValue_FadesTheControls(float? stored, float expectedAlpha)
    {
        var harness = new UIHarness();
        if (stored is { } value) harness.Host.Prefs.SetFloat("transparency", value);
        var root = UIFactory.CreateRect(harness.Root, "TouchUiRoot", new Vec2(1280f, 720f));
        UIFactory.CreateImage(root.transform, "Attack", null, new Vec2(100f), Rgba.White);
        root.gameObject.AddComponent<TouchTransparency>();

        harness.Headless.Step();

        // A fully transparent control is not painted at all.
        var drawn = harness.Host.UI.BuildDrawList().Commands.SingleOrDefault();
        // With nothing painted, SingleOrDefault yields a default command whose width is 0, and
        // that is read as alpha 0. SingleOrDefault also throws if more than the one image is
        // drawn.
        Assert.Equal(expectedAlpha, drawn.text is null && drawn.rect.width > 0f ? drawn.color.a : 0f, 4);
    }

    static (TouchJoystick, RectTransform) Joystick(UIHarness harness)
    {
        var area = UIFactory.CreateImage(harness.Root, "JoystickMove", Sprites.Ring(), new Vec2(200f), Rgba.White);
        area.rectTransform.anchoredPosition = new Vec2(-400f, -150f);
        var knob = UIFactory.CreateImage(area.transform, "Knob", Sprites.Circle(), new Vec2(80f), Rgba.White);
        // The knob lies over the middle of the ring, so it must not catch the touch meant for the
        // joystick on the ring.
        knob.raycastTarget = false;
        var stick = area.gameObject.AddComponent<TouchJoystick>();
        stick.knob = knob.rectTransform;
        return (stick, knob.rectTransform);
    }

    static TouchLookPad LookPad(UIHarness harness)
    {
        // The pad is invisible yet must still receive pointers. It spans x from 50 to 550, clear
        // of the joystick's -500 to -300.
        var area = UIFactory.CreateImage(harness.Root, "LookPad", null, new Vec2(500f, 400f), Rgba.Clear);
        area.rectTransform.anchoredPosition = new Vec2(300f, 0f);
        return area.gameObject.AddComponent<TouchLookPad>();
    }

    sealed class Vec2Comparer : IEqualityComparer<Vec2>
    {
        public bool Equals(Vec2 a, Vec2 b) => Vec2.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Equality here is by distance, so near values must share a hash code; a constant is the
        /// simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vec2 v) => 0;
    }
}
