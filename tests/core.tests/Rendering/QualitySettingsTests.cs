/*
 * Checks that the host's quality settings override what a scene asks for, that they outlive a
 * scene load, and that bad scales are refused. The scene tests share the Lit builder, whose sun,
 * lamps and floor give the settings something to cut. They change settings on the host, step, and
 * read the outcome from the first recorded view.
 */
using Nightbreach.Core.Rendering;

namespace Nightbreach.Core.Tests.Rendering;

public class QualitySettingsTests
{
    [Fact]
    public void Quality_CutDown_DropsShadowsOcclusionBloomAndFarLights_AndHoldsAcrossSceneLoads()
    {
        var (host, camera) = RenderScenes.WithCamera(Lit);
        // Occlusion, bloom and the sun's shadows are all requested by the scene, so their absence
        // below can only come from the quality settings.
        camera.gameObject.AddComponent<AmbientOcclusion>();
        var quality = host.Host.Quality;
        quality.shadows = false;
        quality.ambientOcclusion = false;
        quality.bloom = false;
        quality.pixelLightCount = 2;
        var glow = host.Scene.CreateObject("Glow").AddComponent<PostProcessing>();
        glow.bloom = true;

        host.Step();

        var view = host.Recorder().Views[0];
        Assert.False(view.Shadows);
        // The four lamps stand at z 5, 8, 11 and 14, so a limit of 2 keeps the two nearest the
        // camera. The sun isn't listed among them.
        Assert.Equal(["Lamp 0", "Lamp 1"], view.Lights.Select(light => light.name));
        Assert.Empty(host.Recorder().Occlusions);
        Assert.Empty(host.Recorder().PostEffects);
        Assert.False(glow.BloomVisible);

        // Loading a scene resets the render settings, but the quality settings belong to the
        // player's choice and must stay.
        host.Load(Lit);
        Assert.False(host.Host.Quality.shadows);
    }

    [Fact]
    public void Quality_ShadowResolutionScale_MultipliesTheScenesMapWithinItsLimits()
    {
        var (host, _) = RenderScenes.WithCamera(Lit);
        host.Host.RenderSettings.shadowResolution = 2048;
        host.Host.Quality.shadowResolutionScale = 2f;
        host.Step();
        Assert.Equal(4096, host.Recorder().Views[0].ShadowResolution);

        // 2048 times 100 would be 204800, so the result stops at the upper limit of 8192.
        host.Host.Quality.shadowResolutionScale = 100f;
        host.Step();
        Assert.Equal(8192, host.Recorder().Views[0].ShadowResolution);
    }

    /// <summary>
    /// NaN needs its own row because it compares false with everything, so a plain "scale &lt;= 0"
    /// test would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Quality_ScaleThatIsNoPositiveNumber_IsRefused(float scale)
    {
        var quality = new QualitySettings();

        Assert.Throws<ArgumentOutOfRangeException>(() => quality.shadowDistanceScale = scale);
        Assert.Throws<ArgumentOutOfRangeException>(() => quality.shadowResolutionScale = scale);
    }

    static void Lit(Core.Scenes.Scene scene)
    {
        var sun = scene.AddLight("Sun", LightType.Directional, Vec3.Zero);
        sun.shadows = true;
        sun.transform.rotation = Core.Maths.Rotation.LookRotation(new Vec3(0f, -1f, 1f));
        for (var i = 0; i < 4; i++) scene.AddLight("Lamp " + i, LightType.Point, new Vec3(0f, 0f, 5f + 3f * i), range: 2f);
        scene.AddBox("Floor", new Vec3(0f, -1f, 5f), isStatic: true);
    }
}
