namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// Counts, frame by frame, the renderer's one-off costs that make a frame stand out: the level's shadow map
/// drawn anew (in full, or a part of a new one) and a lit program drawn for the first time, which the
/// software GPU turns into machine code then. The timings show them beside a slow frame.
/// </summary>
internal sealed class RenderEvents
{
    int shadowDraws;
    int firstDraws;

    /// <summary>Level shadow-map draws (a whole map or one part of it) in the last finished frame.</summary>
    public int ShadowDraws { get; private set; }

    /// <summary>Lit programs drawn for the first time in the last finished frame, ahead or for real.</summary>
    public int FirstDraws { get; private set; }

    public void ShadowDrawn() => shadowDraws++;

    public void FirstDrawn() => firstDraws++;

    public void EndFrame()
    {
        ShadowDraws = shadowDraws;
        FirstDraws = firstDraws;
        shadowDraws = firstDraws = 0;
    }
}
