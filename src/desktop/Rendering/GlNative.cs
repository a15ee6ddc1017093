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
    const int LinearMipmapNearest = 0x2701;
    const int Texture2DArray = 0x8C1A;
    const int TextureWrapS = 0x2802;
    const int TextureWrapT = 0x2803;
    const int Repeat = 0x2901;
    const int Rgba8 = 0x8058;
    const int Rgba = 0x1908;
    const int UnsignedByte = 0x1401;
    const int Texture0 = 0x84C0;

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(int target, int name, int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glGenTextures")]
    private static unsafe partial void GenTextures(int count, uint* textures);

    [LibraryImport("libGL.so.1", EntryPoint = "glDeleteTextures")]
    private static unsafe partial void DeleteTextures(int count, uint* textures);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexImage3D")]
    private static unsafe partial void TexImage3D(int target, int level, int internalFormat, int width, int height, int depth, int border, int format, int type, byte* pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glGenerateMipmap")]
    private static partial void GenerateMipmap(int target);

    [LibraryImport("libGL.so.1", EntryPoint = "glActiveTexture")]
    private static partial void ActiveTexture(int unit);

    /// <summary>
    /// An RGBA texture array of <paramref name="layers"/> square layers, repeating, mipmapped, read with
    /// bilinear filtering from the nearest mip level (trilinear costs a software GPU a second set of reads).
    /// </summary>
    public static unsafe uint CreateTextureArray(ReadOnlySpan<byte> pixels, int size, int layers)
    {
        uint id;
        GenTextures(1, &id);
        BindTexture(Texture2DArray, id);
        fixed (byte* data = pixels) TexImage3D(Texture2DArray, 0, Rgba8, size, size, layers, 0, Rgba, UnsignedByte, data);
        GenerateMipmap(Texture2DArray);
        TexParameter(Texture2DArray, TextureWrapS, Repeat);
        TexParameter(Texture2DArray, TextureWrapT, Repeat);
        TexParameter(Texture2DArray, TextureMinFilter, LinearMipmapNearest);
        TexParameter(Texture2DArray, TextureMagFilter, Linear);
        BindTexture(Texture2DArray, 0);
        return id;
    }

    /// <summary>Binds a texture array to texture unit <paramref name="unit"/>, leaving unit 0 the active one, as raylib expects.</summary>
    public static void BindTextureArray(uint id, int unit)
    {
        ActiveTexture(Texture0 + unit);
        BindTexture(Texture2DArray, id);
        ActiveTexture(Texture0);
    }

    public static unsafe void DeleteTexture(uint id) => DeleteTextures(1, &id);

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
