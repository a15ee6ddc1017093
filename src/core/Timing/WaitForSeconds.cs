namespace Nightbreach.Core.Timing;

/// <summary>Yielded by a waiting routine to resume after a number of seconds of game time.</summary>
public sealed class WaitForSeconds
{
    /// <summary>Waits <paramref name="seconds"/> of game time (scaled by the time scale).</summary>
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>The wait in game seconds.</summary>
    public float Seconds { get; }
}
