using Nightbreach.Game.Gadgets;

namespace Nightbreach.Game.Players;

/// <summary>
/// The abilities: the amounts and keys a class hands out, the action lock, holstering the gun for an
/// action, and the per-frame key handling of every ability, in one place and in a fixed order.
/// </summary>
public sealed partial class Player
{
    public GameObject? thirdperson_GFX;
    public bool IsAction;
    public GameObject? Gadgets;
    public Animator? GadgetsAnim;
    public GameObject[] GadgetsInAnimation = Array.Empty<GameObject>();
    public GameObject? GreenVignette;
    public GameObject? NightVisionLight;
    public bool IsUsingNightVision;
    public PostProcessing? postfx;
    public KeyCode Flashbang_Key;
    public int FlashAmount = 3;
    public KeyCode Grenade_Key;
    public int GrenadeAmount = 2;
    public KeyCode NoiseMaker_Key;
    public int NoiseMakerAmount = 2;
    public KeyCode EMP_Key;
    public int EMPAmount = 3;
    public KeyCode Breach_Key;
    public int Breach_Amount = 3;
    public KeyCode Drone_Key;
    public bool IsDroning;
    public KeyCode MiniCam_Key;
    public float MinicamAmount;
    public KeyCode AdrenalineSpeed_Key;
    public int adrenaline_speed_amount = 2;
    public float duration;
    public bool adrenaline_speed;
    public GameObject? adrenaline_speed_screen;
    public KeyCode AdrenalineSlowmo_Key;
    public int adrenaline_slowmo_amount = 2;
    public bool adrenaline_slowmo;
    public GameObject? adrenaline_slowmo_screen;

    // The ability keys, in the order the per-frame work tests them: night vision, then the gadgets in
    // the table's order (the thrown charges, the drone, the mini-camera, the two adrenalines, the breach charge).
    void AbilityKeys()
    {
        if (Input.GetKeyDown(KeyCode.N)) ToggleNightVision();
        UseGadgets(GadgetTable.Standard);
    }

    /// <summary>
    /// Runs the ability of every gadget of <paramref name="table"/> whose key went down this frame, in
    /// the table's order; the per-frame step passes the game's table.
    /// </summary>
    public void UseGadgets(GadgetTable table)
    {
        var rows = table.Rows;
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].Ability is { } ability && Input.GetKeyDown(rows[i].Key(this))) ability.KeyDown(this, rows[i]);
    }

    /// <summary>Puts the gun away for an action and brings it back after <paramref name="timetounholster"/> seconds.</summary>
    public void HolsterWeapon(float timetounholster)
    {
        BeginHolster();
        CancelInvoke(nameof(Holster));
        Invoke(nameof(Holster), 0f);
        CancelInvoke(nameof(UnHolster));
        Invoke(nameof(UnHolster), timetounholster);
    }

    /// <summary>Puts the gun away 0.3 s from now and leaves it away until a later holster brings it back.</summary>
    public void HolsterNoTimer()
    {
        BeginHolster();
        CancelInvoke(nameof(Holster));
        Invoke(nameof(Holster), 0.3f);
        CancelInvoke(nameof(UnHolster));
    }

    /// <summary>Hides the gun. Runs by name.</summary>
    public void Holster() => currentGun?.SetActive(false);

    /// <summary>Ends an action: the view is free again, the hands and their props go, the gun comes back. Runs by name.</summary>
    public void UnHolster()
    {
        if (rbfps is not null) rbfps.canrotate = true;
        IsAction = false;
        Gadgets?.SetActive(false);
        currentGun?.SetActive(true);
        foreach (var prop in GadgetsInAnimation) prop.SetActive(false);
    }

    void BeginHolster()
    {
        lean_left = false;
        lean_right = false;
        IsAction = true;
        currentGunScript?.Holster();
        Gadgets?.SetActive(true);
    }

    void PlayGadget(string state) => GadgetsAnim?.Play(state, 0, 0.01f);
}
