using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>
/// Red arcs round the crosshair pointing at where recent hits came from, seen from where the player
/// looks now: an arc at the top is a shot from ahead, one at the bottom a shot from behind. Each hit
/// fades over <see cref="ShowSeconds"/>; turning towards the shooter brings its arc to the top.
/// </summary>
public sealed class DamageDirections : Behaviour
{
    /// <summary>How long a hit's arc stays, fading, seconds.</summary>
    public const float ShowSeconds = 1.6f;

    /// <summary>How many hits are remembered at once; a further hit takes the oldest one's place.</summary>
    const int Remembered = 8;

    /// <summary>The player's view.</summary>
    public Transform? view;

    /// <summary>One arc per bearing, clockwise from straight ahead, evenly spaced.</summary>
    public Image[] sectors = [];

    readonly Vec3[] sources = new Vec3[Remembered];
    readonly float[] secondsLeft = new float[Remembered];
    float[] strength = [];
    int next;

    /// <summary>Shows a hit that came from <paramref name="source"/>, a point in the world.</summary>
    public void Mark(Vec3 source)
    {
        sources[next] = source;
        secondsLeft[next] = ShowSeconds;
        next = (next + 1) % Remembered;
    }

    protected override void Awake() => strength = new float[sectors.Length];

    protected override void LateUpdate()
    {
        if (view is null || sectors.Length == 0) return;
        Array.Clear(strength);
        for (var i = 0; i < Remembered; i++)
        {
            if (secondsLeft[i] <= 0f) continue;
            secondsLeft[i] -= Time.deltaTime;
            var sector = Sector(sources[i]);
            strength[sector] = MathF.Max(strength[sector], Math.Clamp(secondsLeft[i] / ShowSeconds, 0f, 1f));
        }
        for (var s = 0; s < sectors.Length; s++) sectors[s].color = sectors[s].color.WithAlpha(strength[s]);
    }

    // The bearing of the source from the view, clockwise from ahead, on the level.
    int Sector(Vec3 source)
    {
        var to = source - view!.position;
        var forward = view.forward;
        var ahead = to.X * forward.X + to.Z * forward.Z;
        var aside = Vec3.Dot(to, view.right);
        var degrees = MathF.Atan2(aside, ahead) * 180f / MathF.PI;
        var step = 360f / sectors.Length;
        return ((int)MathF.Round(degrees / step) % sectors.Length + sectors.Length) % sectors.Length;
    }
}
