/*
 * Holds the soldier's state and runs its frame. Awake finds the level and the player and keeps the
 * configured speed, fire rate and spread as baselines, which the alert levels later scale. Update
 * then goes in a fixed order: sight first, then engagement, shooting and reloading, then turning
 * and patrol, and walking last, so each step acts on what the earlier ones decided this frame. The
 * steps talk through shared flags such as SeePlayer, ShootingPlayer, Patrolling and Moving, while
 * timed endings come from scheduled calls, which OnDisable cancels.
 */
using Nightbreach.Game.Audio;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;
using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Enemies;

/// <summary>
/// One enemy soldier's behaviour: sees and engages the player by the level's alert level, patrols
/// straight legs, looks at noises and warnings, fires bursts of bullets and reloads.
/// </summary>
public sealed partial class EnemyAI : Behaviour
{
    public EnemyHealth hp = null!;
    public AudioSource? gunSound;
    public SoundManager? footstep;
    float step_timer;
    public float walkspeed;
    /// <summary>
    /// The alert levels multiply this and not walkspeed, so repeated engagements do not compound:
    /// from 2, level 3 gives 3 each time.
    /// </summary>
    float default_walkspeed;
    public float rotate_speed;
    public GameObject DetectObsRotation = null!;
    public GameObject GFXRotation = null!;
    public CapsuleCollider? cc;
    public Rigidbody rb = null!;
    public Animator? anim;
    public bool IsShotgun;
    public GameObject muzzle = null!;
    public Prefab? bulletPrefab;
    public float ShootDistance = 30f;
    /// <summary>
    /// Each shot is turned by a random angle of up to this many degrees either way on each axis.
    /// Engaging sets it from the default (6 becomes 4 at level 2 and 3 at level 3), then it shrinks
    /// towards Min_AccuracyError.
    /// </summary>
    public float AccuracyError;
    public float Min_AccuracyError;
    float default_AccuracyError;
    public float Error_DecreaseRate;
    public float fire_rate;
    float default_fire_rate;
    /// <summary>
    /// Counts down only while the enemy engages within ShootDistance. Below zero a burst may start,
    /// and each shot sets it back to fire_rate.
    /// </summary>
    float shootimer;
    public int shots;
    public float time_between_shots;
    public float MagSize;
    /// <summary>
    /// Can fall below zero: a burst of 3 begun with 2 rounds ends at −1. The reload therefore tests
    /// for zero or less, and sets the full magazine instead of adding to it.
    /// </summary>
    float currentAmmo;
    public bool IsReload;
    public float ReloadTime;
    public GameObject? chest;
    public Vec3 offsetRotation;
    public GameObject player = null!;
    Rigidbody? player_rb;
    public float detectUpdateRate = 0.5f;
    float rate_timer;
    public bool SeePlayer;
    float seeTime;
    public DetectObstruction? detect_Ground;
    public DetectObstruction? detect_Ground_Forward;
    public DetectObstruction? detect_Wall_Forward;
    /// <summary>
    /// Sight depends on this: while it is null or reports no obstruction, SeePlayer stays false at
    /// each check.
    /// </summary>
    public DetectObsParent? detectPlayer;
    float LowVelocityTimer;
    public LayerSet WallFloorMask;
    public bool ShootingPlayer;
    public bool Moving;
    Vec3 MovePos;
    public bool Investigating;
    public bool Patrolling;
    public bool InvestigateLookat;
    public bool LookingAround;
    public bool Flashed;
    public float MoveDistance = 10f;
    public bool Can_Patrol;
    float Turn_CD;
    public bool TurnRight, TurnLeft;
    Vec3 currentnode;
    public LevelHolder? levelholder;
    Vec3 lastPos;
    Vec3 relativeTransform;
    Vec3 NewMoveDir;

    /// <summary>
    /// Longer than SampleSpanSeconds, so UpdatePos measures each sample before LastPos overwrites
    /// its starting point.
    /// </summary>
    const float SampleEverySeconds = 1.1f;
    const float GroundSnapLift = 1f;
    const float GroundSnapReach = 5f;

    /// <summary>Rounds left in the magazine.</summary>
    public float CurrentAmmo => currentAmmo;

    /// <summary>Countdown to the next burst, s.</summary>
    public float ShootTimer => shootimer;

    /// <summary>How long the player has been seen without a break, s.</summary>
    public float SeeTime => seeTime;

    /// <summary>The end of the current patrol leg.</summary>
    public Vec3 CurrentNode => currentnode;

    /// <summary>The point the enemy walks or looks towards.</summary>
    public Vec3 MoveTarget => MovePos;

    /// <summary>How long the enemy has been nearly still, s.</summary>
    public float StillSeconds => LowVelocityTimer;

    protected override void Awake()
    {
        levelholder = GetComponentInParent<LevelHolder>();
        // Needs levelholder, which the line above finds.
        JoinComrades();
        default_walkspeed = walkspeed;
        currentAmmo = MagSize;
        default_fire_rate = fire_rate;
        shootimer = fire_rate;
        player = MissionPlayer(this).gameObject;
        player_rb = player.GetComponent<Rigidbody>();
        InvokeRepeating(nameof(LastPos), 0f, SampleEverySeconds);
        default_AccuracyError = AccuracyError;
        currentnode = GFXRotation.transform.position + GFXRotation.transform.forward * MoveDistance;
        // The ray starts 1 unit above the soldier and reaches 5, so it finds ground down to 4
        // units below. With no hit the soldier stays where it was placed.
        if (Physics.Raycast(transform.position + transform.up * GroundSnapLift, -transform.up, out var ground, GroundSnapReach, WallFloorMask))
            transform.position = ground.point;
        chestRest = chest?.transform.localRotation ?? Quat.Identity;
    }

    /// <summary>
    /// Divides ShootDistance in place, 30 becoming 10 at night, so it must run only once.
    /// </summary>
    protected override void Start() => NightRange();

    /// <summary>The player the mission manager holds; a scene without a manager (a test range) offers its only player.</summary>
    internal static Player MissionPlayer(Component asker) =>
        asker.FindObjectOfType<Manager>()?.player ?? asker.FindObjectOfType<Player>()
        ?? throw new InvalidOperationException($"{asker.name}: an enemy needs a player in its scene.");

    protected override void Update()
    {
        UpdateSounds();
        DirectionUpdate();
        BodyMode();
        HitReaction();
        SightTick();
        Sighting();
        LostSight();
        if (ShootingPlayer) EngageInRange();
        BurstStart();
        ReloadStart();
        TurnSensorsAndBody();
        LookAroundInterruption();
        PatrolStart();
        WalkAnimation();
        StuckTimer();
        if (ShootingPlayer) Moving = false;
        // Counted before the return below, so the cooldown also runs out while the soldier stands.
        Turn_CD -= Time.deltaTime;
        // A reload pauses the walk without ending the leg: Moving stays set, and the steps resume
        // once IsReload clears.
        if (!Moving || IsReload || ShootingPlayer) return;
        WalkingStep();
        ArrivalAndTurn();
    }

    protected override void LateUpdate() => UpDownRotationUpdate();

    protected override void OnDestroy() => LeaveComrades();

    protected override void OnDisable()
    {
        CancelInvoke();
        StopAllCoroutines();
        // The cancelled calls include the burst's next shot, so the count must drop with them.
        burstShotsLeft = 0;
    }
}
