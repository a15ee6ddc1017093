namespace Nightbreach.Desktop.Tests.Rendering;

/// <summary>The charges play in the real window: the demo's breach, mine, grenade and EMP run through without a fault.</summary>
public sealed class ChargesDemoTests
{
    [WindowFact]
    public void ChargesDemo_InTheWindow_BreachesTheWallAndGoesOnWithoutAnError()
    {
        // Long enough in real time for the script to have breached the wall and looked at its rubble.
        var run = GameProcess.Run("--demo", "charges", "--windowed", "640x360", "--frames", "600", "--seed", "3");

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}: {run.Errors}");
        Assert.Contains("the breached wall and its rubble", run.Errors);
        Assert.DoesNotContain("[error]", run.Errors);
    }
}
