/*
 * Checks how a camera's image travels through the OnRenderImage hooks on its object and into the
 * frame. The nested Pass behaviour records the textures it is handed and, unless told not to,
 * blits one to the other. Each test sets up its hooks before a single step, then compares textures
 * by reference with what the headless renderer recorded.
 */
using Nightbreach.Core.Objects;
using Nightbreach.Core.Rendering;

namespace Nightbreach.Core.Tests.Rendering;

public class PostRenderHookTests
{
    sealed class Pass : Behaviour
    {
        public Material? Material;
        /// <summary>
        /// When false the hook is still called and recorded, but leaves its destination unwritten.
        /// </summary>
        public bool Draws = true;
        public readonly List<(RenderTexture Source, RenderTexture Destination)> Calls = new();

        protected internal override void OnRenderImage(RenderTexture source, RenderTexture destination)
        {
            Calls.Add((source, destination));
            if (Draws) Graphics.Blit(source, destination, Material);
        }
    }

    [Fact]
    public void Render_TwoHooks_RunInComponentOrderEachReadingTheOneBefore()
    {
        var (host, camera) = RenderScenes.WithCamera();
        var first = camera.gameObject.AddComponent<Pass>();
        var second = camera.gameObject.AddComponent<Pass>();

        host.Step();

        // The chain is followed link by link: camera target, first hook's destination, second
        // hook's destination, frame. The hooks never receive the frame itself, so one final copy
        // is needed to reach it.
        var view = Assert.Single(host.Recorder().Views);
        Assert.Same(view.Target, first.Calls[0].Source);
        Assert.Same(first.Calls[0].Destination, second.Calls[0].Source);
        var copy = Assert.Single(host.Recorder().Copies);
        Assert.Same(second.Calls[0].Destination, copy.Source);
        Assert.Same(host.Recorder().Frame, copy.Destination);
    }

    [Fact]
    public void Render_HookThatDrawsNothing_PassesTheCameraImageOnUnchanged()
    {
        var (host, camera) = RenderScenes.WithCamera();
        camera.gameObject.AddComponent<Pass>().Draws = false;

        host.Step();

        Assert.Empty(host.Recorder().Blits);
        // The copy reads the camera's own target. Reading the hook's destination would show a
        // texture nothing was drawn into.
        Assert.Same(host.Recorder().Views[0].Target, host.Recorder().Copies[0].Source);
    }

    [Fact]
    public void Render_HookSwitchedOff_IsNotCalledAndTheCameraDrawsStraightIntoTheFrame()
    {
        var (host, camera) = RenderScenes.WithCamera();
        var pass = camera.gameObject.AddComponent<Pass>();
        pass.enabled = false;

        host.Step();

        Assert.Empty(pass.Calls);
        // Without an active hook there is no texture in between, so the view's target is the
        // frame.
        Assert.Same(host.Recorder().Frame, host.Recorder().Views[0].Target);
    }

    [Fact]
    public void Blit_DestroyedMaterial_DrawsNothing()
    {
        var (host, camera) = RenderScenes.WithCamera();
        var material = new Material(Shaders.Unlit);
        camera.gameObject.AddComponent<Pass>().Material = material;
        // Destroyed after it was assigned, so the component still holds the reference and passes
        // it to Blit, which has to notice.
        material.Destroy();

        host.Step();

        Assert.Empty(host.Recorder().Blits);
    }

    [Fact]
    public void Render_HookOnAnotherObject_IsNotCalled()
    {
        var (host, _) = RenderScenes.WithCamera();
        // This object is in the same scene but has no camera, so being active and enabled isn't
        // enough for the hook to run.
        var elsewhere = host.Scene.CreateObject("Elsewhere").AddComponent<Pass>();

        host.Step();

        Assert.Empty(elsewhere.Calls);
    }
}
