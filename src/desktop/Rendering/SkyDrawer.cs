using System.Numerics;
using Nightbreach.Core.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Rendering;

/// <summary>Fills a camera's area with its sky material.</summary>
internal sealed class SkyDrawer(GpuShader sky)
{
    public void Draw(RenderView view, GpuTarget target, PixelRect area)
    {
        var material = view.Sky!;
        var rotationOnly = view.View with { M41 = 0f, M42 = 0f, M43 = 0f };
        Matrix4x4.Invert(rotationOnly * view.Projection, out var inverse);
        Raylib.BeginShaderMode(sky.Handle);
        sky.Set("inverseViewProjection", inverse);
        sky.Set("area", new Vector4(area.x, area.y, area.width, area.height));
        foreach (var property in material.shader.Properties)
        {
            if (property.Type == ShaderPropertyType.Float) sky.Set(property.Name, material.GetFloat(property.Name));
            else sky.Set(property.Name, Vec4(material.GetColor(property.Name)));
        }
        sky.Set("sunDirection", view.SunDirection);
        sky.Set("sunColor", view.Sun is { } sun ? LitUniforms.Rgb(sun.color, sun.intensity) : Vec3.Zero);
        Raylib.DrawRectangle(0, 0, target.width, target.height, Color.White);
        Raylib.EndShaderMode();
    }

    public static Vector4 Vec4(Core.Maths.Rgba c) => new(c.r, c.g, c.b, c.a);
}
