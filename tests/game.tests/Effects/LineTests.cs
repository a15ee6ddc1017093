/*
 * Checks that a Line writes its two end points on the first frame, from its own object's position
 * and that of the object in linerend2, and does not follow them afterwards.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Rendering;
using Nightbreach.Game.Effects;

namespace Nightbreach.Game.Tests.Effects;

public class LineTests
{
    [Fact]
    public void Line_BeforeItsFirstFrame_RunsFromItsObjectToTheOtherAndThenStaysPut()
    {
        var host = new HeadlessHost();
        Line line = null!;
        host.Load(scene =>
        {
            var start = scene.CreateObject("Anchor");
            start.transform.position = new Vec3(1f, 2f, 3f);
            var end = scene.CreateObject("Far end");
            end.transform.position = new Vec3(-4f, 0f, 9f);
            line = start.AddComponent<Line>();
            line.linerend1 = start.AddComponent<LineRenderer>();
            line.linerend2 = end;
        });

        host.Step();
        // Moves both ends after the first frame. A line that copied positions every frame would
        // now report Vec3.Zero and Vec3.One instead of the starting points.
        line.transform.position = Vec3.Zero;
        line.linerend2.transform.position = Vec3.One;
        host.Step();

        Assert.Equal(new Vec3(1f, 2f, 3f), line.linerend1.GetPosition(0));
        Assert.Equal(new Vec3(-4f, 0f, 9f), line.linerend1.GetPosition(1));
    }
}
