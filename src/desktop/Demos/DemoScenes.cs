using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Scenes;
using Nightbreach.Desktop.App;
using Nightbreach.Game.Effects;

namespace Nightbreach.Desktop.Demos;

/// <summary>
/// The scenes that --demo NAME opens (as scene 0), for the window tests and for looking at one engine
/// feature at a time. To add a demo, add one line to <see cref="All"/>.
/// </summary>
public static class DemoScenes
{
    /// <summary>A full-screen pass that cannot compile, to show how a broken shader is handled.</summary>
    public static readonly Shader BrokenShader = new("Demo/Broken", [ShaderProperty.Float("_Threshold", 0.25f)],
        "#version 330\nout vec4 finalColor;\nvoid main() { finalColor = undefinedValue; }\n");

    /// <summary>Every demo by name.</summary>
    public static readonly IReadOnlyDictionary<string, Action<Scene>> All = new Dictionary<string, Action<Scene>>
    {
        ["lit"] = scene => LitDemo.Build(scene),
        ["edges"] = scene => LitDemo.Build(scene).gameObject.AddComponent<EdgesPE>().Shader = EdgeShaders.Edges,
        ["edges-blend"] = scene => LitDemo.Build(scene).gameObject.AddComponent<EdgesBlendPE>().Shader = EdgeShaders.EdgesBlend,
        ["edges-noshader"] = scene => LitDemo.Build(scene).gameObject.AddComponent<EdgesPE>(),
        ["edges-broken"] = scene => LitDemo.Build(scene).gameObject.AddComponent<EdgesPE>().Shader = BrokenShader,
        ["effects"] = EffectsDemo.Build,
        ["views"] = ViewsDemo.Build,
        ["soldiers"] = SoldiersDemo.Build,
        ["charges"] = ChargesDemo.Build,
        ["gadgets"] = GadgetsDemo.Build,
        ["sound"] = Audio.SoundDemo.Build,
        ["button"] = UI.ButtonDemo.Build,
    };

    /// <summary>The scenes for demo <paramref name="name"/>: the demo as scene 0.</summary>
    /// <exception cref="OptionException">There is no such demo.</exception>
    public static SceneRegistry Registry(string name) =>
        All.TryGetValue(name, out var build)
            ? new SceneRegistry().Register(0, build)
            : throw new OptionException($"There is no demo '{name}'; the demos are: {string.Join(", ", All.Keys.Order())}.");
}
