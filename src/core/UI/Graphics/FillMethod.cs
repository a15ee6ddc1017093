namespace Nightbreach.Core.UI;

/// <summary>Which way a filled image grows as its fill amount rises.</summary>
public enum FillMethod
{
    /// <summary>From the left edge to the right (or from the right when the origin is 1).</summary>
    Horizontal,
    /// <summary>From the bottom edge up (or from the top when the origin is 1).</summary>
    Vertical,
    /// <summary>A clockwise sweep around the middle, starting at the top.</summary>
    Radial360,
}
