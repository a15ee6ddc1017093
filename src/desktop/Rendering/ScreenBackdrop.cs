using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>A picture an overlay lays over the whole window before anything else, tinted by <paramref name="Tint"/> (0..1).</summary>
/// <param name="Texture">The picture, its first row at the window's top.</param>
/// <param name="Tint">The colour it is multiplied by; its alpha is the picture's opacity.</param>
public readonly record struct ScreenBackdrop(Texture2D Texture, System.Numerics.Vector4 Tint);
