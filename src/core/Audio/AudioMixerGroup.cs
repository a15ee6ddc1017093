namespace Nightbreach.Core.Audio;

/// <summary>
/// A named bus that sources send their output to. Its volume scales every source routed to it and
/// to any group below it, so the volume a source hears is the product of the volumes up the chain.
/// </summary>
public sealed class AudioMixerGroup
{
    float volumeValue = 1f;
    AudioMixerGroup? parentValue;

    /// <summary>Makes a group called <paramref name="name"/> under <paramref name="parent"/> (a top group when null).</summary>
    public AudioMixerGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
        this.parent = parent;
    }

    /// <summary>The group's name.</summary>
    public string name { get; }

    /// <summary>Linear gain of this group alone, clamped to 0..1; 1 by default.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number.</exception>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = AudioValues.Clamp(value, 0f, 1f, nameof(volume));
    }

    /// <summary>The group this one feeds into, or null for a top group.</summary>
    /// <exception cref="ArgumentException">The new parent is this group or one of its descendants.</exception>
    public AudioMixerGroup? parent
    {
        get => parentValue;
        set
        {
            for (var g = value; g is not null; g = g.parentValue)
                if (g == this) throw new ArgumentException($"Mixer group '{name}' cannot feed into '{value!.name}': that would make a loop.");
            parentValue = value;
        }
    }

    /// <summary>
    /// Sources routed here play on game time: their pitch and speed are multiplied by the time scale, so a
    /// slowed game sounds slow and deep. Set on this group or any group above it; off by default.
    /// </summary>
    public bool followTimeScale { get; set; }

    /// <summary>True when this group or one above it follows the time scale.</summary>
    public bool followsTimeScaleInChain
    {
        get
        {
            for (var g = this; g is not null; g = g.parentValue)
                if (g.followTimeScale) return true;
            return false;
        }
    }

    /// <summary>This group's volume times the volume of every group above it.</summary>
    public float effectiveVolume
    {
        get
        {
            var product = 1f;
            for (var g = this; g is not null; g = g.parentValue) product *= g.volumeValue;
            return product;
        }
    }

    /// <inheritdoc/>
    public override string ToString() => name;
}
