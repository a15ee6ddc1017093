using Jitter2.Dynamics;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Physics;

/// <summary>
/// Puts its object under physics: the colliders on the object and its children move as one body,
/// dynamic (pushed by gravity, forces and contacts) or kinematic (moved by its transform).
/// </summary>
/// <remarks>
/// <para>Settings may be changed from any hook; they reach the simulation at the next physics step
/// (frame phase 2). After each step a dynamic body writes its pose to its transform. A transform
/// that game code moves in between teleports a dynamic body to it at the next step.</para>
/// <para>A kinematic body follows its transform: each step it is given the velocity that carries it to
/// the transform's position within the step, so it pushes dynamic bodies out of its way. A jump of
/// more than <see cref="TeleportDistance"/> in one step is a teleport instead. Forces on a kinematic body
/// are ignored; it reads a velocity of zero unless game code sets one, which it keeps for when it turns
/// dynamic again.</para>
/// </remarks>
public sealed class Rigidbody : Component
{
    /// <summary>A kinematic body whose transform moved farther than this in one step (units) jumps there instead of sweeping.</summary>
    public const float TeleportDistance = 2f;

    float massValue = 1f;
    float dragValue;
    float angularDragValue = 0.05f;
    bool kinematic;
    bool gravity = true;
    RigidbodyConstraints constraintsValue;
    CollisionDetectionMode detection;
    [KeptWhenPooled]
    Action<Arbiter>? collideHandler;

    /// <summary>Velocity in world units per second. Setting it wakes the body.</summary>
    /// <exception cref="ArgumentException">The value is not finite.</exception>
    public Vec3 velocity
    {
        get => Simulated ? Body!.Velocity.ToVec3() : StoredVelocity;
        set
        {
            Require(value, nameof(velocity));
            if (Simulated) Body!.Velocity = value.ToJitter();
            else StoredVelocity = value;
        }
    }

    /// <summary>Angular velocity in world space, radians per second about each axis.</summary>
    /// <exception cref="ArgumentException">The value is not finite.</exception>
    public Vec3 angularVelocity
    {
        get => Simulated ? Body!.AngularVelocity.ToVec3() : StoredAngularVelocity;
        set
        {
            Require(value, nameof(angularVelocity));
            if (Simulated) Body!.AngularVelocity = value.ToJitter();
            else StoredAngularVelocity = value;
        }
    }

    /// <summary>Mass in kilograms; the shapes share it in proportion to their volumes. Independent of collider sizes.</summary>
    /// <exception cref="ArgumentException">The value is zero, negative or not finite.</exception>
    public float mass
    {
        get => massValue;
        set
        {
            if (!(float.IsFinite(value) && value > 0f)) throw Refusal(nameof(mass), value, "must be positive and finite");
            massValue = value;
            Body?.SetMassInertia(value);
        }
    }

    /// <summary>
    /// Linear drag per second: each step, after the step's forces, the velocity loses drag × step length
    /// of itself (v ← v · max(0, 1 − drag·dt)), so a steady force F settles at speed
    /// F / (mass · drag) · (1 − drag·dt). Resting bodies can still fall asleep.
    /// </summary>
    /// <exception cref="ArgumentException">The value is negative or not finite.</exception>
    public float drag
    {
        get => dragValue;
        set => dragValue = NonNegative(value, nameof(drag));
    }

    /// <summary>Angular drag per second, applied to the angular velocity as <see cref="drag"/> is to the velocity.</summary>
    /// <exception cref="ArgumentException">The value is negative or not finite.</exception>
    public float angularDrag
    {
        get => angularDragValue;
        set => angularDragValue = NonNegative(value, nameof(angularDrag));
    }

    /// <summary>Whether the body follows its transform instead of physics. May be switched from any hook, as often as wanted; the last value at the next step counts.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set => kinematic = value;
    }

    /// <summary>Whether world gravity pulls the body.</summary>
    public bool useGravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (Body is not null) Body.AffectedByGravity = value;
        }
    }

    /// <summary>The world axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints constraints
    {
        get => constraintsValue;
        set
        {
            constraintsValue = value;
            if (Body is not null) Body.AllowedMotion = BodyBuilder.AllowedMotion(value);
        }
    }

    /// <summary>Whether the body keeps its rotation whatever pushes it (all three rotation axes frozen).</summary>
    public bool freezeRotation
    {
        get => (constraintsValue & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? constraintsValue | RigidbodyConstraints.FreezeRotation : constraintsValue & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Whether contacts are also predicted along the body's motion (for fast projectiles).</summary>
    public CollisionDetectionMode collisionDetectionMode
    {
        get => detection;
        set
        {
            detection = value;
            if (Body is not null) Body.EnableCcd = value == CollisionDetectionMode.Continuous;
        }
    }

    /// <summary>
    /// Adds a world-space force. <see cref="ForceMode.Force"/> and <see cref="ForceMode.Acceleration"/> accumulate
    /// from any hook and act over the next physics step only, so a hook that wants a steady push calls this
    /// every frame. <see cref="ForceMode.Impulse"/> and <see cref="ForceMode.VelocityChange"/> change the velocity at once.
    /// Ignored while the body is kinematic.
    /// </summary>
    /// <exception cref="ArgumentException">The force is not finite.</exception>
    public void AddForce(Vec3 force, ForceMode mode = ForceMode.Force)
    {
        Require(force, nameof(force));
        if (kinematic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingForce += force * massValue; break;
            case ForceMode.Impulse: velocity += force / massValue; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
    }

    /// <summary>Adds a force given in the body's own frame (x right, y up, z forward), turned by the body's rotation at the call. See <see cref="AddForce"/>.</summary>
    /// <exception cref="ArgumentException">The force is not finite.</exception>
    public void AddRelativeForce(Vec3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.TransformDirection(force), mode);

    /// <summary>Adds a world-space torque in newton-metres, accumulated until the next physics step and applied over it. Ignored while kinematic.</summary>
    /// <exception cref="ArgumentException">The torque is not finite.</exception>
    public void AddTorque(Vec3 torque)
    {
        Require(torque, nameof(torque));
        if (!kinematic) PendingTorque += torque;
    }

    /// <summary>Adds a torque given in the body's own frame; see <see cref="AddTorque"/>.</summary>
    /// <exception cref="ArgumentException">The torque is not finite.</exception>
    public void AddRelativeTorque(Vec3 torque) => AddTorque(transform.TransformDirection(torque));

    /// <summary>True while the simulation has put the body to sleep (it has rested for a while), or before it joins the world.</summary>
    public bool IsSleeping() => Body is null || !Body.IsActive;

    /// <inheritdoc/>
    protected internal override void OnEnable() => Physics.Enlist(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Physics.Withdraw(this);

    /// <summary>The library's body while the component is in a world.</summary>
    internal RigidBody? Body;

    /// <summary>The library body of a pooled copy's destroyed body, out of play until the copy is handed out again.</summary>
    [KeptWhenPooled]
    internal RigidBody? ParkedBody;

    /// <summary>Whether <see cref="Body"/> is kinematic in the library right now (switches wait for the step).</summary>
    internal bool KinematicApplied;

    /// <summary>True while the library's body carries the velocity the game reads.</summary>
    internal bool Simulated => Body is not null && !KinematicApplied;

    internal Vec3 StoredVelocity;
    internal Vec3 StoredAngularVelocity;
    internal Vec3 PendingForce;
    internal Vec3 PendingTorque;

    /// <summary>The linear and angular damping factors last handed to <see cref="Body"/>.</summary>
    internal (float Linear, float Angular) AppliedDamping;

    /// <summary>The transform pose as last written by, or handed to, the simulation.</summary>
    internal Vec3 SyncedPosition;
    internal Quat SyncedRotation;

    /// <summary>Every collider, solid or trigger, that currently belongs to this body.</summary>
    internal readonly List<Collider> Colliders = new();

    internal bool Pending;

    internal Action<Arbiter> CollideHandler(PhysicsWorld world) => collideHandler ??= arbiter => world.RecordContact(Body!, arbiter);

    void Require(Vec3 value, string field)
    {
        if (!JitterMath.IsFinite(value)) throw Refusal(field, value, "must be finite");
    }

    ArgumentException Refusal(string field, object value, string rule) => new($"Rigidbody.{field} of '{gameObject.name}' {rule} (got {value}).", field);

    float NonNegative(float value, string field) =>
        float.IsFinite(value) && value >= 0f ? value : throw Refusal(field, value, "must be finite and not negative");
}
