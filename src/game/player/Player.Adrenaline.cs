namespace Nightbreach.Game.Players;

/// <summary>
/// The two adrenalines: speed (a faster walk and 30 extra health) and slow motion (the world at 0.3 of
/// its speed for 1.2 s of game time, 4 s of real time).
/// </summary>
public sealed partial class Player
{
    const float AdrenalineHolsterSeconds = 1f;
    const float InjectionSeconds = 0.5f;
    const float AfterEffectSeconds = 1f;
    const int AdrenalineHealth = 30;
    const float SlowmoStartDelay = 2f;
    const float SlowmoStopDelay = 3.2f;
    const float SlowTimeScale = 0.3f;
    const float SlowPhysicsStep = 0.006f;
    const float NormalPhysicsStep = 0.02f;

    /// <summary>Injects adrenaline speed when its key went down: needs no action running, no speed running and one left.</summary>
    public void UseAdrenalineSpeed()
    {
        if (IsAction || adrenaline_speed || adrenaline_speed_amount < 1) return;
        adrenaline_speed_amount -= 1;
        HolsterWeapon(AdrenalineHolsterSeconds);
        PlayGadget(GadgetStates.Adrenaline);
        Invoke(nameof(AdrenalineSpeedStart), InjectionSeconds);
        Invoke(nameof(AdrenalineSpeedStop), duration + InjectionSeconds + AfterEffectSeconds);
        // The faster walk starts with the key press; the health and the overlay with the injection.
        adrenaline_speed = true;
    }

    /// <summary>Injects slow motion when its key went down: needs no action running, no slow motion running and one left.</summary>
    public void UseAdrenalineSlowmo()
    {
        if (IsAction || adrenaline_slowmo || adrenaline_slowmo_amount < 1) return;
        adrenaline_slowmo_amount -= 1;
        HolsterWeapon(AdrenalineHolsterSeconds);
        PlayGadget(GadgetStates.Adrenaline);
        Invoke(nameof(AdrenalineSlowmoStart), SlowmoStartDelay);
        Invoke(nameof(AdrenalineSlowmoStop), SlowmoStopDelay);
        adrenaline_slowmo = true;
    }

    /// <summary>The speed injection takes: 30 more health, even above the class's own, and its overlay. Runs by name.</summary>
    public void AdrenalineSpeedStart()
    {
        adrenaline_speed = true;
        health += AdrenalineHealth;
        adrenaline_speed_screen?.SetActive(true);
    }

    /// <summary>The speed wears off. Runs by name.</summary>
    public void AdrenalineSpeedStop()
    {
        adrenaline_speed = false;
        adrenaline_speed_screen?.SetActive(false);
    }

    /// <summary>The world slows to 0.3 and physics steps shorten to keep it smooth. Runs by name.</summary>
    public void AdrenalineSlowmoStart()
    {
        Time.timeScale = SlowTimeScale;
        Time.fixedDeltaTime = SlowPhysicsStep;
        adrenaline_slowmo_screen?.SetActive(true);
    }

    /// <summary>The world runs at its own speed again. Runs by name.</summary>
    public void AdrenalineSlowmoStop()
    {
        Time.timeScale = 1f;
        Time.fixedDeltaTime = NormalPhysicsStep;
        adrenaline_slowmo = false;
        adrenaline_slowmo_screen?.SetActive(false);
    }
}
