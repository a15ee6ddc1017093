/*
 * Advances a vault and a lean by one frame per call. Vault tests the sensors through Sees, records
 * a start and an end position, then slides the body between them over successive calls until
 * t_vault passes 1. Lean keeps two exclusive toggles and feeds them to the LeanCamera animator. Of
 * the rope's state, Vault reads OnRappel and rappel_up_detect, which let a vault start from the
 * rope.
 */
using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Players;

/// <summary>Leaning round corners and vaulting low obstacles; the rappel hook's state lives here too.</summary>
public sealed partial class Player
{
    const float LeanDampSeconds = 0.2f;
    const float ForwardInput = 0.5f;

    public bool lean_left;
    public bool lean_right;
    public DetectObstruction? vault_obs;
    public DetectObstruction? forward_obs;
    public DetectObstruction? rappel_up_detect;
    public float vault_time;
    public GameObject? vaultposref;
    public Vec3 currentposref;
    public Vec3 playerpos;
    public bool Vaulting;
    public float t_vault;
    public float RappelSpeed;
    public float RappelSpeedHorizontal;
    public Vec3 Rappel_Horizontal_Direction;
    public bool IsRappelling;
    public bool OnRappel;
    public bool RappelWalking;
    public GameObject? HookLaunchPos;
    public GameObject? HookPrefab;
    public LineRenderer? hookrend;
    public GameObject? hookstart;
    public Vec3 rappelhitpoint;
    public float t_hook;
    public RaycastHit hit2;
    public DetectObstruction? Wall_Above;
    public DetectObstruction? Rappel_ForwardDetect;
    public DetectObstruction? Rappel_GroundDetect;
    public GameObject? springObject;
    public DetectObstruction? springObjDetection;
    public SpringJoint? hookspring;
    public float initialspring;
    public float initialdamp;

    /// <summary>True when the gun is out: its object is active in the hierarchy.</summary>
    bool GunOut => currentGun is { activeInHierarchy: true };

    void Vault()
    {
        // A capsule lowered below StandingHeight, or a missing one, rules out a vault from the
        // ground.
        var fromGround = cc is { height: >= StandingHeight } && !Sees(forward_obs);
        var overLedge = !Sees(rappel_up_detect) && OnRappel;
        if (Sees(vault_obs) && (fromGround || overLedge) && input.Y > ForwardInput && !Vaulting && GunOut && vaultposref is not null)
        {
            LeanCamera?.Play("Vault");
            Vaulting = true;
            // Both ends are fixed in world space here: vaultposref hangs on the player, so reading
            // it again during the move would carry the target ahead of the body.
            currentposref = vaultposref.transform.position;
            playerpos = transform.position;
            t_vault = 0f;
        }
        if (Vaulting)
        {
            // A straight, even move; the body is kinematic meanwhile, so nothing pushes it off the line.
            t_vault += Time.deltaTime / vault_time;
            transform.position = playerpos + (currentposref - playerpos) * Math.Clamp(t_vault, 0f, 1f);
        }
        // With vault_time 0.5, frames of 0.2 s give 0.4, 0.8 and 1.2; the clamp has already put
        // the last step exactly on the end point.
        if (t_vault > 1f)
        {
            Vaulting = false;
            t_vault = 0f;
        }
    }

    void Lean()
    {
        if (Input.GetKeyDown(KeyCode.E))
        {
            lean_left = false;
            lean_right = !lean_right;
        }
        // Handled after E, so pressing both keys in one frame ends in a left lean.
        if (Input.GetKeyDown(KeyCode.Q))
        {
            lean_left = !lean_left;
            lean_right = false;
        }
        var target = lean_left ? -1f : lean_right ? 1f : 0f;
        LeanCamera?.SetFloat("Lean", target, LeanDampSeconds, Time.deltaTime);
    }

    /// <summary>
    /// A missing sensor reads as clear: without vault_obs no vault starts, while a missing
    /// forward_obs blocks nothing.
    /// </summary>
    static bool Sees(DetectObstruction? sensor) => sensor is { Obstruction: true };
}
