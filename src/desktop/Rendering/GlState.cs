using System.Numerics;
using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>Small drawing helpers shared by the passes: blend states and image copies.</summary>
internal static class GlState
{
    const int CullFront = 0;
    const int CullBack = 1;
    const int GlZero = 0;
    const int GlOne = 1;
    const int GlSrcAlpha = 0x0302;
    const int GlOneMinusSrcAlpha = 0x0303;
    const int GlFuncAdd = 0x8006;
    const int GlDstColor = 0x0306;

    /// <summary>
    /// Culls the back faces of the engine's meshes. They wind clockwise seen from the front, and the
    /// left-handed projection keeps that on screen, where OpenGL counts clockwise as the back: so OpenGL's
    /// "front" faces are the ones to drop.
    /// </summary>
    public static void CullEngineBackFaces() => Rlgl.SetCullFace(CullFront);

    /// <summary>raylib's own culling, for its 2D drawing.</summary>
    public static void RestoreCulling() => Rlgl.SetCullFace(CullBack);

    /// <summary>Alpha blending of colour that leaves the image's alpha at 1, so see-through things never make the window see-through.</summary>
    public static void BeginBlendKeepingAlpha()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Multiplies what is drawn into the image already there (colour only), for darkening passes.</summary>
    public static void BeginMultiply()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactorsSeparate(GlDstColor, GlZero, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Starts drawing that replaces what is in the target (no blending); end with <see cref="EndReplacing"/>.</summary>
    public static void BeginReplacing()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
    }

    public static void EndReplacing()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Draws all of <paramref name="source"/> over <paramref name="area"/> of the current target (pixels from its bottom left), replacing what is there.</summary>
    public static void DrawReplacing(Texture2D source, PixelRect sourceArea, PixelRect area, int targetHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Draw(source, sourceArea, area, targetHeight, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Draws a render texture's area the right way up into an area of the current target, in the current blend mode.</summary>
    public static void Draw(Texture2D source, PixelRect sourceArea, PixelRect area, int targetHeight, Color tint)
    {
        // Render textures keep their rows bottom-up; a negative source height reads them the right way up.
        var from = new Rectangle(sourceArea.x, sourceArea.y, sourceArea.width, -sourceArea.height);
        var to = new Rectangle(area.x, targetHeight - area.y - area.height, area.width, area.height);
        Raylib.DrawTexturePro(source, from, to, Vector2.Zero, 0f, tint);
    }

    public static PixelRect Full(GpuTarget target) => new(0, 0, target.width, target.height);
}
