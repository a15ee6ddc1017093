namespace Nightbreach.Game.Players;

/// <summary>
/// The rappel hook: fire it at a wall or ledge, hang on its rope, climb and descend, walk sideways
/// along the wall, push off, and let go.
/// </summary>
public sealed partial class Player
{
    const float HookRange = 15f;
    const float HookFlightSeconds = 0.1f;
    const float ShootHookDelay = 0.33f;
    const float RappelHolsterSeconds = 0.8f;
    const float ShortestRope = 0.5f;
    const float WallWalkRay = 1f;
    const float ProbeOffset = 0.5f;
    const float PushOffSpeed = 10f;

    void Rappel()
    {
        // A player built without a rope has no hook to fire.
        if (hookspring is not { } rope) return;
        rope.spring = 0f;
        rope.damper = 0f;
        RappelWalking = false;

        if (IsRappelling) HookOut(rope);
        else TakeOff();

        if (!IsRappelling)
        {
            t_hook = Math.Clamp(t_hook - Time.deltaTime / HookFlightSeconds, 0f, 1f);
            PlaceHook();
        }
        if (hookrend is not null) hookrend.enabled = t_hook > 0.1f;
    }

    void HookOut(SpringJoint rope)
    {
        var controller = rbfps!;
        if (HookPrefab is { activeSelf: true })
        {
            t_hook = Math.Clamp(t_hook + Time.deltaTime / HookFlightSeconds, 0f, 1f);
            PlaceHook();
        }
        if (Input.GetKeyDown(KeyCode.B) && controller.m_IsGrounded && t_hook >= 1f) StopHook();

        if (OnRappel)
        {
            // Over the top: no wall ahead and ground underfoot. Or walked back from the wall on the ground.
            if (!Sees(Rappel_ForwardDetect) && Sees(Rappel_GroundDetect) && !Vaulting) StopHook();
            else if (controller.m_IsGrounded && input.Y < -ForwardInput) StopHook();
        }
        if (Input.GetKeyDown(KeyCode.B) && !controller.m_IsGrounded && Sees(Rappel_ForwardDetect))
            rb!.velocity = transform.forward * -PushOffSpeed;

        // The rope is tied where the hook holds, so it is tied only once the hook has got there.
        if (IsRappelling && !OnRappel && t_hook >= 1f && transform.position.Y < rappelhitpoint.Y
            && (Sees(Rappel_ForwardDetect) || !controller.m_IsGrounded))
        {
            OnRappel = true;
            springObject!.transform.position = HookPrefab!.transform.position;
            rope.maxDistance = Vec3.Distance(transform.position, springObject.transform.position);
        }
        if (OnRappel) OnTheRope(rope, controller);
    }

    void OnTheRope(SpringJoint rope, RigidbodyFirstPersonController controller)
    {
        rope.spring = initialspring;
        rope.damper = initialdamp;
        rope.minDistance = rope.maxDistance;
        var body = rb!;
        var atWall = Sees(Rappel_ForwardDetect);

        if (input.Y > ForwardInput && rope.maxDistance > ShortestRope && !body.isKinematic)
        {
            rope.maxDistance -= Time.deltaTime * RappelSpeed;
            if (atWall) RappelWalking = true;
        }
        if (input.Y < -ForwardInput && !controller.m_IsGrounded && !body.isKinematic)
        {
            rope.maxDistance += Time.deltaTime * RappelSpeed;
            if (atWall) RappelWalking = true;
        }
        if (atWall) WallWalk(controller);
    }

    void WallWalk(RigidbodyFirstPersonController controller)
    {
        if (Physics.Raycast(transform.position, transform.forward, out var hit, WallWalkRay, WallsFloors))
        {
            hit2 = hit;
            Rappel_Horizontal_Direction = Vec3.Cross(hit.normal, Vec3.UnitY);
        }
        var anchor = springObject!.transform;
        var probe = springObjDetection!.transform;
        var step = Rappel_Horizontal_Direction * (RappelSpeedHorizontal * Time.deltaTime * 60f);
        // The right side moves the probe before reading it; the left side reads it where the last frame left it.
        if (input.X > ForwardInput)
        {
            probe.position = anchor.position + VectorMath.UnitVector(Rappel_Horizontal_Direction) * ProbeOffset;
            if (Sees(springObjDetection)) MoveAlongWall(anchor, step);
        }
        if (input.X < -ForwardInput && !controller.m_IsGrounded && Sees(springObjDetection))
        {
            probe.position = anchor.position - VectorMath.UnitVector(Rappel_Horizontal_Direction) * ProbeOffset;
            MoveAlongWall(anchor, -step);
        }
    }

    void MoveAlongWall(Transform anchor, Vec3 step)
    {
        anchor.position += step;
        transform.position += step;
        RappelWalking = true;
    }

    void TakeOff()
    {
        var controller = rbfps!;
        if (!Input.GetKeyDown(KeyCode.B) || !GunOut || !controller.canrotate || !controller.m_IsGrounded || t_hook > 0f || cam is null) return;
        var ray = cam.ViewportPointToRay(new Vec3(0.5f, 0.5f, 0f));
        if (!Physics.Raycast(ray.origin, ray.direction, out var hit, HookRange, WallsFloors)) return;
        controller.canrotate = false;
        HolsterWeapon(RappelHolsterSeconds);
        PlayGadget(GadgetStates.Rappel);
        Invoke(nameof(ShootHook), ShootHookDelay);
        IsRappelling = true;
        rappelhitpoint = hit.point;
        t_hook = 0f;
    }

    void PlaceHook()
    {
        if (HookPrefab is null || HookLaunchPos is null) return;
        var from = HookLaunchPos.transform.position;
        HookPrefab.transform.position = from + (rappelhitpoint - from) * t_hook;
    }

    /// <summary>Shows the hook at the launch point, turned the way the view looks; it flies from there. Runs by name.</summary>
    public void ShootHook()
    {
        if (HookPrefab is null || HookLaunchPos is null || cam is null) return;
        HookPrefab.SetActive(true);
        HookPrefab.transform.position = HookLaunchPos.transform.position;
        HookPrefab.transform.rotation = cam.transform.rotation;
    }

    /// <summary>Ends any rappel: the hook lets go and hides, and retracts over the next tenth of a second.</summary>
    public void StopHook()
    {
        IsRappelling = false;
        OnRappel = false;
        HookPrefab?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (hookrend is not { enabled: true } || hookstart is null || HookPrefab is null) return;
        hookrend.SetPosition(0, hookstart.transform.position);
        hookrend.SetPosition(1, HookPrefab.transform.position);
    }
}
