namespace Nightbreach.Game.Players;

/// <summary>Night vision: the N key pulls the goggles down or pushes them up, holstering the gun for a second.</summary>
public sealed partial class Player
{
    const float NightVisionHolsterSeconds = 1f;
    const float OpenNightVisionDelay = 0.5f;
    const float CloseNightVisionDelay = 0.33f;

    void ToggleNightVision()
    {
        var state = GadgetsAnim?.GetCurrentAnimatorStateInfo(0) ?? default;
        if (state.IsName(GadgetStates.NightVision) || state.IsName(GadgetStates.NightVisionClose) || !GunOut) return;
        HolsterWeapon(NightVisionHolsterSeconds);
        IsUsingNightVision = !IsUsingNightVision;
        if (IsUsingNightVision)
        {
            PlayGadget(GadgetStates.NightVision);
            Invoke(nameof(OpenNV), OpenNightVisionDelay);
        }
        else
        {
            PlayGadget(GadgetStates.NightVisionClose);
            Invoke(nameof(CloseNV), CloseNightVisionDelay);
        }
    }

    /// <summary>The goggles are down: their light, the green vignette, the tint and the bloom come on. Runs by name.</summary>
    public void OpenNV() => SetNightVision(true);

    /// <summary>The goggles are up: their light, vignette, tint and bloom go off. Runs by name.</summary>
    public void CloseNV() => SetNightVision(false);

    void SetNightVision(bool on)
    {
        NightVisionLight?.SetActive(on);
        GreenVignette?.SetActive(on);
        if (postfx is null) return;
        postfx.enabled = on;
        postfx.tint = on;
        postfx.bloom = on;
    }
}
