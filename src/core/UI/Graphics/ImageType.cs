namespace Nightbreach.Core.UI;

/// <summary>How an image fits its sprite into its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine pieces: the sprite's border keeps its size (rounded corners stay round), the middle stretches.</summary>
    Sliced,
    /// <summary>Only part of the sprite shows, by <see cref="Image.fillAmount"/> and <see cref="Image.fillMethod"/>.</summary>
    Filled,
}
