using Nightbreach.Core.Objects;

namespace Nightbreach.Core.UI;

/// <summary>Fades and gates everything below its object: the alpha multiplies every graphic's colour, and the flags switch off interaction.</summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>Multiplies the alpha of every graphic on this object and below, 0 to 1.</summary>
    public float alpha = 1f;

    /// <summary>When clear, controls below ignore pointers and keys (they still draw).</summary>
    public bool interactable = true;

    /// <summary>When clear, graphics below are not hit by pointers at all; pointers reach what lies beneath.</summary>
    public bool blocksRaycasts = true;
}
