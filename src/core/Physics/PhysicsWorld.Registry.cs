/*
 * Keeps the lists of bodies, colliders and joints that Step works through, and ties each collider
 * to the nearest Rigidbody above it that has a library body. Bodies and colliders that are enabled
 * only queue up; Flush later creates the bodies first, then attaches the colliders, so the search
 * for an owner sees the new bodies. Leaving takes effect at once through Withdraw. Whenever a body
 * joins or leaves, the affected colliders are detached and queued again, and the next Flush finds
 * their owner afresh. Objects destroyed into a pool keep their library body and shape for reuse
 * until ReleaseParked.
 */
using Jitter2.Dynamics;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Physics;

// Joining and leaving the world: who is in it, and which body each collider belongs to.
public sealed partial class PhysicsWorld
{
    readonly List<Rigidbody> bodies = new();
    readonly List<StaticPlacement> statics = new();
    readonly List<Collider> triggers = new();
    readonly List<SpringJoint> joints = new();
    readonly List<CharacterJoint> characterJoints = new();
    /// <summary>
    /// The contact filter is built around this same set, so it must be changed in place and never
    /// replaced.
    /// </summary>
    readonly HashSet<(Jitter2.Dynamics.RigidBody, Jitter2.Dynamics.RigidBody)> joinedBodies = new();
    readonly List<Rigidbody> pendingBodies = new();
    readonly List<Collider> pendingColliders = new();
    /// <summary>
    /// Shared by Withdraw and Create. Each clears it before use, and nothing called inside their
    /// loops may refill it.
    /// </summary>
    readonly List<Collider> scratchColliders = new();
    long nextSerial;

    internal void Enlist(Rigidbody rb)
    {
        // Queued or already in the world means nothing to do, so a body can't be created twice.
        if (rb.Pending || rb.Body is not null) return;
        rb.Pending = true;
        pendingBodies.Add(rb);
    }

    internal void Enlist(Collider collider)
    {
        if (collider.Pending || collider.Core is not null) return;
        collider.Pending = true;
        pendingColliders.Add(collider);
    }

    internal void Enlist(SpringJoint joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
    }

    internal void Enlist(CharacterJoint joint)
    {
        if (!characterJoints.Contains(joint)) characterJoints.Add(joint);
    }

    internal void Withdraw(CharacterJoint joint)
    {
        joint.Release(world, joinedBodies);
        characterJoints.Remove(joint);
    }

    internal void Withdraw(Rigidbody rb)
    {
        if (rb.Pending)
        {
            rb.Pending = false;
            pendingBodies.Remove(rb);
        }
        if (rb.Body is null) return;
        // Joints let go of the body while it still exists in the library. They stay in their
        // lists, since only the joint's own Withdraw takes it out.
        foreach (var joint in joints)
            if (joint.Body == rb) joint.Release(world);
        foreach (var joint in characterJoints)
            if (joint.Involves(rb)) joint.Release(world, joinedBodies);
        // Its colliders fall to a body further up, or become static, unless they are leaving too.
        scratchColliders.Clear();
        // Copied because Detach removes from rb.Colliders, which would break a loop running over
        // it.
        scratchColliders.AddRange(rb.Colliders);
        foreach (var collider in scratchColliders)
        {
            Detach(collider);
            // Must follow Detach: Enlist ignores a collider whose Core is still set.
            if (collider.isActiveAndEnabled) Enlist(collider);
        }
        // A pooled copy's body waits for the copy's next life; making a new one would allocate.
        if (IsPooledDestruction(rb.gameObject))
        {
            BodyBuilder.Park(rb.Body);
            rb.ParkedBody = rb.Body;
        }
        else
        {
            world.Remove(rb.Body);
        }
        // Once this is null, OwnerOf passes over the body, so the colliders queued above can't
        // return to it at the next Flush.
        rb.Body = null;
        rb.StoredVelocity = Vec3.Zero;
        rb.StoredAngularVelocity = Vec3.Zero;
        rb.PendingForce = Vec3.Zero;
        rb.PendingTorque = Vec3.Zero;
        RemoveKeepingOrder(bodies, rb);
    }

    internal void Withdraw(Collider collider)
    {
        if (collider.Pending)
        {
            collider.Pending = false;
            pendingColliders.Remove(collider);
        }
        Detach(collider);
    }

    internal void Withdraw(SpringJoint joint)
    {
        joint.Release(world);
        joints.Remove(joint);
    }

    /// <summary>Gives the library back what a pooled object kept for reuse, when its copy is let go.</summary>
    internal void ReleaseParked(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Rigidbody { ParkedBody: { } body } rb)
            {
                // A parked body was never removed from the library's world, so it has to be
                // removed here; a parked shape only needs its reference dropped.
                world.Remove(body);
                rb.ParkedBody = null;
            }
            else if (components[i] is Collider collider)
            {
                collider.ParkedCore = null;
            }
        }
    }

    static bool IsPooledDestruction(GameObject obj) => obj.IsDestroyed && obj.PooledCopy is not null;

    /// <summary>Brings everything enabled since the last call into the world.</summary>
    void Flush()
    {
        if (pendingBodies.Count == 0 && pendingColliders.Count == 0) return;
        for (var i = 0; i < pendingBodies.Count; i++)
        {
            var rb = pendingBodies[i];
            // Cleared even when the body is skipped as inactive, so a later Enlist can queue it
            // again.
            rb.Pending = false;
            if (rb.isActiveAndEnabled) Create(rb);
        }
        pendingBodies.Clear();
        // Re-homed colliders are appended while this runs; the loop takes them too.
        for (var i = 0; i < pendingColliders.Count; i++)
        {
            var collider = pendingColliders[i];
            collider.Pending = false;
            if (collider.isActiveAndEnabled) Attach(collider);
        }
        pendingColliders.Clear();
    }

    void Create(Rigidbody rb)
    {
        // Read before CreateBody. A parked body still has its BeginCollide handler, and
        // subscribing again would record each contact twice.
        var reused = rb.ParkedBody is not null;
        rb.Body = BodyBuilder.CreateBody(world, rb);
        rb.KinematicApplied = rb.isKinematic;
        if (!rb.isKinematic)
        {
            rb.Body.Velocity = rb.StoredVelocity.ToJitter();
            rb.Body.AngularVelocity = rb.StoredAngularVelocity.ToJitter();
        }
        // Starting from the present pose keeps the first step from taking it for a move made by
        // game code.
        rb.SyncedPosition = rb.transform.position;
        rb.SyncedRotation = rb.transform.rotation;
        if (!reused) rb.Body.BeginCollide += rb.CollideHandler(this);
        bodies.Add(rb);
        // Colliders below that joined before this body belong to it now.
        scratchColliders.Clear();
        rb.gameObject.GetComponentsInChildren(scratchColliders);
        foreach (var collider in scratchColliders)
        {
            // Only colliders in the world under another owner, or none, are moved. With bodies on
            // a root and on its arm, a collider on the arm stays with the arm's body when the
            // root's is created.
            if (collider.Core is null || collider.attachedRigidbody == rb || OwnerOf(collider) != rb) continue;
            Detach(collider);
            Enlist(collider);
        }
    }

    void Attach(Collider collider)
    {
        // Zero means not numbered yet; the first collider gets 1, and attaching again keeps a
        // number already given.
        if (collider.Serial == 0) collider.Serial = ++nextSerial;
        var rb = OwnerOf(collider);
        // Mirrored scales count by size: (-2, 1, 1) becomes (2, 1, 1).
        var scale = JitterMath.Abs(collider.transform.lossyScale);
        var core = collider.ParkedCore ?? collider.CreateShape(scale);
        if (collider.ParkedCore is not null) collider.ApplySize(core, scale);
        collider.ParkedCore = null;
        collider.Core = core;
        collider.attachedRigidbody = rb;
        rb?.Colliders.Add(collider);
        // A trigger gets no library body and joins no body's shapes; the trigger pass tests it
        // from this list.
        if (collider.isTrigger)
        {
            collider.Trigger ??= new TriggerState(collider.transform);
            collider.Trigger.ForgetPose();
            triggers.Add(collider);
            return;
        }
        if (rb is null)
        {
            collider.Shape = core;
            collider.StaticBody = BodyBuilder.CreateStaticBody(world, collider, core);
            statics.Add(new StaticPlacement(collider));
        }
        else
        {
            collider.Shape = BodyBuilder.Place(collider, core, rb);
            // The shape leaves the mass alone, then the body's own mass is set again, so a body of
            // mass 2 stays at 2 however many colliders it has.
            rb.Body!.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
            rb.Body.SetMassInertia(rb.mass);
        }
    }

    void Detach(Collider collider)
    {
        // A null Core marks a collider outside the world, so detaching twice does no harm.
        if (collider.Core is null) return;
        var rb = collider.attachedRigidbody;
        rb?.Colliders.Remove(collider);
        // The branch relies on isTrigger still being what it was at Attach, as that decided which
        // list or body holds the collider.
        if (collider.isTrigger)
        {
            triggers.Remove(collider);
        }
        else if (collider.StaticBody is not null)
        {
            world.Remove(collider.StaticBody);
            RemoveStatic(collider);
        }
        else if (rb?.Body is { } body)
        {
            body.RemoveShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
            body.SetMassInertia(rb.mass);
        }
        if (IsPooledDestruction(collider.gameObject)) collider.ParkedCore = collider.Core;
        collider.Core = null;
        collider.Shape = null;
        collider.StaticBody = null;
        collider.attachedRigidbody = null;
    }

    void RemoveStatic(Collider collider)
    {
        for (var i = 0; i < statics.Count; i++)
        {
            if (statics[i].Collider != collider) continue;
            statics.RemoveAt(i);
            return;
        }
    }

    /// <summary>The nearest body in the world on the collider's object or above it.</summary>
    static Rigidbody? OwnerOf(Collider collider)
    {
        // Starts at the collider's own object and climbs to the root. Bodies still queued or
        // disabled have no Body and are passed over, so a body further up may be chosen; null
        // means the collider is static.
        for (var t = collider.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { Body: not null } rb) return rb;
        }
        return null;
    }

    // The step walks bodies in the order they joined, so a removal keeps it; the search runs from the newest
    // end, where the short-lived bodies (a crowd's bullets) are, rather than across every limb in the world.
    static void RemoveKeepingOrder(List<Rigidbody> list, Rigidbody rb)
    {
        var index = list.LastIndexOf(rb);
        if (index >= 0) list.RemoveAt(index);
    }
}
