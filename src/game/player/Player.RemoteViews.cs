using Nightbreach.Game.Gadgets;
using DroneGadget = Nightbreach.Game.Gadgets.Drone;

namespace Nightbreach.Game.Players;

/// <summary>
/// The drone and the mini-camera from the player's side: throwing each, opening its view on the tablet
/// (the body frozen, the gun away, the third-person body shown to the gadget's camera) and closing it,
/// by key or when the player is hurt.
/// </summary>
public sealed partial class Player
{
    const float DroneThrowHolsterSeconds = 1.1f;
    const float DroneLeavesHandSeconds = 0.4f;
    const float DroneThrowSpeed = 15f;
    const float MinicamThrowHolsterSeconds = 1.1f;
    const float MinicamLeavesHandSeconds = 0.1f;
    const float MinicamThrowSpeed = 20f;
    const float TabletUpSeconds = 0.5f;
    const float TabletDownSeconds = 0.5f;
    const string TabletState = "Tablet";

    public Animator? thirdperson_Anim;
    public GameObject? flashbanglaunch;
    public bool DroneActive;
    public Prefab? Drone;
    public GameObject? dronelaunch;
    public GameObject? Currentdrone;
    public bool MinicamActive;
    public bool IsUsingMinicam;
    public Prefab? Minicam;
    public GameObject? CurrentMinicam;

    bool ViewFree => rbfps is { canrotate: true };

    /// <summary>The drone key: throws the drone once a mission, then opens and closes its view.</summary>
    public void UseDrone()
    {
        if (GunOut && ViewFree && !DroneActive && !IsAction)
        {
            HolsterWeapon(DroneThrowHolsterSeconds);
            PlayGadget(GadgetStates.ThrowDrone);
            Invoke(nameof(ThrowDrone), DroneLeavesHandSeconds);
        }
        if (GunOut && ViewFree && DroneActive && !IsAction && !IsDroning && !IsRappelling)
        {
            OpenTablet();
            Invoke(nameof(OpenDrone), TabletUpSeconds);
        }
        if (IsDroning)
        {
            SetDroneFlying(false);
            thirdperson_GFX?.SetActive(false);
            IsDroning = false;
            CloseTablet();
        }
    }

    /// <summary>The mini-camera key: throws one while none is out and some are left, then opens and closes its view.</summary>
    public void UseMinicam()
    {
        if (GunOut && ViewFree && !MinicamActive && !IsAction && MinicamAmount > 0f)
        {
            HolsterWeapon(MinicamThrowHolsterSeconds);
            MinicamAmount -= 1f;
            PlayGadget(GadgetStates.FlashBang);
            Invoke(nameof(ThrowMinicam), MinicamLeavesHandSeconds);
        }
        if (GunOut && ViewFree && MinicamActive && !IsAction && !IsUsingMinicam && !IsRappelling)
        {
            OpenTablet();
            Invoke(nameof(OpenMinicam), TabletUpSeconds);
        }
        if (IsUsingMinicam)
        {
            SetMinicamViewed(false);
            thirdperson_GFX?.SetActive(false);
            IsUsingMinicam = false;
            CloseTablet();
        }
    }

    /// <summary>The drone leaves the hands, facing the player's heading. Runs by name.</summary>
    public void ThrowDrone()
    {
        Currentdrone = Launch(Drone, dronelaunch, DroneThrowSpeed);
        DroneActive = true;
    }

    /// <summary>The tablet is up: the drone's view takes over. Runs by name.</summary>
    public void OpenDrone()
    {
        IsDroning = true;
        SetDroneFlying(true);
        ShowThirdPerson();
    }

    /// <summary>The mini-camera leaves the hand, facing the player's heading. Runs by name.</summary>
    public void ThrowMinicam()
    {
        CurrentMinicam = Launch(Minicam, flashbanglaunch, MinicamThrowSpeed);
        MinicamActive = true;
    }

    /// <summary>The tablet is up: the mini-camera's view takes over. Runs by name.</summary>
    public void OpenMinicam()
    {
        IsUsingMinicam = true;
        SetMinicamViewed(true);
        ShowThirdPerson();
    }

    /// <summary>Closes whichever remote view is open, as a hit does; at 0 health the gun stays away.</summary>
    public void ForceGetOutDrone()
    {
        if (IsDroning)
        {
            SetDroneFlying(false);
            thirdperson_GFX?.SetActive(false);
            IsDroning = false;
            if (health > 0) CloseTablet();
        }
        if (IsUsingMinicam)
        {
            SetMinicamViewed(false);
            thirdperson_GFX?.SetActive(false);
            IsUsingMinicam = false;
            if (health > 0) CloseTablet();
        }
    }

    void OpenTablet()
    {
        rbfps!.canrotate = false;
        HolsterNoTimer();
        PlayGadget(GadgetStates.OpenTablet);
        thirdperson_GFX?.SetActive(false);
    }

    void CloseTablet()
    {
        HolsterWeapon(TabletDownSeconds);
        PlayGadget(GadgetStates.CloseTablet);
    }

    void ShowThirdPerson()
    {
        thirdperson_GFX?.SetActive(true);
        thirdperson_Anim?.Play(TabletState);
    }

    GameObject? Launch(Prefab? template, GameObject? from, float speed)
    {
        if (template is null) return null;
        var heading = Rotation.Euler(0f, Rotation.ToEuler(transform.rotation).Y, 0f);
        var thrown = Instantiate(template, (from ?? gameObject).transform.position, heading);
        if (thrown.GetComponent<Rigidbody>() is { } body && cam is not null) body.velocity = cam.transform.forward * speed;
        return thrown;
    }

    void SetDroneFlying(bool flying)
    {
        if (Currentdrone.Exists() && Currentdrone!.GetComponent<DroneGadget>() is { } drone) drone.isactive = flying;
    }

    void SetMinicamViewed(bool viewed)
    {
        if (CurrentMinicam.Exists() && CurrentMinicam!.GetComponent<MiniCam>() is { } minicam) minicam.isactive = viewed;
    }
}
