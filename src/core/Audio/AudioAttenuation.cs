namespace Nightbreach.Core.Audio;

/// <summary>How loud and how far left or right a 3D source sounds to the listener.</summary>
public static class AudioAttenuation
{
    /// <summary>
    /// Gain of a source <paramref name="distance"/> units from the listener: 1 up to
    /// <paramref name="minDistance"/>, falling to 0 at <paramref name="maxDistance"/> and 0 beyond it, so
    /// the maximum distance really is the edge of hearing (a shrinking one fades a sound out).
    /// </summary>
    public static float Gain(float distance, float minDistance, float maxDistance, AudioRolloffMode rolloff)
    {
        if (distance >= maxDistance) return 0f;
        if (distance <= minDistance) return 1f;
        return rolloff switch
        {
            AudioRolloffMode.Linear => (maxDistance - distance) / (maxDistance - minDistance),
            // min/d runs from 1 at min to min/max at max; rescale that span onto 1..0.
            _ => (minDistance / distance - minDistance / maxDistance) / (1f - minDistance / maxDistance),
        };
    }

    /// <summary>
    /// Stereo position of a source from -1 (hard left) through 0 (centre) to 1 (hard right): the cosine
    /// between the listener's right vector and the direction to the source. A source at the listener is centred.
    /// </summary>
    public static float Pan(Vec3 listenerPosition, Vec3 listenerRight, Vec3 sourcePosition)
    {
        var toSource = sourcePosition - listenerPosition;
        var length = toSource.Length();
        var rightLength = listenerRight.Length();
        if (length <= 1e-5f || rightLength <= 1e-5f) return 0f;
        return Math.Clamp(Vec3.Dot(toSource, listenerRight) / (length * rightLength), -1f, 1f);
    }
}
