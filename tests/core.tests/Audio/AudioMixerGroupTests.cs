/*
 * Checks how a mixer group's effective volume is built from its parents, and which parent links
 * and volume values a group accepts. The groups are made directly, without a host or scene, so a
 * test only sets properties and reads them back.
 */
using Nightbreach.Core.Audio;

namespace Nightbreach.Core.Tests.Audio;

public class AudioMixerGroupTests
{
    [Theory]
    [InlineData(new[] { 0.5f }, 0.5f)]
    [InlineData(new[] { 0.5f, 0.8f }, 0.4f)]
    [InlineData(new[] { 1f, 0.5f, 0.5f, 0.2f }, 0.05f)]
    [InlineData(new[] { 0.9f, 0f, 1f }, 0f)]
    public void EffectiveVolume_ChainOfGroups_IsTheProductUpTheChain(float[] volumesTopFirst, float expected)
    {
        AudioMixerGroup? group = null;
        // Each new group takes the one before it as parent, so the loop ends holding the lowest
        // group. With 1, 0.5, 0.5 and 0.2 the product is 0.05.
        foreach (var volume in volumesTopFirst) group = new AudioMixerGroup($"g{volume}", group) { volume = volume };

        Assert.Equal(expected, group!.effectiveVolume, 5);
    }

    [Fact]
    public void EffectiveVolume_ParentChangedLater_FollowsTheNewChain()
    {
        var master = new AudioMixerGroup("Master") { volume = 0.5f };
        var effects = new AudioMixerGroup("Effects") { volume = 0.6f };

        effects.parent = master;
        // Set after the link is made, so a product stored at link time would show: 0.25 * 0.6 is
        // 0.15, where the earlier master volume gives 0.3.
        master.volume = 0.25f;

        Assert.Equal(0.15f, effects.effectiveVolume, 5);
    }

    [Fact]
    public void Parent_MakingALoop_IsRefusedAndLeavesTheChain()
    {
        var master = new AudioMixerGroup("Master");
        var effects = new AudioMixerGroup("Effects", master);
        var guns = new AudioMixerGroup("Guns", effects);

        // guns already reaches master through effects, so this link would close a ring and the
        // walk up the chain would have no end.
        Assert.Throws<ArgumentException>(() => master.parent = guns);
        Assert.Throws<ArgumentException>(() => master.parent = master);
        Assert.Null(master.parent);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    public void Volume_OutOfRange_IsClamped(float value, float expected)
    {
        Assert.Equal(expected, new AudioMixerGroup("g") { volume = value }.volume);
    }
}
