using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Physics;

// Trigger and collision messages: gathered during a step, delivered after it.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Runs inside the library's step when a pair starts touching, once for each of its two bodies;
    /// keeps one copy per pair and sets the pair's friction and bounciness from its colliders.
    /// </summary>
    internal void RecordContact(RigidBody self, Arbiter arbiter)
    {
        // Static bodies have no handler of their own, so the second body records their pairs.
        if (arbiter.Body1 != self && arbiter.Body1.MotionType != MotionType.Static) return;
        ref var data = ref arbiter.Handle.Data;
        if (OwnerOf(arbiter, data.Key.Key1) is not { } first || OwnerOf(arbiter, data.Key.Key2) is not { } second) return;
        data.Friction = MathF.Min(first.friction, second.friction);
        data.Restitution = MathF.Max(first.bounciness, second.bounciness);
        var record = new CollisionRecord
        {
            First = first,
            Second = second,
            FirstVelocity = arbiter.Body1.Velocity.ToVec3(),
            SecondVelocity = arbiter.Body2.Velocity.ToVec3(),
        };
        var origin1 = arbiter.Body1.Position.ToVec3();
        var origin2 = arbiter.Body2.Position.ToVec3();
        for (var i = 0; i < ContactBuffer.Capacity; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0) continue;
            var contact = i switch { 0 => data.Contact0, 1 => data.Contact1, 2 => data.Contact2, _ => data.Contact3 };
            var onFirst = origin1 + contact.RelativePosition1.ToVec3();
            var onSecond = origin2 + contact.RelativePosition2.ToVec3();
            // The library's normal points from the first body toward the second; ours toward the first.
            var normal = -contact.Normal.ToVec3();
            record.Contacts[record.ContactCount++] = new ContactPoint((onFirst + onSecond) * 0.5f, normal, Vec3.Dot(onFirst - onSecond, normal));
        }
        if (record.ContactCount > 0) collisionRecords.Add(record);
    }

    /// <summary>The collider whose shape has the id <paramref name="shapeId"/>, on either body of the pair.</summary>
    static Collider? OwnerOf(Arbiter arbiter, ulong shapeId) =>
        ShapeOwner.Of(ShapeOf(arbiter.Body1, shapeId) ?? ShapeOf(arbiter.Body2, shapeId));

    static RigidBodyShape? ShapeOf(RigidBody body, ulong shapeId)
    {
        var shapes = body.Shapes;
        for (var i = 0; i < shapes.Count; i++)
            if (shapes[i].ShapeId == shapeId) return shapes[i];
        return null;
    }

    void DeliverTriggerMessages()
    {
        for (var i = 0; i < triggerMessages.Count; i++)
        {
            var message = triggerMessages[i];
            var target = message.Volume.gameObject;
            if (target.IsDestroyed || !target.activeInHierarchy) continue;
            var components = target.Components;
            var count = components.Count;
            for (var k = 0; k < count && k < components.Count; k++)
            {
                var component = components[k];
                if (!Receives(component)) continue;
                try
                {
                    if (message.Entered) component.OnTriggerEnter(message.Other);
                    else component.OnTriggerExit(message.Other);
                }
                catch (Exception e)
                {
                    target.scene.Host.ReportHookException(component, HookName.PhysicsMessage, e);
                }
            }
        }
        triggerMessages.Clear();
    }

    void DeliverCollisions()
    {
        for (var i = 0; i < collisionRecords.Count; i++)
        {
            var record = collisionRecords[i];
            Deliver(record, asSecond: false);
            Deliver(record, asSecond: true);
        }
        collisionRecords.Clear();
        collision.Clear();
    }

    void Deliver(in CollisionRecord record, bool asSecond)
    {
        var own = asSecond ? record.Second : record.First;
        // A body's object hears about all its colliders; a static collider's own object hears about it.
        var target = own.attachedRigidbody?.gameObject ?? own.gameObject;
        if (target.IsDestroyed || !target.activeInHierarchy) return;
        collision.Fill(record, asSecond);
        var components = target.Components;
        var count = components.Count;
        for (var k = 0; k < count && k < components.Count; k++)
        {
            var component = components[k];
            if (!Receives(component)) continue;
            try { component.OnCollisionEnter(collision); }
            catch (Exception e) { target.scene.Host.ReportHookException(component, HookName.PhysicsMessage, e); }
        }
    }

    // Disabled behaviours hear messages too: a sensor must not miss an exit while it is switched off.
    static bool Receives(Component component) => component.State.Awakened && !component.State.Removed && !component.IsDestroyed;
}
