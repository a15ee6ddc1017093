/*
 * Shades the sky as one clip-space quad, handing the fragment program an inverse matrix, the pixel
 * area, the material's properties and the sun. Draw needs a view whose sky is set, and it leaves
 * identity matrices behind, so ViewDrawer sets the view's matrices again before it draws anything
 * else.
 */
using System.Numerics;
using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// Draws the sky material behind what a view has drawn: a rectangle on the far plane, depth-tested, so
/// only pixels that nothing covers are shaded. Each pixel works out its own view direction.
/// </summary>
internal sealed class SkyDrawer(GpuShader sky)
{
    public void Draw(RenderView view, PixelRect area)
    {
        var material = view.Sky!;
        // Without the translation row the inverse yields directions from the camera, so the sky
        // stays put when the camera moves.
        var rotationOnly = view.View with { M41 = 0f, M42 = 0f, M43 = 0f };
        Matrix4x4.Invert(rotationOnly * view.Projection, out var inverse);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(sky.Handle);
        sky.Set("inverseViewProjection", inverse);
        sky.Set("area", new Vector4(area.x, area.y, area.width, area.height));
        for (var i = 0; i < material.shader.Properties.Count; i++)
        {
            var property = material.shader.Properties[i];
            if (property.Type == ShaderPropertyType.Float) sky.Set(property.Name, material.GetFloat(property.Name));
            else sky.Set(property.Name, Vec4(material.GetColor(property.Name)));
        }
        sky.Set("sunDirection", view.SunDirection);
        sky.Set("sunColor", view.Sun is { } sun ? LitUniforms.Rgb(sun.color, sun.intensity) : Vec3.Zero);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // Under identity matrices z = 1 lands on the far plane, level with the cleared depth, so
        // any nearer surface hides it.
        Rlgl.Vertex3f(-1f, -1f, 1f);
        Rlgl.Vertex3f(1f, -1f, 1f);
        Rlgl.Vertex3f(1f, 1f, 1f);
        Rlgl.Vertex3f(-1f, 1f, 1f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public static Vector4 Vec4(Core.Maths.Rgba c) => new(c.r, c.g, c.b, c.a);
}
