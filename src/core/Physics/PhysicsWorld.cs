using Jitter2.Collision;
using System.Runtime.InteropServices;
using Jitter2;

namespace Nightbreach.Core.Physics;

/// <summary>
/// A host's physics world, read inside components as <c>Physics</c>: gravity, ray, line and sphere
/// queries, and the simulation of every <see cref="Rigidbody"/> and <see cref="Collider"/> of its scene.
/// </summary>
/// <remarks>
/// <para>The frame loop steps it once per fixed step (frame phase 2), after FixedUpdate: bodies pick up the
/// settings, forces and transform moves made since the last step, the simulation advances single-threaded,
/// dynamic bodies write their poses to their transforms, and every enabled trigger volume is tested
/// against the solid colliders it overlaps. The trigger and collision messages of the step are delivered
/// right after it, before the next FixedUpdate.</para>
/// <para>Colliders, bodies and joints that are enabled between steps join the world at the next step or
/// query, whichever comes first; those that are disabled, deactivated or destroyed leave it at once and are
/// never returned by queries.</para>
/// </remarks>
public sealed partial class PhysicsWorld
{
    /// <summary>The gravity a world starts with, in units/s².</summary>
    public static readonly Vec3 DefaultGravity = new(0f, -9.81f, 0f);

    readonly World world = new();
    readonly TriggerPass triggerPass = new();
    readonly List<TriggerMessage> triggerMessages = new();
    readonly List<CollisionRecord> collisionRecords = new();
    readonly Collision collision = new();
    readonly LayerMatrix layers = new();
    readonly LayerFilter contactFilter;

    /// <summary>Makes an empty world with <see cref="DefaultGravity"/>.</summary>
    public PhysicsWorld()
    {
        world.Gravity = DefaultGravity.ToJitter();
        contactFilter = new LayerFilter(layers, joinedBodies);
        world.BroadPhaseFilter = contactFilter;
        world.DynamicTree.Filter = TreePairFilter();
        rayPre = AcceptProxy;
        rayPost = AcceptHit;
    }

    /// <summary>The acceleration every body with gravity feels, in world units/s². Takes effect at the next step.</summary>
    /// <exception cref="ArgumentException">The value is not finite.</exception>
    public Vec3 gravity
    {
        get => world.Gravity.ToVec3();
        set
        {
            if (!JitterMath.IsFinite(value)) throw new ArgumentException($"Physics gravity must be finite (got {value}).", nameof(value));
            world.Gravity = value.ToJitter();
        }
    }

    /// <summary>
    /// Makes colliders on layers <paramref name="layer1"/> and <paramref name="layer2"/> pass through each
    /// other (or meet again): no contacts between their bodies, and a trigger volume on one never reports
    /// a collider on the other. Queries are unaffected; they filter by their own layer sets.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">A layer is outside 0 to 31.</exception>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(layer1 is >= 0 and <= 31, true, nameof(layer1));
        ArgumentOutOfRangeException.ThrowIfNotEqual(layer2 is >= 0 and <= 31, true, nameof(layer2));
        layers.Ignore(layer1, layer2, ignore);
        pairsStale = true;
    }

    // Pairs of layers that never meet are kept out of the library's list of overlapping boxes, not only out of
    // its contacts: a crowd's limbs, animated every step, would otherwise fill it and churn it for nothing.
    // That list only follows boxes that move, so it is made afresh when a layer of something in the world
    // changes, or what meets what (`LayerFilter` still decides each contact, so nothing is missed meanwhile
    // but pairs that should start to meet).
    bool pairsStale;

    Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> TreePairFilter() => (a, b) =>
        World.DefaultDynamicTreeFilter(a, b)
        && (ShapeOwner.Of(a) is not { } first || ShapeOwner.Of(b) is not { } second || layers.Meet(first.gameObject.layer, second.gameObject.layer));

    /// <summary>A collider in the world moved to another layer: the overlapping pairs are listed again before the next step or query.</summary>
    internal void LayerChanged() => pairsStale = true;

    // A new filter makes the library list every overlapping pair again.
    void RefreshPairs()
    {
        if (!pairsStale) return;
        pairsStale = false;
        world.DynamicTree.Filter = TreePairFilter();
    }

    /// <summary>True when colliders on the two layers pass through each other.</summary>
    public bool GetIgnoreLayerCollision(int layer1, int layer2) => !layers.Meet(layer1 & 31, layer2 & 31);

    /// <summary>Advances the simulation by <paramref name="seconds"/> and gathers its messages (frame phase 2).</summary>
    internal void Step(float seconds)
    {
        Flush();
        RefreshPairs();
        // An empty world has nothing to simulate, and the library's step has a fixed cost of its own.
        if (bodies.Count == 0 && statics.Count == 0 && triggers.Count == 0 && joints.Count == 0 && characterJoints.Count == 0) return;
        for (var i = 0; i < bodies.Count; i++) PrepareBody(bodies[i], seconds);
        var placements = CollectionsMarshal.AsSpan(statics);
        for (var i = 0; i < placements.Length; i++) FollowTransform(ref placements[i]);
        for (var i = 0; i < joints.Count; i++) joints[i].Prepare(world, seconds);
        for (var i = 0; i < characterJoints.Count; i++) characterJoints[i].Prepare(world, joinedBodies);
        contactFilter.StepSeconds = seconds;
        StalePairs.Sweep(world.DynamicTree);
        world.Step(seconds, false);
        for (var i = 0; i < bodies.Count; i++) WriteBack(bodies[i]);
        triggerPass.Run(world.DynamicTree, triggers, triggerMessages, layers, bodies, statics);
    }

    /// <summary>Delivers the trigger and collision messages gathered by the last step, then forgets them.</summary>
    internal void DispatchMessages()
    {
        DeliverTriggerMessages();
        DeliverCollisions();
    }
}
