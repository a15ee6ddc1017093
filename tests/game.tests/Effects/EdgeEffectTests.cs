/*
 * Renders headless frames with one edge effect on a camera and reads back the blits and copies
 * that the renderer recorded. OnCamera builds the scene, the test then sets the shader and fields
 * on the returned effect, and a Step renders with them. Recorder gives the results, which cover
 * only the latest frame, so anything needed from an earlier frame must be read before the next
 * Step. The made-up shaders from ShaderWith control which properties are declared, while the
 * material lifetime tests use the game's own EdgeShaders.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Rendering;
using Nightbreach.Game.Effects;

namespace Nightbreach.Game.Tests.Effects;

public class EdgeEffectTests
{
    static readonly string[] EdgesProperties = ["_Threshold", "_Color", "_BackColor"];
    static readonly string[] BlendProperties = ["_Strength", "_Smooth", "_Color"];

    /// <summary>
    /// Declares _Color and _BackColor as colours and every other name as a float, so a new colour
    /// property must be added to this condition. The shader's name is built from the list:
    /// _Strength and _Color give "Test/_Strength+_Color".
    /// </summary>
    static Shader ShaderWith(params string[] names) =>
        new("Test/" + string.Join("+", names), names.Select(n => n == "_Color" || n == "_BackColor" ? ShaderProperty.Color(n, Rgba.White) : ShaderProperty.Float(n)));

    /// <summary>A camera with <typeparamref name="T"/> on it, in a headless host.</summary>
    static (HeadlessHost Host, T Effect) OnCamera<T>() where T : Component, new()
    {
        var host = new HeadlessHost();
        // Assigned inside the Load callback, which runs before Load returns, so the tuple never
        // carries this null.
        T effect = null!;
        host.Load(scene =>
        {
            var camera = scene.CreateObject("Camera");
            camera.AddComponent<Camera>();
            effect = camera.AddComponent<T>();
        });
        return (host, effect);
    }

    /// <summary>
    /// The cast holds only for a HeadlessHost's renderer; with another renderer it would throw here
    /// instead of failing an assertion.
    /// </summary>
    static HeadlessRenderer Recorder(HeadlessHost host) => (HeadlessRenderer)host.Host.Renderer;

    /// <summary>
    /// Covers all three properties, one float, the two colours, and a name the effect doesn't know.
    /// In the last case the pass must still run, but set nothing.
    /// </summary>
    public static TheoryData<string[]> DeclaredEdgesProperties => new() { EdgesProperties, new[] { "_Threshold" }, new[] { "_Color", "_BackColor" }, new[] { "_Unrelated" } };

    [Theory]
    [MemberData(nameof(DeclaredEdgesProperties))]
    public void EdgesPE_Pass_SetsOnlyThePropertiesItsShaderHas(string[] declared)
    {
        var (host, edges) = OnCamera<EdgesPE>();
        edges.Shader = ShaderWith(declared);
        edges.Threshold = 0.4f;
        edges.Color = new Rgba(1f, 0f, 0f, 1f);
        edges.BackgroundColor = new Rgba(0f, 0f, 1f, 1f);

        host.Step();

        var blit = Assert.Single(Recorder(host).Blits);
        // Floats and colours are joined and sorted because only the set of names matters, not the
        // order they were set in. For _Color and _BackColor, both sides become _BackColor, _Color.
        var set = blit.Floats.Keys.Concat(blit.Colors.Keys).Order();
        Assert.Equal(EdgesProperties.Intersect(declared).Order(), set);
        if (declared.Contains("_Threshold")) Assert.Equal(0.4f, blit.Floats["_Threshold"]);
        if (declared.Contains("_Color")) Assert.Equal(edges.Color, blit.Colors["_Color"]);
        if (declared.Contains("_BackColor")) Assert.Equal(edges.BackgroundColor, blit.Colors["_BackColor"]);
    }

    /// <summary>
    /// The empty array is a shader that declares nothing: one blit is still expected, with no
    /// values set on it.
    /// </summary>
    public static TheoryData<string[]> DeclaredBlendProperties => new() { BlendProperties, new[] { "_Smooth" }, new[] { "_Strength", "_Color" }, Array.Empty<string>() };

    [Theory]
    [MemberData(nameof(DeclaredBlendProperties))]
    public void EdgesBlendPE_Pass_SetsOnlyThePropertiesItsShaderHasWithIntsAsFloats(string[] declared)
    {
        var (host, blend) = OnCamera<EdgesBlendPE>();
        blend.Shader = ShaderWith(declared);
        blend.Strength = 3;
        blend.Smooth = 5;
        blend.Color = new Rgba(0f, 1f, 0f, 1f);

        host.Step();

        var blit = Assert.Single(Recorder(host).Blits);
        Assert.Equal(BlendProperties.Intersect(declared).Order(), blit.Floats.Keys.Concat(blit.Colors.Keys).Order());
        // Strength and Smooth are assigned as whole numbers but must arrive among the floats, 3 as
        // 3f and 5 as 5f.
        if (declared.Contains("_Strength")) Assert.Equal(3f, blit.Floats["_Strength"]);
        if (declared.Contains("_Smooth")) Assert.Equal(5f, blit.Floats["_Smooth"]);
        if (declared.Contains("_Color")) Assert.Equal(blend.Color, blit.Colors["_Color"]);
    }

    [Fact]
    public void EdgesPE_EveryRenderedFrame_MakesOneMaterialAndDestroysTheLastOne()
    {
        var (host, edges) = OnCamera<EdgesPE>();
        edges.Shader = EdgeShaders.Edges;
        var materials = new List<Material>();

        for (var frame = 0; frame < 3; frame++)
        {
            host.Step();
            // Taken after each step, because the next one replaces the recorded blits. Single also
            // proves that the effect draws once per frame.
            materials.Add(Assert.Single(Recorder(host).Blits).Material!);
        }

        Assert.Equal(3, materials.Distinct().Count());
        // A frame's material is destroyed by the time the next frame is done, while the newest
        // stays alive because no later frame has replaced it.
        Assert.True(materials[0].IsDestroyed && materials[1].IsDestroyed);
        Assert.False(materials[2].IsDestroyed);
        Assert.All(materials, m => Assert.Same(EdgeShaders.Edges, m.shader));
    }

    [Fact]
    public void EdgesPE_FieldChanged_ShowsInTheNextFramesPass()
    {
        var (host, edges) = OnCamera<EdgesPE>();
        edges.Shader = EdgeShaders.Edges;
        // Renders once with the old threshold first, so a value kept from the first pass would
        // show up as a failure below.
        host.Step();

        edges.Threshold = 0.9f;
        host.Step();

        Assert.Equal(0.9f, Recorder(host).Blits[0].Floats["_Threshold"]);
    }

    [Fact]
    public void EdgesPE_WithoutShader_MakesNoMaterialAndTheImagePassesUnchanged()
    {
        var (host, edges) = OnCamera<EdgesPE>();
        // Stepping with no shader set must not throw. The next step, with a shader, creates the
        // material whose destruction is checked later.
        host.Step();
        edges.Shader = EdgeShaders.Edges;
        host.Step();
        // Held now because the frame without a shader records no blit to fetch it from.
        var last = Recorder(host).Blits[0].Material!;

        edges.Shader = null;
        host.Step();

        Assert.Empty(Recorder(host).Blits);
        Assert.True(last.IsDestroyed);
        // With no blit, the picture must still leave the camera: the first copy reads straight
        // from the target the view was drawn into.
        Assert.Same(Recorder(host).Views[0].Target, Recorder(host).Copies[0].Source);
    }

    [Fact]
    public void EdgesBlendPE_SwitchedOff_DoesNotRun()
    {
        var (host, blend) = OnCamera<EdgesBlendPE>();
        blend.Shader = EdgeShaders.EdgesBlend;
        // Switched off before the first frame, with a shader set, so the missing blit can only
        // come from the disabled component.
        blend.enabled = false;

        host.Step();

        Assert.Empty(Recorder(host).Blits);
    }
}
