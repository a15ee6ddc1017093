/*
 * Checks two small interface components on scenes put together in code. One test samples the
 * height of a UIMove over a whole cycle, and the other runs UIChange on two panels and then on one
 * panel in both roles. The callback given to Load builds the scene and fills the captured
 * variables, so they are usable only after Load returns.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.UI;
using Nightbreach.Game.Frontend;

namespace Nightbreach.Game.Tests.Frontend;

public class SmallBehaviourTests
{
    [Fact]
    public void UIMove_BobsWithinItsAmplitudeAboutWhereItStarted_OnceEveryTwoPiOverSpeedSeconds()
    {
        var host = new HeadlessHost { FrameSeconds = 0.005f };
        UIMove move = null!;
        host.Load(scene =>
        {
            var canvas = UIFactory.CreateCanvas(scene, "Canvas", new Vec2(1920f, 1080f));
            var element = UIFactory.CreateRect(canvas.transform, "Element", new Vec2(50f));
            element.anchoredPosition = new Vec2(30f, 40f);
            move = element.gameObject.AddComponent<UIMove>();
            move.YMove = 5f;
        });
        // Taken before the first step, so every height below is an offset from the resting
        // position.
        var start = move.transform.localPosition;
        var heights = new List<float>();
        for (var frame = 0; frame < 126; frame++)
        {
            host.Step();
            heights.Add(move.transform.localPosition.Y - start.Y);
            Assert.Equal(start.X, move.transform.localPosition.X);
        }

        // At 10 radians a second a frame advances the phase by 0.05, so some sample falls within
        // 0.025 of the peak and the 0.05 margin is ample.
        Assert.InRange(heights.Max(), 4.95f, 5f);
        Assert.InRange(heights.Min(), -5f, -4.95f);
        // 126 frames of 5 ms is 0.63 s, one whole cycle at 10 radians a second: back where it began.
        Assert.InRange(heights[^1], -0.1f, 0.1f);
    }

    [Fact]
    public void UIChange_HidesTheOldPanelThenShowsTheNew_SoOnePanelAsBothStaysShown()
    {
        var host = new HeadlessHost();
        GameObject oldPanel = null!, newPanel = null!;
        UIChange change = null!, same = null!;
        host.Load(scene =>
        {
            oldPanel = scene.CreateObject("Old");
            newPanel = scene.CreateObject("New");
            newPanel.SetActive(false);
            change = oldPanel.AddComponent<UIChange>();
            change.OldUI = oldPanel;
            change.NewUI = newPanel;
            same = newPanel.AddComponent<UIChange>();
            same.OldUI = newPanel;
            same.NewUI = newPanel;
        });

        change.UIchange();
        Assert.Equal((false, true), (oldPanel.activeSelf, newPanel.activeSelf));
        // Hiding first and showing last leaves the shared panel active; the opposite order would
        // leave it hidden.
        same.UIchange();
        Assert.True(newPanel.activeSelf);
    }
}
