/*
 * Casts a ray into the interface where the pause button stands, at two screen sizes, and checks
 * that the button is what it meets.
 */
using Nightbreach.Core.Maths;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Tests.Scenes;

namespace Nightbreach.Game.Tests.Hud;

[Collection(MissionSceneCollection.Name)]
public class PauseButtonTests(MissionAssets assets)
{
    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    public void PauseButton_IsTheTopmostControlWhereItStands_SoAClickOrATouchReachesIt(float width, float height)
    {
        var run = MissionRun.Start(assets).Ready();
        run.Host.Host.UI.ScreenSize = new Vec2(width, height);
        run.Host.Host.UI.UpdateLayout();
        var scale = width / 1920f;

        // Offsets are for a 1920 wide layout and shrink with the screen: at 1280 the scale is 2/3,
        // so 66 and 60 become 44 and 40, and the point is (1236, 680).
        var hit = run.Host.Host.UI.Raycast(new Vec2(width - 66f * scale, height - 60f * scale));

        Assert.Equal("Pause button", hit?.name);
    }
}
