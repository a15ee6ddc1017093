/*
 * Checks the sizes a screen reports and when the full-screen effects and render settings apply.
 * The screen tests use a bare Screen without a host and compare the window, render and display
 * sizes after each setter. The effect tests step a headless host and read the lists its renderer
 * recorded.
 */
using Nightbreach.Core.Rendering;

namespace Nightbreach.Core.Tests.Rendering;

public class ScreenAndEffectsTests
{
    /// <summary>
    /// Each side is limited on its own: 0 and -5 both rise to 1, while 100000 drops to the maximum
    /// and its height of 20 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 640, 360)]
    [InlineData(0, -5, 1, 1)]
    [InlineData(100000, 20, Screen.MaxRenderSize, 20)]
    public void SetResolution_SetsTheRenderSizeWithinLimits(int width, int height, int expectedWidth, int expectedHeight)
    {
        var screen = new Screen();
        screen.SetWindowSize(1920, 1080);

        screen.SetResolution(width, height, true);

        Assert.Equal((expectedWidth, expectedHeight), (screen.renderWidth, screen.renderHeight));
        // Only the render size changes; the window keeps its own.
        Assert.Equal((1920, 1080), (screen.width, screen.height));
    }

    [Fact]
    public void RenderSize_NeverSet_FollowsTheWindow()
    {
        var screen = new Screen();

        screen.SetWindowSize(800, 600);

        Assert.Equal((800, 600), (screen.renderWidth, screen.renderHeight));
    }

    [Fact]
    public void RenderScale_FollowsTheWindow_UntilAFixedResolutionReplacesIt()
    {
        var screen = new Screen();
        screen.SetWindowSize(1280, 720);

        screen.SetRenderScale(0.5f);
        Assert.Equal((640, 360), (screen.renderWidth, screen.renderHeight));
        screen.SetWindowSize(1920, 1080);
        // The scale is remembered, not just the size it gave: half of 1920 by 1080 is 960 by 540.
        Assert.Equal((960, 540), (screen.renderWidth, screen.renderHeight));

        screen.SetResolution(800, 600, true);
        // Resizing after the fixed resolution shows that the earlier scale is gone; with 0.5 still
        // in force this would give 640 by 360.
        screen.SetWindowSize(1280, 720);
        Assert.Equal((800, 600), (screen.renderWidth, screen.renderHeight));
        Assert.Throws<ArgumentOutOfRangeException>(() => screen.SetRenderScale(float.PositiveInfinity));
    }

    [Fact]
    public void DisplaySize_UntilTheBackendReportsOne_IsTheWindows()
    {
        var screen = new Screen();
        screen.SetWindowSize(1024, 600);
        Assert.Equal((1024, 600), (screen.displayWidth, screen.displayHeight));

        screen.SetDisplaySize(2560, 1440);
        Assert.Equal((2560, 1440), (screen.displayWidth, screen.displayHeight));
    }

    /// <summary>
    /// Tint needs an overlay with some alpha to show, so the second row applies nothing. Bloom is
    /// enough by itself, as in the fourth row, and a disabled component applies nothing whatever
    /// else is set.
    /// </summary>
    public static TheoryData<bool, bool, byte, bool, bool> PostCases => new()
    {
        // enabled, tint, overlay alpha, bloom → applied
        { true, true, 255, false, true },
        { true, true, 0, false, false },
        { true, false, 255, false, false },
        { true, false, 0, true, true },
        { false, true, 255, true, false },
    };

    [Theory]
    [MemberData(nameof(PostCases))]
    public void Render_PostProcessing_AppliesOnlyWhenItWouldShow(bool enabled, bool tint, byte alpha, bool bloom, bool applied)
    {
        var (host, _) = RenderScenes.WithCamera();
        // The component sits on an object without a camera, so it's found through the scene,
        // unlike occlusion, which these tests put on the camera's object.
        var post = host.Scene.CreateObject("Post").AddComponent<PostProcessing>();
        post.tint = tint;
        post.bloom = bloom;
        post.colorize = new Color32(0, 0, 0, alpha);
        post.enabled = enabled;

        host.Step();

        Assert.Equal(applied ? [post] : [], host.Recorder().PostEffects);
    }

    [Fact]
    public void Render_AmbientOcclusionOnTheCamera_RunsWhileEnabled()
    {
        var (host, camera) = RenderScenes.WithCamera();
        var occlusion = camera.gameObject.AddComponent<AmbientOcclusion>();

        host.Step();
        Assert.Equal([occlusion], host.Recorder().Occlusions);

        occlusion.enabled = false;
        host.Step();
        // The list is empty although the first step filled it, so the recorder holds the latest
        // frame only.
        Assert.Empty(host.Recorder().Occlusions);
    }

    [Fact]
    public void RenderSettings_NewSceneLoaded_StartsFromTheDefaults()
    {
        var (host, _) = RenderScenes.WithCamera();
        host.Host.RenderSettings.skybox = Skies.Night();
        host.Host.RenderSettings.fog = true;

        // The new scene sets nothing itself, so any fog or night sky left would have leaked from
        // the previous one.
        host.Load(_ => { });

        Assert.False(host.Host.RenderSettings.fog);
        // A default sky must exist as well: a null skybox would throw here.
        Assert.NotEqual("Night sky", host.Host.RenderSettings.skybox!.name);
    }
}
