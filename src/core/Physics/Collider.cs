using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Physics;

/// <summary>
/// A shape that takes part in physics: solid (bodies collide with it, queries find it) or a trigger
/// volume (it reports what enters and leaves it). Box, sphere and capsule colliders derive from it.
/// </summary>
/// <remarks>
/// <para>A collider is a <see cref="Behaviour"/>: clearing <see cref="Behaviour.enabled"/>, deactivating its object
/// or destroying it takes it out of the world at once; it joins the world again (at the next physics step
/// or query) when it is enabled and active.</para>
/// <para>A collider belongs to the nearest <see cref="Rigidbody"/> on its own object or above it, and moves
/// with that body; without one it is static. A static collider whose transform is moved by game code is
/// moved to match at the next step. Its place on its body, and the object's scale, are read when it joins
/// the world; changing <see cref="center"/> or the shape's size re-reads them.</para>
/// <para>Its layer is its object's <see cref="GameObject.layer"/>, read at every query.</para>
/// </remarks>
public abstract class Collider : Behaviour
{
    /// <summary>Friction a collider has until one is set: the physics library's own default.</summary>
    public const float DefaultFriction = 0.2f;

    bool trigger;
    Vec3 centerValue;
    float frictionValue = DefaultFriction;
    float bouncinessValue;

    /// <summary>
    /// A trigger volume takes no part in the simulation and is never found by queries; each physics step
    /// it sends <c>OnTriggerEnter</c>/<c>OnTriggerExit</c> to its own object's components for the solid
    /// colliders that came into it or left it. Changing it takes effect at the next step.
    /// </summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            Trigger = null;
            Rejoin();
        }
    }

    /// <summary>
    /// For a trigger volume: when set, it reports only solid colliders whose own object bears this tag, and
    /// tests no other for overlap. A sensor that only ever accepts one tag sets it so that walls, floors and
    /// the limbs of a crowd cost it nothing.
    /// </summary>
    public string? triggerTag { get; set; }

    /// <summary>The shape's centre in the object's local frame (scaled by the object's scale).</summary>
    /// <exception cref="ArgumentException">The value is not finite.</exception>
    public Vec3 center
    {
        get => centerValue;
        set
        {
            if (!JitterMath.IsFinite(value)) throw Refusal(nameof(center), value, "must be finite");
            if (centerValue == value) return;
            centerValue = value;
            Rejoin();
        }
    }

    /// <summary>
    /// Friction against other colliders, 0 (slides freely) and up. A touching pair uses the lower of its two
    /// values, so a frictionless capsule walks on any floor. Read when two colliders start touching.
    /// </summary>
    /// <exception cref="ArgumentException">The value is negative or not finite.</exception>
    public float friction
    {
        get => frictionValue;
        set => frictionValue = NonNegative(value, nameof(friction));
    }

    /// <summary>Bounciness, 0 (none) to 1. A touching pair uses the higher of its two values. Read when two colliders start touching.</summary>
    /// <exception cref="ArgumentException">The value is outside 0 to 1.</exception>
    public float bounciness
    {
        get => bouncinessValue;
        set
        {
            if (!(value >= 0f && value <= 1f)) throw Refusal(nameof(bounciness), value, "must be from 0 to 1");
            bouncinessValue = value;
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider (and before it first joins the world).</summary>
    public Rigidbody? attachedRigidbody { get; internal set; }

    /// <summary>The concrete shape, sized from the collider's values; null while out of the world.</summary>
    internal RigidBodyShape? Core;

    /// <summary>The shape of a pooled copy's destroyed collider, kept to be used again.</summary>
    [KeptWhenPooled]
    internal RigidBodyShape? ParkedCore;

    /// <summary>What the physics library holds: <see cref="Core"/> itself or <see cref="Core"/> placed on its body.</summary>
    internal RigidBodyShape? Shape;

    /// <summary>True while the collider's shape is in the library's world.</summary>
    internal bool InWorld => Shape is not null;

    /// <summary>The collider's own static body when no <see cref="Rigidbody"/> carries it.</summary>
    internal RigidBody? StaticBody;

    /// <summary>The transform pose the static body was last placed from.</summary>
    internal Vec3 SyncedPosition;
    internal Quat SyncedRotation;

    /// <summary>What this trigger volume held at its last evaluated step; kept while it is disabled.</summary>
    internal TriggerState? Trigger;

    /// <summary>Marks set by the trigger pass, unique per evaluated volume.</summary>
    internal long PreviousMark;
    internal long CurrentMark;

    /// <summary>The order in which colliders first joined a world; queries list their results in it.</summary>
    [KeptWhenPooled]
    internal long Serial;

    internal bool Pending;

    /// <summary>Builds the concrete shape, owned by this collider, from its values and the object's absolute scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vec3 scale);

    /// <summary>Writes the collider's values into <paramref name="shape"/>, made by <see cref="CreateShape"/>, in place.</summary>
    internal abstract void ApplySize(RigidBodyShape shape, Vec3 scale);

    /// <summary>The shape's centre in world space, now.</summary>
    internal Vec3 WorldCenter => transform.TransformPoint(centerValue);

    /// <inheritdoc/>
    protected internal override void OnEnable() => Physics.Enlist(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Physics.Withdraw(this);

    /// <summary>Re-applies a changed size to the shape in the world without rebuilding it.</summary>
    protected void Resize()
    {
        if (Core is null) return;
        ApplySize(Core, JitterMath.Abs(transform.lossyScale));
        // A wrapped shape only refreshes its bounds when its placement is written again.
        if (Shape is TransformedShape placed) placed.Translation = placed.Translation;
        // Saved contacts would keep holding the body where the old size put it, and a sleeping body
        // would not notice the change at all.
        if (Shape?.RigidBody is not { } body) return;
        body.ClearContactCache();
        if (body.MotionType != MotionType.Static) body.SetActivationState(true);
    }

    /// <summary>Refuses a bad value for <paramref name="field"/> with an error naming this object.</summary>
    protected ArgumentException Refusal(string field, object value, string rule) =>
        new($"{GetType().Name}.{field} of '{gameObject.name}' {rule} (got {value}).", field);

    /// <summary>Returns <paramref name="value"/> when it is finite and above zero; refuses it otherwise.</summary>
    protected float Positive(float value, string field) =>
        float.IsFinite(value) && value > 0f ? value : throw Refusal(field, value, "must be positive and finite");

    /// <summary>Returns <paramref name="value"/> when it is finite and not negative; refuses it otherwise.</summary>
    protected float NonNegative(float value, string field) =>
        float.IsFinite(value) && value >= 0f ? value : throw Refusal(field, value, "must be finite and not negative");

    void Rejoin()
    {
        if (Core is null && !Pending) return;
        Physics.Withdraw(this);
        if (isActiveAndEnabled) Physics.Enlist(this);
    }
}
