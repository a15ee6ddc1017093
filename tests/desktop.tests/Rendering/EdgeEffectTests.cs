/*
 * Compares screenshots of three edge demos with the plain lit demo: one with a working shader, one
 * with none and one whose shader does not compile. The lit picture comes from the DemoShots
 * fixture, which takes it on first use and shares it among the tests of this class.
 */
namespace Nightbreach.Desktop.Tests.Rendering;

/// <summary>The edge effect on the lit demo's camera, through the real window's shaders.</summary>
public sealed class EdgeEffectTests(DemoShots shots) : IClassFixture<DemoShots>
{
    [WindowFact]
    public void EdgesPE_WithItsShader_ChangesTheImage()
    {
        var (_, edges) = GameProcess.Screenshot("edges");

        Assert.True(DemoShots.MeanDifference(shots.Lit, edges) > 40, "the edge pass left the image nearly as it was");
    }

    [WindowFact]
    public void EdgesPE_WithoutAShader_LeavesTheImageAsItWas()
    {
        var (_, plain) = GameProcess.Screenshot("edges-noshader");

        Assert.True(DemoShots.MeanDifference(shots.Lit, plain) < 0.5, "the image changed although the effect has no shader");
    }

    [WindowFact]
    public void EdgesPE_ShaderThatDoesNotCompile_IsReportedOnceAndDrawsNothing()
    {
        var (run, image) = GameProcess.Screenshot("edges-broken");

        var reports = run.Errors.Split('\n').Where(line => line.Contains("failed to compile")).ToList();
        // The run lasts 8 frames, so a report repeated on each frame would fail here.
        var report = Assert.Single(reports);
        Assert.Contains("Demo/Broken", report);
        Assert.Contains("undefinedValue", report);
        Assert.True(DemoShots.MeanDifference(shots.Lit, image) < 0.5, "a broken pass changed the image");
    }
}
