using System.Runtime.InteropServices;

namespace Nightbreach.Desktop.Rendering;

/// <summary>The few OpenGL calls raylib does not wrap, taken from the system's GL library that raylib's window uses.</summary>
internal static partial class GlNative
{
    const int Texture2D = 0x0DE1;
    const int TextureCompareMode = 0x884C;
    const int TextureCompareFunc = 0x884D;
    const int CompareRefToTexture = 0x884E;
    const int LessOrEqual = 0x0203;
    const int TextureMinFilter = 0x2801;
    const int TextureMagFilter = 0x2800;
    const int Linear = 0x2601;

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(int target, int name, int value);

    /// <summary>
    /// Makes a depth texture answer shadow lookups: a sample compares the given depth with the four nearest
    /// texels and blends the answers, a 2 × 2 filtered shadow test in one fetch.
    /// </summary>
    public static void MakeShadowSampler(uint depthTexture)
    {
        BindTexture(Texture2D, depthTexture);
        TexParameter(Texture2D, TextureCompareMode, CompareRefToTexture);
        TexParameter(Texture2D, TextureCompareFunc, LessOrEqual);
        TexParameter(Texture2D, TextureMinFilter, Linear);
        TexParameter(Texture2D, TextureMagFilter, Linear);
        BindTexture(Texture2D, 0);
    }
}
