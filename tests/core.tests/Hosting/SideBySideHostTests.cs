/*
 * Checks that two hosts in one process share no time, input, stored preferences or random
 * sequence. Each host runs a Probe whose Update copies what it reads into fields, and the hosts
 * are stepped a different number of times so that any mixing would show in the values.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Tests.Hosting;

public class SideBySideHostTests
{
    sealed class Probe : Behaviour
    {
        public float LastDelta;
        public bool Reloading;
        public float Draw;
        protected internal override void Update()
        {
            LastDelta = Time.deltaTime;
            Reloading = Input.GetKeyDown(KeyCode.R);
            Draw = Random.Range(0f, 1f);
            // Adds one per frame to the stored value, so a host's store must end up equal to its
            // own number of steps.
            PlayerPrefs.SetInt("Frames", PlayerPrefs.GetInt("Frames") + 1);
        }
    }

    [Fact]
    public void TwoHosts_KeepTheirOwnTimeInputStoreAndRandom()
    {
        var a = new HeadlessHost(seed: 7);
        var b = new HeadlessHost(seed: 7);
        var probeA = a.Load(s => s.CreateObject("P").AddComponent<Probe>()).Find("P")!.GetComponent<Probe>()!;
        var probeB = b.Load(s => s.CreateObject("P").AddComponent<Probe>()).Find("P")!.GetComponent<Probe>()!;
        a.Host.Time.timeScale = 0.5f;
        // Pressed on a only, so a key seen by b's probe would mean shared input.
        a.Input.Press(KeyCode.R);

        // All of a's frames run before b's first one, so shared state would already be altered
        // when b reads it.
        a.Step(3);
        b.Step(1);

        Assert.Equal(0.5f / 60f, probeA.LastDelta, 6);
        Assert.Equal(1f / 60f, probeB.LastDelta, 6);
        Assert.False(probeB.Reloading);
        Assert.Equal(3, a.Host.Prefs.GetInt("Frames"));
        Assert.Equal(1, b.Host.Prefs.GetInt("Frames"));

        // Same seed, same draws: b's first draw equals a's first, not a's third.
        var fresh = new HeadlessHost(seed: 7);
        var probeFresh = fresh.Load(s => s.CreateObject("P").AddComponent<Probe>()).Find("P")!.GetComponent<Probe>()!;
        fresh.Step(1);
        Assert.Equal(probeFresh.Draw, probeB.Draw);
        // a has drawn three times and b once, so their last draws lie at different places in the
        // same sequence.
        Assert.NotEqual(probeA.Draw, probeB.Draw);
    }
}
