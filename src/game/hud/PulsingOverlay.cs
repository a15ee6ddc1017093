using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>
/// A full-screen overlay whose opacity beats between two values while its object is active, on real
/// time, so a slowed game does not slow the beat.
/// </summary>
public sealed class PulsingOverlay : Behaviour
{
    public Image? image;
    public float minimumAlpha;
    public float maximumAlpha = 1f;
    public float periodSeconds = 1f;

    double startedAt;

    protected override void OnEnable() => startedAt = Time.unscaledTime;

    protected override void LateUpdate()
    {
        if (image is null) return;
        var phase = (float)((Time.unscaledTime - startedAt) / periodSeconds % 1.0);
        // A sharp rise and a slow fall, like a pulse.
        var beat = MathF.Exp(-5f * phase);
        image.color = image.color.WithAlpha(minimumAlpha + (maximumAlpha - minimumAlpha) * beat);
    }
}
