/*
 * Runs the player's body: set-up on start, the fixed order of work in each frame, and a physics
 * step that holds a standing player on a slope. Start records the walking speed, rope strength and
 * screen size that later frames restore or scale from. Update reads input and health first, then
 * settles whether the body is kinematic before the rappel code, which won't climb or descend while
 * it is. Drag comes last, so it sees the rope state of the same frame.
 */
namespace Nightbreach.Game.Players;

public sealed partial class Player
{
    const float StepSeconds = 0.5f;
    const float CapsuleGrowthPerSecond = 5f;
    const float StandingHeight = 2f;
    const float LowHeight = 0.5f;
    // From the body's centre down past the feet on the steepest walkable slope.
    const float GroundProbe = 1.5f;

    protected override void Start()
    {
        foreach (var prop in GadgetsInAnimation) prop.SetActive(false);
        // Time is global and slow motion changes it, so each player starts by restoring normal
        // values.
        Time.timeScale = 1f;
        Time.fixedDeltaTime = NormalPhysicsStep;
        Application.targetFrameRate = 60;
        default_speed = currentSpeed;
        rb = GetComponent<Rigidbody>();
        rbfps = GetComponent<RigidbodyFirstPersonController>();
        Gadgets?.SetActive(false);
        if (postfx is not null)
        {
            postfx.tint = false;
            postfx.bloom = false;
        }
        // The rope's anchor and the hook move in the world, not with the player.
        springObject?.transform.SetParent(null);
        HookPrefab?.transform.SetParent(null);
        HookPrefab?.SetActive(false);
        if (hookspring is not null)
        {
            // Kept because Rappel zeroes the joint every frame and puts these values back only
            // while the player hangs on the rope.
            initialspring = hookspring.spring;
            initialdamp = hookspring.damper;
        }
        thirdperson_GFX?.SetActive(false);
        nativeheight = Screen.height;
        nativewidth = Screen.width;
    }

    protected override void Update()
    {
        var body = rb!;
        var controller = rbfps!;

        // Footsteps: one every half second while walking on the ground.
        if (body.velocity.Length() > 0.5f && controller.m_IsGrounded)
        {
            stepTimer -= Time.deltaTime;
            if (stepTimer < 0f)
            {
                footstepAudio?.PlaySound();
                stepTimer = StepSeconds;
            }
        }
        else
        {
            // Refilled while still or airborne, so the first step sounds half a second after
            // walking begins.
            stepTimer = StepSeconds;
        }

        ApplyRenderResolution();
        if (Input.GetKeyDown(KeyCode.Y) && edge is not null) edge.enabled = !edge.enabled;
        input = new Vec2(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical"));
        hpText?.SetNumber(health);

        if (health < 1 && !Dead) Die();
        if (Dead) controller.CamGoBack(3f);

        if (!controller.m_IsGrounded) body.AddForce(new Vec3(0f, -60f * gravityForce * Time.deltaTime, 0f));

        body.isKinematic = false;
        if (!controller.canrotate || Vaulting || IsDroning) body.isKinematic = true;

        UpdateCapsuleHeight();
        UpdateWalkingSpeed();
        Vault();
        Lean();
        Rappel();
        AbilityKeys();
        UpdateDrag(body, controller);
    }

    // The capsule has no friction, so the walking forces meet drag alone; standing still on stairs or a
    // ramp, gravity's pull along the slope is cancelled instead, or the player would slide down them.
    protected override void FixedUpdate()
    {
        if (rb is not { isKinematic: false } body || rbfps is not { m_IsGrounded: true } controller) return;
        if (Jump || OnRappel || controller.WantsToWalk) return;
        if (!Physics.Raycast(transform.position, -Vec3.UnitY, out var ground, GroundProbe, WallsFloors)) return;
        var gravity = Physics.gravity;
        // Removes the part of gravity pressing into the ground. With gravity 9.81 on a 30 degree
        // slope, about 4.9 is left along it.
        var alongSlope = gravity - Vec3.Dot(gravity, ground.normal) * ground.normal;
        body.AddForce(-alongSlope, ForceMode.Acceleration);
    }

    void ApplyRenderResolution()
    {
        // Setting 3 turns 1920x1080 into 960x540; a setting outside 1 to 4 leaves the resolution
        // alone.
        var divisor = currentsetting switch { 4 => 1, 3 => 2, 2 => 3, 1 => 4, _ => 0 };
        if (divisor > 0) Screen.SetResolution(nativewidth / divisor, nativeheight / divisor, true);
    }

    void Die()
    {
        Dead = true;
        rbfps!.canrotate = false;
        // Must come before HolsterNoTimer, whose delayed Holster call it would otherwise cancel
        // too.
        CancelInvoke();
        HolsterNoTimer();
        // HolsterNoTimer has just shown the hands, so they are hidden again here.
        Gadgets?.SetActive(false);
        DeathVignette?.SetActive(true);
        LeanCamera?.Play("Die");
    }

    void UpdateCapsuleHeight()
    {
        if (cc is null) return;
        // Standing up from 0.5 to 2 takes 0.3 s; going low is immediate.
        var height = Math.Clamp(cc.height + CapsuleGrowthPerSecond * Time.deltaTime, 0f, StandingHeight);
        if (Vaulting || (OnRappel && Wall_Above is { Obstruction: false }) || IsCrouch) height = LowHeight;
        cc.height = height;
    }

    void UpdateWalkingSpeed()
    {
        currentSpeed = default_speed;
        if (adrenaline_speed) currentSpeed = default_speed * 1.3f;
        // Aiming replaces the adrenaline boost instead of scaling it: from 6, adrenaline gives
        // 7.8, but aiming gives 2 either way.
        if (currentGunScript is { enabled: true, Aiming: true }) currentSpeed = default_speed / 3f;
    }

    void UpdateDrag(Rigidbody body, RigidbodyFirstPersonController controller)
    {
        body.drag = dragGround;
        if (!controller.m_IsGrounded || Jump) body.drag = dragAir;
        if (OnRappel) body.drag = Rappel_ForwardDetect is { Obstruction: true } ? 2f : 0.2f;
    }
}
