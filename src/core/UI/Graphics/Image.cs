namespace Nightbreach.Core.UI;

/// <summary>Draws a sprite (or a plain rectangle when it has none) tinted by its colour.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture; null draws a solid rectangle of <see cref="Graphic.color"/>.</summary>
    public Sprite? sprite;

    /// <summary>How the sprite fills the rectangle.</summary>
    public ImageType type = ImageType.Simple;

    /// <summary>The direction a <see cref="ImageType.Filled"/> image grows.</summary>
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float fillAmount = 1f;

    /// <summary>0 fills from the left or bottom, 1 from the right or top.</summary>
    public int fillOrigin;

    /// <summary>When set, the sprite keeps its proportions inside the rectangle, centred.</summary>
    public bool preserveAspect;
}
