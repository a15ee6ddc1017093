/*
 * Walks the soldier along straight patrol legs. PatrolStart sends it towards currentnode,
 * WalkingStep carries it there, and ArrivalAndTurn ends the leg and has NextLeg choose a new node,
 * which PatrolStart picks up on a later frame. Meanwhile LastPos and UpdatePos sample how far the
 * body got in a second, and StuckTimer turns that into the still time by which BodyMode chooses
 * kinematic or physical movement. DirectionUpdate has to run early in the frame, because turning,
 * walking and arrival all read NewMoveDir.
 */
namespace Nightbreach.Game.Enemies;

public sealed partial class EnemyAI
{
    const float StepMinSeconds = 0.4f;
    const float StepMaxSeconds = 0.6f;
    const float StepIdleSeconds = 0.5f;
    const float StillDistance = 0.5f;
    const float HandOverSeconds = 1f;
    const float PushSeconds = 2f;
    const float SampleSpanSeconds = 1f;
    const float ArrivalDistance = 0.5f;
    const float TurnCooldownSeconds = 0.2f;
    const float SideProbeReach = 2f;
    const float LegDrift = 2f;
    const float ShortestLeg = 5f;
    const float LongestLeg = 15f;

    void UpdateSounds()
    {
        if (!Moving)
        {
            // Held at half a second while standing, so the first footstep sounds that long after
            // setting off.
            step_timer = StepIdleSeconds;
            return;
        }
        step_timer -= Time.deltaTime;
        if (!(step_timer < 0f)) return;
        step_timer = Random.Range(StepMinSeconds, StepMaxSeconds);
        footstep?.PlaySound();
    }

    void DirectionUpdate()
    {
        var position = transform.position;
        // Flattened to the ground plane and left unnormalised: its length is the distance still to
        // go, which ArrivalAndTurn compares with ArrivalDistance.
        NewMoveDir = new Vec3(MovePos.X - position.X, 0f, MovePos.Z - position.Z);
    }

    void Move(Vec3 pos)
    {
        MovePos = pos;
        DirectionUpdate();
        Moving = true;
    }

    // A patrol moves the body by its position; only a body nearly still for over a second is handed to physics.
    void BodyMode()
    {
        if ((!Moving || Patrolling) && LowVelocityTimer <= HandOverSeconds)
        {
            rb.isKinematic = true;
            return;
        }
        if (LowVelocityTimer > PushSeconds) rb.velocity = GFXRotation.transform.forward;
        rb.isKinematic = false;
    }

    void LastPos()
    {
        lastPos = transform.position;
        Invoke(nameof(UpdatePos), SampleSpanSeconds);
    }

    void UpdatePos() => relativeTransform = transform.position - lastPos;

    void TurnSensorsAndBody()
    {
        // With no direction at all (standing on the target) the sensors keep their heading.
        if (!IsZero(NewMoveDir)) DetectObsRotation.transform.rotation = Rotation.LookRotation(NewMoveDir);
        var p = player.transform.position;
        var e = transform.position;
        // A patrol changes the position directly, so its heading comes from NewMoveDir and not
        // from the rigidbody's velocity.
        if (!IsReload && !Flashed && Moving && !ShootingPlayer)
            TurnTowards(Patrolling || rb.velocity.LengthSquared() < 1e-10f ? NewMoveDir : rb.velocity);
        if (ShootingPlayer && !Flashed) TurnTowards(new Vec3(p.X - e.X, 0f, p.Z - e.Z));
        if (InvestigateLookat && !ShootingPlayer && !Flashed) TurnTowards(NewMoveDir);
    }

    void TurnTowards(Vec3 direction)
    {
        if (IsZero(direction)) return;
        var body = GFXRotation.transform;
        // The blend covers a share of the remaining turn each frame: at a rotate_speed of 5 and a
        // 0.02 s frame, a tenth of it. The clamp stops a long frame from turning past the target.
        body.rotation = Rotation.Blend(body.rotation, Rotation.LookRotation(direction), Math.Clamp(Time.deltaTime * rotate_speed, 0f, 1f));
    }

    static bool IsZero(Vec3 direction) => VectorMath.UnitVector(direction) == Vec3.Zero;

    void PatrolStart()
    {
        // Asked every frame, but a leg starts only when nothing else claims the soldier. An
        // interrupted leg is taken up again afterwards, since a look or a flash leaves currentnode
        // alone.
        if (!Can_Patrol || Investigating || ShootingPlayer || InvestigateLookat || LookingAround || Flashed || Patrolling) return;
        Move(currentnode);
        Patrolling = true;
    }

    void WalkAnimation()
    {
        anim?.SetBool("Walk", false);
        if (Patrolling) anim?.SetBool("Walk", true);
    }

    void StuckTimer()
    {
        // A soldier that cannot patrol stays at zero, so standing still does not hand it to
        // physics.
        if (relativeTransform.Length() < StillDistance && Can_Patrol && !ShootingPlayer) LowVelocityTimer += Time.deltaTime;
        else LowVelocityTimer = 0f;
    }

    void WalkingStep()
    {
        // A missing sensor counts as no ground, and the soldier then takes no step.
        if (detect_Ground is not { Obstruction: true } || detect_Ground_Forward is not { Obstruction: true }) return;
        var heading = VectorMath.UnitVector(NewMoveDir);
        if (Patrolling) transform.position += walkspeed * heading * Time.deltaTime;
        else rb.velocity = walkspeed * heading;
    }

    void ArrivalAndTurn()
    {
        var groundAhead = detect_Ground_Forward is { Obstruction: true };
        var wallAhead = detect_Wall_Forward is { Obstruction: true };
        if (NewMoveDir.Length() >= ArrivalDistance && groundAhead && !wallAhead) return;
        // The sensors turn to a new leg only on the frame after it starts. Until then they may
        // still report the old wall or edge, which would end the new leg at once without this
        // cooldown.
        if (!(Turn_CD < 0f)) return;
        Moving = false;
        if (Patrolling) NextLeg();
        if (Investigating)
        {
            Investigating = false;
            LookAround();
        }
    }

    // The next leg runs back the way the enemy came, or to the preferred side where nothing is within reach.
    void NextLeg()
    {
        Turn_CD = TurnCooldownSeconds;
        if (levelholder is { Extreme: true })
        {
            MoveDistance = Math.Clamp(MoveDistance + Random.Range(-LegDrift, LegDrift), ShortestLeg, LongestLeg);
            var right = Random.Range(0, 2) == 1;
            TurnRight = right;
            TurnLeft = !right;
        }
        var body = GFXRotation.transform;
        var probeFrom = transform.position + transform.up;
        var rightBlocked = Physics.Raycast(probeFrom, body.right, out _, SideProbeReach, WallFloorMask);
        var leftBlocked = Physics.Raycast(probeFrom, -body.right, out _, SideProbeReach, WallFloorMask);
        // Later lines override earlier ones, so right wins over left and left over back. At the
        // origin facing +Z with a MoveDistance of 10, the node is (0, 0, −10), or (10, 0, 0) when
        // TurnRight is set and that side is clear.
        currentnode = body.position - body.forward * MoveDistance;
        if (TurnLeft && !leftBlocked) currentnode = body.position - body.right * MoveDistance;
        if (TurnRight && !rightBlocked) currentnode = body.position + body.right * MoveDistance;
        Patrolling = false;
    }
}
