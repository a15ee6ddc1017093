using Nightbreach.Game.Gadgets;

namespace Nightbreach.Game.Players;

/// <summary>
/// The thrown charges (flashbang, EMP, grenade, noise maker) and the breach charge: when a key may
/// throw or place one, what it costs, and how it leaves the hand.
/// </summary>
public sealed partial class Player
{
    const float ThrowHolsterSeconds = 0.8f;
    /// <summary>How fast the hands throw a charge, metres a second.</summary>
    public const float ThrowSpeed = 20f;
    const float BreachReach = 2f;
    const float BreachHolsterSeconds = 1.3f;
    const float PlaceSeconds = 0.66f;
    const float BreachStandOff = 0.02f;
    const float FloorNudge = 0.001f;
    const float BreachRoll = 90f;
    const float DetonateHolsterSeconds = 0.6f;
    const float DetonateSeconds = 0.3f;

    // Tested by name as the steps give them. The hands' throwing and placing states are called
    // "FlashBang" and "BreachCharge", so in play the action lock and the shown hands are what keep a
    // second throw or a second breach back.
    const string ThrowingState = "Flashbang";
    const string BreachingState = "Breach";

    public Prefab? flashbang;
    public Prefab? GrenadePrefab;
    public Prefab? NoiseMakerPrefab;
    public Prefab? EMPPrefab;
    public Prefab? BreachPrefab;
    public Vec3 breachpos;
    public Quat breachrot;
    public bool breachplaced;
    public GameObject? currentBreachPlaced;

    /// <summary>
    /// Throws the charge of <paramref name="row"/> when its key went down: the gun must be out, no action
    /// running and one left; <paramref name="waitForThrow"/> also waits for the hands' throw to end.
    /// </summary>
    public void ThrowCharge(GadgetRow row, bool waitForThrow)
    {
        if (currentGun is not { activeInHierarchy: true } || IsAction || row.Amount is not { } amount || amount.Get(this) < 1f) return;
        if (waitForThrow && GadgetsAnim is { } hands && hands.GetCurrentAnimatorStateInfo(0).IsName(ThrowingState)) return;
        amount.Set(this, amount.Get(this) - 1f);
        HolsterWeapon(ThrowHolsterSeconds);
        PlayGadget(GadgetStates.FlashBang);
        if (row.Template?.Field(this) is not { } template) return;
        var spin = Rotation.Euler(Random.Range(0f, 360f), Random.Range(0f, 360f), Random.Range(0f, 360f));
        var charge = Instantiate(template, flashbanglaunch?.transform.position ?? transform.position, spin);
        if (charge.GetComponent<Rigidbody>() is { } body && cam is not null) body.velocity = cam.transform.forward * ThrowSpeed;
    }

    /// <summary>
    /// The breach key: with no charge placed, aims one at the wall or floor within 2 of the screen's
    /// centre; with one placed, detonates it. Waits while the hands are busy and needs a charge left.
    /// </summary>
    public void UseBreach()
    {
        if (GadgetsAnim is { } hands && hands.GetCurrentAnimatorStateInfo(0).IsName(BreachingState)) return;
        if (Gadgets is { activeSelf: true } || Breach_Amount < 1) return;
        if (breachplaced)
        {
            breachplaced = false;
            HolsterWeapon(DetonateHolsterSeconds);
            PlayGadget(GadgetStates.Detonate);
            Invoke(nameof(ExplodeBreach), DetonateSeconds);
            return;
        }
        if (rbfps is not { } controller || cam is null || !(controller.m_IsGrounded || OnRappel)) return;
        var ray = cam.ViewportPointToRay(new Vec3(0.5f, 0.5f, 0f));
        if (!Physics.Raycast(ray.origin, ray.direction, out var hit, BreachReach, WallsFloors)) return;

        controller.canrotate = false;
        HolsterWeapon(BreachHolsterSeconds);
        PlayGadget(GadgetStates.BreachCharge);
        Invoke(nameof(PlaceBreach), PlaceSeconds);
        breachpos = hit.point + hit.normal * BreachStandOff;
        var facing = hit.normal;
        // Straight up has no heading to look along: a touch towards the player gives the charge one.
        if (Vec3.Dot(VectorMath.UnitVector(facing), Vec3.UnitY) >= 1f) facing -= transform.forward * FloorNudge;
        var look = Rotation.ToEuler(Rotation.LookRotation(facing));
        breachrot = Rotation.Euler(look.X, look.Y, BreachRoll);
    }

    /// <summary>The charge goes onto the wall. Runs by name.</summary>
    public void PlaceBreach()
    {
        if (BreachPrefab is null) return;
        currentBreachPlaced = Instantiate(BreachPrefab, breachpos, breachrot);
        breachplaced = true;
    }

    /// <summary>The placed charge goes off; only now is it spent. Runs by name.</summary>
    public void ExplodeBreach()
    {
        Breach_Amount -= 1;
        currentBreachPlaced?.GetComponent<BreachCharge>()?.Explode();
    }
}
