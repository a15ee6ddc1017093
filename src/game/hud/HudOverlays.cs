/*
 * After the frame's updates, reads the current state on animator layers 0 to 2 and turns each into
 * the alpha of one image, keeping no state of its own, so an image goes clear once its layer
 * enters any other state.
 */
using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>Shows the HUD animator's states as the opacity of their images: the flash white-out, the hit marker and the red damage vignette.</summary>
public sealed class HudOverlays : Behaviour
{
    public Animator? animator;
    public Image? flashed;
    public Image? hitMarker;
    public Image? redVignette;

    protected override void LateUpdate()
    {
        if (animator is null) return;
        var flash = animator.GetCurrentAnimatorStateInfo(0);
        Show(flashed, flash.IsName(HudAnimations.Flashed) ? 1f : flash.IsName(HudAnimations.FlashFade) ? Fading(flash.normalizedTime) : 0f);
        Show(hitMarker, Fading(animator.GetCurrentAnimatorStateInfo(1), HudAnimations.Hitmarker));
        Show(redVignette, Fading(animator.GetCurrentAnimatorStateInfo(2), HudAnimations.RedVignette));
    }

    static float Fading(AnimatorStateInfo state, string name) => state.IsName(name) ? Fading(state.normalizedTime) : 0f;

    /// <summary>
    /// Falls from 1 to 0 over one pass of the state: 0.25 gives 0.75, and the clamp keeps 0 when
    /// normalizedTime runs past 1.
    /// </summary>
    static float Fading(float normalizedTime) => 1f - Math.Clamp(normalizedTime, 0f, 1f);

    static void Show(Image? image, float alpha)
    {
        if (image is not null) image.color = image.color.WithAlpha(alpha);
    }
}
