/*
 * Checks how a material answers for the properties its shader declares, how a copied material
 * keeps its own values, and whether colours survive the trip from bytes to floats and back. The
 * material tests share one static shader, but each builds its own materials from it, so a value
 * set in one test can't reach another.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Core.Rendering;

namespace Nightbreach.Core.Tests.Rendering;

public class MaterialTests
{
    static readonly Shader Edges = new("Test/Edges", [ShaderProperty.Float("_Threshold", 0.25f), ShaderProperty.Color("_Color", Rgba.White)]);

    [Theory]
    [InlineData("_Threshold", true)]
    [InlineData("_Color", true)]
    [InlineData("_BackColor", false)]
    public void HasProperty_FollowsTheShadersDeclarations(string property, bool expected) =>
        Assert.Equal(expected, new Material(Edges).HasProperty(property));

    [Fact]
    public void GetFloat_NeverSet_ReadsTheShadersDefault()
    {
        var material = new Material(Edges);

        Assert.Equal(0.25f, material.GetFloat("_Threshold"));
        material.SetFloat("_Threshold", 0.6f);
        Assert.Equal(0.6f, material.GetFloat("_Threshold"));
        // A name the shader doesn't declare reads as 0 instead of throwing.
        Assert.Equal(0f, material.GetFloat("_Missing"));
    }

    [Fact]
    public void Copy_TakesTheValuesButNotLaterChanges()
    {
        var original = new Material(Edges);
        original.SetColor("_Color", Rgba.Black);
        var copy = new Material(original);

        // The change comes after the copy. If both materials shared one value store, the copy
        // would now read white.
        original.SetColor("_Color", Rgba.White);

        Assert.Equal(Rgba.Black, copy.GetColor("_Color"));
        Assert.Same(Edges, copy.shader);
    }

    /// <summary>
    /// The two declarations differ in type, so the name alone causes the clash.
    /// </summary>
    [Fact]
    public void Shader_SamePropertyTwice_IsRefused() =>
        Assert.Throws<ArgumentException>(() => new Shader("Twice", [ShaderProperty.Float("_A"), ShaderProperty.Color("_A", Rgba.White)]));

    /// <summary>
    /// 0 and 255 are the ends of a byte and 1 and 254 their neighbours, where a conversion that
    /// loses a step would show.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(255, 128, 1, 254)]
    public void Color32_ThroughFloatsAndBack_KeepsItsBytes(byte r, byte g, byte b, byte a)
    {
        var bytes = new Color32(r, g, b, a);
        Rgba floats = bytes;
        Color32 back = floats;

        Assert.Equal(bytes, back);
    }
}
