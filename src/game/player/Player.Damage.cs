using Nightbreach.Game.Hud;

namespace Nightbreach.Game.Players;

public sealed partial class Player
{
    /// <summary>The HUD's arcs that show where hits came from.</summary>
    public DamageDirections? damageDirections;

    /// <summary>Takes <paramref name="Damage"/> hit points; death follows in the next frame's body logic.</summary>
    public void TakeDamage(int Damage)
    {
        canvasAnims?.Play("RedVignette", 2, 0.01f);
        health -= Damage;
        if (rb is not null) rb.velocity = Vec3.Zero;
        StopHook();
        ForceGetOutDrone();
        if (health <= 0) health = 0;
    }

    /// <summary>Takes <paramref name="Damage"/> as <see cref="TakeDamage"/> does, and shows on the HUD that it came from <paramref name="source"/>.</summary>
    public void TakeDamageFrom(int Damage, Vec3 source)
    {
        damageDirections?.Mark(source);
        TakeDamage(Damage);
    }

    /// <summary>Whites out the screen for <paramref name="time"/> seconds, only when the flash sensor sees the flash.</summary>
    public void GetFlashed(float time)
    {
        if (flash_detect is not { Obstruction: true }) return;
        canvasAnims?.Play("Flashed", 0, 0.01f);
        canvasAnims?.SetBool("Flashed", true);
        Invoke(nameof(StopFlash), time);
    }

    public void StopFlash() => canvasAnims?.SetBool("Flashed", false);

    public void Hitmarker() => canvasAnims?.Play("Hitmarker", 1, 0.01f);

    public void StopJumpError() => Jump = false;
}
