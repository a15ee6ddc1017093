using Nightbreach.Core.Hosting;
using Nightbreach.Core.Objects;
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Tests.UI;

/// <summary>A headless host with one canvas whose units are window pixels, and a scripted pointer that aims at interface rectangles.</summary>
public sealed class UIHarness
{
    public UIHarness(float width = 1280f, float height = 720f)
    {
        Headless = new HeadlessHost();
        Host.UI.ScreenSize = new Vec2(width, height);
        Headless.Load(scene => Canvas = UIFactory.CreateCanvas(scene, "Canvas", new Vec2(width, height)));
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public Canvas Canvas { get; private set; } = null!;

    public Transform Root => Canvas.transform;

    /// <summary>Moves the mouse to a point of interface space (y up).</summary>
    public void PointAt(Vec2 uiPoint) =>
        Headless.Input.MousePosition = new Vec2(uiPoint.X, Host.UI.ScreenSize.Y - uiPoint.Y);

    /// <summary>The middle of a rectangle as laid out now.</summary>
    public Vec2 Centre(Component component)
    {
        Host.UI.UpdateLayout();
        return component.gameObject.GetComponent<RectTransform>()!.GetWorldRect().center;
    }

    /// <summary>Press over <paramref name="from"/>, a frame held, release over <paramref name="to"/>, a frame.</summary>
    public void Click(Vec2 from, Vec2? to = null)
    {
        PointAt(from);
        Headless.Step();
        Headless.Input.HoldMouse(0);
        Headless.Step();
        PointAt(to ?? from);
        Headless.Step();
        Headless.Input.ReleaseMouse(0);
        Headless.Step();
    }

    public void Click(Component target) => Click(Centre(target));

    /// <summary>A finger down at a point of interface space (y up), or moved there.</summary>
    public void Touch(int finger, Vec2 uiPoint) =>
        Headless.Input.SetTouch(finger, new Vec2(uiPoint.X, Host.UI.ScreenSize.Y - uiPoint.Y));
}
