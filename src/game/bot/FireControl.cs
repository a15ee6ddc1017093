namespace Nightbreach.Game.Bot;

/// <summary>
/// Trigger discipline: fire only with the sights up and on the target, in bursts that shorten with
/// range (a long burst up close, single taps far off), with a breath between bursts for the recoil
/// to settle and the aim to be taken again.
/// </summary>
public sealed class FireControl
{
    const float PauseSeconds = 0.18f;
    const float HeadHalfMetres = 0.1f;
    const float ChestHalfMetres = 0.17f;
    const float SmallestToleranceDegrees = 0.12f;

    // Not asked for this long, the trigger was let go in between (the bot turned to something else).
    const float LetGoSeconds = 0.1f;

    int burstRounds;
    int roundsAtStart;
    bool firing;
    float pausedUntil;
    float lastAsked = float.NegativeInfinity;

    /// <summary>How far off, in degrees, the view may be from the point aimed at <paramref name="distance"/> metres for a shot at a head or a chest to count.</summary>
    public static float ToleranceDegrees(float distance, bool head) =>
        MathF.Max(SmallestToleranceDegrees, float.RadiansToDegrees(MathF.Atan((head ? HeadHalfMetres : ChestHalfMetres) * 0.8f / MathF.Max(distance, 0.5f))));

    /// <summary>Whether to hold the trigger this frame, at time <paramref name="now"/>, with <paramref name="rounds"/> in the gun.</summary>
    public bool Trigger(bool readyToShoot, bool onTarget, float distance, int rounds, float now)
    {
        // A burst cut off when the target went out of sight is over: the next target's first shot
        // does not wait out its end and the pause after it.
        if (now - lastAsked > LetGoSeconds) firing = false;
        lastAsked = now;
        if (firing)
        {
            var spent = roundsAtStart - rounds;
            if (!readyToShoot || !onTarget && spent > 0 || spent >= burstRounds || rounds <= 0)
            {
                firing = false;
                pausedUntil = now + PauseSeconds;
            }
            return firing;
        }
        if (!readyToShoot || !onTarget || rounds <= 0 || now < pausedUntil) return false;
        firing = true;
        roundsAtStart = rounds;
        burstRounds = distance < 8f ? 5 : distance < 18f ? 3 : 1;
        return true;
    }

    /// <summary>Lets go of the trigger.</summary>
    public void Release() => firing = false;
}
