using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.UI;

/// <summary>Something an interface object draws inside its <see cref="RectTransform"/>: an image or a text.</summary>
public abstract class Graphic : Behaviour
{
    RectTransform? rectTransformCache;

    /// <summary>The colour the graphic is drawn with; a sprite's pixels are multiplied by it.</summary>
    public Rgba color = Rgba.White;

    /// <summary>When set, pointers hit this graphic and it hides whatever lies beneath.</summary>
    public bool raycastTarget = true;

    /// <summary>The colour a control in this graphic's state multiplies it by (hover, pressed, disabled).</summary>
    public Rgba stateTint { get; internal set; } = Rgba.White;

    /// <summary>The rectangle of the graphic's object.</summary>
    /// <exception cref="InvalidOperationException">The object has no <see cref="RectTransform"/>.</exception>
    public RectTransform rectTransform => rectTransformCache ??= GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{GetType().Name} on '{name}' needs a RectTransform on its object.");
}
