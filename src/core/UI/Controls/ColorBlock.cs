using Nightbreach.Core.Maths;

namespace Nightbreach.Core.UI;

/// <summary>The tints a control multiplies its target graphic by in each state.</summary>
/// <param name="normalColor">Idle.</param>
/// <param name="highlightedColor">A pointer is over it.</param>
/// <param name="pressedColor">A pointer holds it down.</param>
/// <param name="selectedColor">It has the keyboard focus.</param>
/// <param name="disabledColor">It is not interactable.</param>
public readonly record struct ColorBlock(Rgba normalColor, Rgba highlightedColor, Rgba pressedColor, Rgba selectedColor, Rgba disabledColor)
{
    /// <summary>
    /// Unchanged when idle, a fifth brighter under a pointer (tints above 1 lighten dark controls;
    /// channels are clamped when painted), clearly darker when pressed, greyed and half transparent when disabled.
    /// </summary>
    public static ColorBlock Default => new(
        Rgba.White,
        new Rgba(1.2f, 1.2f, 1.2f, 1f),
        new Rgba(0.65f, 0.65f, 0.65f, 1f),
        new Rgba(1.1f, 1.1f, 1.1f, 1f),
        new Rgba(0.6f, 0.6f, 0.6f, 0.5f));
}
