using Nightbreach.Core.Rendering;
using Raylib_cs;
using Material = Nightbreach.Core.Rendering.Material;

namespace Nightbreach.Desktop.Rendering;

/// <summary>Full-screen passes through a game material, and plain image copies.</summary>
internal sealed class Blitter(ShaderLibrary shaders, DrawCallCounter drawCalls)
{
    public void Blit(GpuTarget source, GpuTarget destination, Material? material)
    {
        drawCalls.Add();
        var pass = material is null ? null : shaders.PassFor(material.shader);
        Raylib.BeginTextureMode(destination.Handle);
        if (pass is null || material is null)
        {
            // A plain copy, or a pass that cannot run: the image goes through unchanged.
            GlState.DrawReplacing(source.Color, GlState.Full(source), GlState.Full(destination), destination.height);
        }
        else
        {
            Raylib.BeginShaderMode(pass.Handle);
            pass.Set("_MainTex_TexelSize", new System.Numerics.Vector4(1f / source.width, 1f / source.height, source.width, source.height));
            for (var i = 0; i < material.shader.Properties.Count; i++)
            {
                var property = material.shader.Properties[i];
                if (property.Type == ShaderPropertyType.Float) pass.Set(property.Name, material.GetFloat(property.Name));
                else pass.Set(property.Name, SkyDrawer.Vec4(material.GetColor(property.Name)));
            }
            GlState.DrawReplacing(source.Color, GlState.Full(source), GlState.Full(destination), destination.height);
            Raylib.EndShaderMode();
        }
        Raylib.EndTextureMode();
    }

    /// <summary>Copies all of <paramref name="source"/> into <paramref name="area"/> of <paramref name="destination"/>.</summary>
    public static void Copy(GpuTarget source, GpuTarget destination, PixelRect area)
    {
        Raylib.BeginTextureMode(destination.Handle);
        GlState.DrawReplacing(source.Color, GlState.Full(source), area, destination.height);
        Raylib.EndTextureMode();
    }

    /// <summary>Clears <paramref name="destination"/> (colour and depth) and copies <paramref name="area"/> of <paramref name="source"/> into all of it.</summary>
    public static void CopyArea(GpuTarget source, PixelRect area, GpuTarget destination)
    {
        Raylib.BeginTextureMode(destination.Handle);
        Raylib.ClearBackground(Color.Black);
        GlState.DrawReplacing(source.Color, area, GlState.Full(destination), destination.height);
        Raylib.EndTextureMode();
    }
}
