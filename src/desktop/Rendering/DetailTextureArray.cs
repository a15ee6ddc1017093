using Nightbreach.Core.Rendering;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// The surface detail textures on the GPU, one array layer per <see cref="SurfaceDetail"/>, kept bound to a
/// texture unit of their own that raylib never touches (it binds only the material slots a draw uses).
/// </summary>
internal sealed class DetailTextureArray : IDisposable
{
    /// <summary>The texture unit the lit shaders read the detail from.</summary>
    public const int Unit = 5;

    readonly uint id = GlNative.CreateTextureArray(DetailTextures.Pixels, DetailTextures.Size, DetailTextures.LayerCount);

    /// <summary>Points <paramref name="shader"/>'s detail sampler at the array's unit.</summary>
    public static void Attach(GpuShader shader) => shader.Set("surfaceDetail", Unit);

    /// <summary>Binds the array to its unit again, in case anything else used that unit since.</summary>
    public void Bind() => GlNative.BindTextureArray(id, Unit);

    public void Dispose() => GlNative.DeleteTexture(id);
}
