using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>An image on the GPU: a framebuffer with a colour texture and, optionally, a depth texture that passes can read.</summary>
internal sealed class GpuTarget : RenderTexture, IDisposable
{
    RenderTexture2D handle;
    uint depthTexture;

    GpuTarget(int width, int height, RenderTexture2D handle, uint depthTexture) : base(width, height)
    {
        this.handle = handle;
        this.depthTexture = depthTexture;
    }

    /// <summary>The framebuffer, for BeginTextureMode.</summary>
    public RenderTexture2D Handle => handle;

    /// <summary>The colour texture.</summary>
    public Texture2D Color => handle.Texture;

    /// <summary>The depth texture (0 for a target without one).</summary>
    public Texture2D DepthTexture => new() { Id = depthTexture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };

    /// <summary>Frames since the pool last handed this target out.</summary>
    public int IdleFrames { get; set; }

    public static unsafe GpuTarget Create(int width, int height, bool withColor, bool withDepth)
    {
        var fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        uint color = 0, depth = 0;
        if (withColor)
        {
            color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        }
        if (withDepth)
        {
            depth = Rlgl.LoadTextureDepth(width, height, false);
            Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        }
        var complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException($"The GPU could not make a {width}×{height} image to draw into.");
        // A depth-only target reports its depth texture as its "colour" so BeginTextureMode finds its size.
        var texture = new Texture2D { Id = withColor ? color : depth, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var target = new GpuTarget(width, height, new RenderTexture2D { Id = fbo, Texture = texture, Depth = texture }, depth);
        if (withColor) Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return target;
    }

    /// <summary>Exchanges the GPU images of two targets of the same size, so a pass can write "in place" without copying back.</summary>
    public void SwapContents(GpuTarget other)
    {
        if (other.width != width || other.height != height) throw new ArgumentException("Only targets of the same size can swap contents.");
        (handle, other.handle) = (other.handle, handle);
        (depthTexture, other.depthTexture) = (other.depthTexture, depthTexture);
    }

    public void Dispose()
    {
        if (handle.Id == 0) return;
        // Unloading the framebuffer also deletes its depth attachment.
        if (handle.Texture.Id != depthTexture) Rlgl.UnloadTexture(handle.Texture.Id);
        Rlgl.UnloadFramebuffer(handle.Id);
        handle = default;
        depthTexture = 0;
    }
}
