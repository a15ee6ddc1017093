using Nightbreach.Core.Maths;

namespace Nightbreach.Core.UI;

/// <summary>
/// One thing to paint, in interface space (window pixels, origin lower left, y up), already
/// tinted and faded. The window backend paints the commands of a <see cref="UIDrawList"/> in order.
/// </summary>
public readonly record struct UIDrawCommand
{
    /// <summary>Image or text.</summary>
    public UIDrawKind kind { get; init; }

    /// <summary>The rectangle to fill, or the line's box for text.</summary>
    public Rect rect { get; init; }

    /// <summary>The final colour (graphic colour × control tint × group alpha).</summary>
    public Rgba color { get; init; }

    /// <summary>The sprite of an image; null paints a solid rectangle.</summary>
    public Sprite? sprite { get; init; }

    /// <summary>How the sprite fills the rectangle.</summary>
    public ImageType imageType { get; init; }

    /// <summary>The fill direction of a filled image.</summary>
    public FillMethod fillMethod { get; init; }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float fillAmount { get; init; }

    /// <summary>0 fills from the left or bottom, 1 from the right or top.</summary>
    public int fillOrigin { get; init; }

    /// <summary>Pixels per sprite pixel for the border of a sliced image.</summary>
    public float borderScale { get; init; }

    /// <summary>The source text of a text command.</summary>
    public string? text { get; init; }

    /// <summary>The index of the line's first character in <see cref="text"/>.</summary>
    public int textStart { get; init; }

    /// <summary>The number of characters of the line.</summary>
    public int textLength { get; init; }

    /// <summary>The letter size in whole pixels.</summary>
    public int fontPixels { get; init; }

    /// <summary>Bold face.</summary>
    public bool bold { get; init; }

    /// <summary>When set, nothing is painted outside this rectangle (a text field's scrolled content).</summary>
    public Rect? clip { get; init; }

    /// <summary>The characters of a text command.</summary>
    public ReadOnlySpan<char> TextSpan => (text ?? "").AsSpan(textStart, textLength);
}
