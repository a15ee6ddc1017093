using Nightbreach.Game.Audio;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// A wall that breaks: its intact main part vanishes and its hidden fragments fall loose as real bodies.
/// Breach charges and grenades break any; a shot breaks glass, which also shatters loudly and is gone 2 s later.
/// </summary>
/// <remarks>
/// Rubble starts on a layer that passes through walls, since it begins inside the main part, whose
/// collider lingers 0.2 s; when that goes it joins the default layer. Glass shards keep a layer of their
/// own that meets only floors. Either takes the "Fragments" tag then, which makes it the loose debris a
/// later blast clears: the blast that breaks a wall so never clears the wall's own fragments.
/// </remarks>
public sealed class BreakableWall : Behaviour
{
    public const string FragmentsTag = "Fragments";

    const float GlassNoiseRadius = 10f;
    const float GlassRemovalSeconds = 2f;
    const float MainpartSeconds = 0.2f;

    public bool IsGlass;
    public GameObject? mainpart;
    public GameObject[] parts = [];
    bool Fragmented;

    /// <summary>Whether the wall has broken.</summary>
    public bool IsFragmented => Fragmented;

    /// <summary>Breaks the wall; glass also rings out and schedules its removal on every call, broken or not.</summary>
    public void Fragment()
    {
        if (IsGlass)
        {
            GetComponent<SoundCamshakeRadius>()?.SoundAlert(GlassNoiseRadius);
            GetComponent<AudioSource>()?.Play();
            Invoke(nameof(DestroyNow), GlassRemovalSeconds);
        }
        if (Fragmented) return;
        Fragmented = true;
        if (mainpart?.GetComponent<MeshRenderer>() is { } renderer) renderer.enabled = false;
        Invoke(nameof(DestroyMainpart), MainpartSeconds);
        foreach (var part in parts) part.SetActive(true);
    }

    /// <summary>The main part's collider goes too, and the fragments become loose debris. Runs by name.</summary>
    public void DestroyMainpart()
    {
        mainpart?.SetActive(false);
        foreach (var part in parts)
        {
            if (!part.Exists()) continue;
            if (!IsGlass) part.layer = GameLayers.Default;
            part.tag = FragmentsTag;
        }
    }

    /// <summary>Removes the whole wall, fragments included. Runs by name.</summary>
    public void DestroyNow() => Destroy(gameObject);
}
