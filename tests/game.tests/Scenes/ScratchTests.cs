/*
 * Builds a mission with Start's default arguments, lets it run for 4 s, walks forward for 2 s, and
 * prints timings, player and gun state and logged problems. It asserts nothing, so it fails only
 * when something throws.
 */
namespace Nightbreach.Game.Tests.Scenes;

public class ScratchTests
{
    [Fact]
    public void Scratch()
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        var run = MissionRun.Start();
        var built = sw.ElapsedMilliseconds;
        run.Advance(4f);
        Console.WriteLine($"built {built} ms, objects {run.Host.Scene.Objects.Count}, 4 s in {sw.ElapsedMilliseconds} ms");
        Console.WriteLine($"player {run.Player.transform.position} gun {run.Gun.name} ammo {run.Gun.currentammo} speed {run.Player.currentSpeed}");
        foreach (var p in run.Problems) Console.WriteLine(p.Level + ": " + p.Message);
        run.Host.Input.SetAxis("Vertical", 1f);
        run.Advance(2f);
        Console.WriteLine($"walked to {run.Player.transform.position} v {run.Player.rb!.velocity} grounded {run.Player.rbfps!.m_IsGrounded}");
    }
}
