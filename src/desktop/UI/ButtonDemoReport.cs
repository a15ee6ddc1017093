using Nightbreach.Core.Objects;
using Nightbreach.Core.UI;

namespace Nightbreach.Desktop.UI;

/// <summary>
/// Writes what the interface demo's controls do to standard output, one "button-demo:" line each, for
/// the window tests to read; also every press of Space and Tab as the game sees it.
/// </summary>
public sealed class ButtonDemoReport : Behaviour
{
    /// <summary>The button whose place is announced at start.</summary>
    public Button? button;

    /// <summary>Bound to the demo's button with the argument 1.</summary>
    public void Clicked(int argument) => Say($"clicked Pause {argument}");

    /// <summary>Bound to the demo's slider.</summary>
    public void SliderMoved(float value) => Say($"slider {value:0.00}");

    /// <summary>Bound to the demo's toggle.</summary>
    public void Toggled(bool on) => Say($"toggle {on}");

    /// <summary>Bound to the demo's text field.</summary>
    public void Edited(string text) => Say($"edited {text}");

    // The first frames are slow (shaders, sprites, fonts); a click then could fall within one frame and be lost.
    const int SettledFrames = 30;

    int frames;
    int spacePresses;

    /// <summary>Once the window draws steadily, announces where the button is, in window pixels from the top left.</summary>
    protected override void Update()
    {
        if (Input.GetKeyDown(Core.Maths.KeyCode.Space)) Say($"key Space down {++spacePresses}");
        if (Input.GetKeyDown(Core.Maths.KeyCode.Tab)) Say("key Tab down");
        if (++frames != SettledFrames || button is null) return;
        var centre = button.GetComponent<RectTransform>()!.GetWorldRect().center;
        Say($"button at {centre.X:0} {Host.UI.ScreenSize.Y - centre.Y:0}");
    }

    static void Say(string line)
    {
        Console.Out.WriteLine("button-demo: " + line);
        Console.Out.Flush();
    }
}
