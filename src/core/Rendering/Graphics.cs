using Nightbreach.Core.Hosting;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Rendering;

/// <summary>
/// A host's drawing, read inside components as <c>Graphics.Blit(source, destination, material)</c>. It also
/// keeps track of what is drawable and runs each frame's drawing through the host's <see cref="IRenderBackend"/>.
/// </summary>
public sealed class Graphics
{
    readonly GameHost host;
    readonly RenderPipeline pipeline;
    Scene? settingsScene;
    RenderSettings settings = new();

    internal Graphics(GameHost host)
    {
        this.host = host;
        pipeline = new RenderPipeline(host, Registry);
    }

    internal RenderRegistry Registry { get; } = new();

    /// <summary>
    /// Draws all of <paramref name="source"/> into <paramref name="destination"/> through
    /// <paramref name="material"/>'s shader, one full-screen pass (a plain copy when null). A destroyed
    /// material draws nothing. Meant for post-render hooks, with the images they are given.
    /// </summary>
    /// <param name="source">The image read.</param>
    /// <param name="destination">The image written.</param>
    /// <param name="material">The pass, or null.</param>
    public void Blit(RenderTexture source, RenderTexture destination, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if (material is { IsDestroyed: true }) return;
        destination.Written = true;
        host.Renderer.Blit(source, destination, material);
    }

    /// <summary>The render settings of <paramref name="scene"/>: fresh defaults the first time a new scene asks.</summary>
    internal RenderSettings SettingsOf(Scene? scene)
    {
        if (scene != settingsScene)
        {
            settingsScene = scene;
            settings = new RenderSettings();
        }
        return settings;
    }

    /// <summary>Draws one frame of <paramref name="scene"/> (frame phase 7).</summary>
    internal void Render(Scene scene) => pipeline.Render(scene);
}
