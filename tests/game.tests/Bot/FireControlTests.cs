using Nightbreach.Game.Bot;

namespace Nightbreach.Game.Tests.Bot;

public sealed class FireControlTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void Trigger_BurstCutOffByLostTarget_NextTargetIsFiredOnAtOnce()
    {
        var control = new FireControl();
        // A single tap far off; the soldier drops out of sight before the rounds label shows it spent.
        Assert.True(control.Trigger(true, true, 30f, 30, 0f));

        // Seconds later, with the trigger let go in between, a new soldier is on the sights.
        Assert.True(control.Trigger(true, true, 30f, 29, 3f));
    }

    [Fact]
    public void Trigger_BurstSpent_PausesBeforeTheNext()
    {
        var control = new FireControl();
        var rounds = 30;
        var now = 0f;
        // Single taps far off: one round, then a breath for the recoil.
        Assert.True(control.Trigger(true, true, 30f, rounds, now));
        rounds--;
        now += Frame;
        Assert.False(control.Trigger(true, true, 30f, rounds, now));
        now += Frame;
        Assert.False(control.Trigger(true, true, 30f, rounds, now));
    }
}
