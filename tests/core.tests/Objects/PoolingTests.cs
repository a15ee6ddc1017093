/*
 * Checks that a pooled prefab reuses destroyed copies without letting one life show through in the
 * next. Setup builds a host with an empty scene, a "Shot" prefab with a child and physics parts,
 * and the log its Tracers share. The tests spawn a copy, let it live, destroy it and step, since a
 * copy becomes available again only once the frame has ended. Object identity then tells reuse
 * from a fresh copy, and fields, hooks and physics tell whether the reset was complete.
 */
using Nightbreach.Core.Hosting;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Core.Tests.Support;

namespace Nightbreach.Core.Tests.Objects;

public class PoolingTests
{
    /// <summary>A template's behaviour with state of every kind a game keeps: set by the template, changed in its life, kept in a list.</summary>
    sealed class Tracer : Behaviour
    {
        public HookLog Log = new();
        public float speed = 1f;
        public readonly List<int> seen = new();
        /// <summary>
        /// Counted up in Awake, so a value of 1 after reuse means that the field was reset first
        /// and Awake then ran once.
        /// </summary>
        public int awakenings;
        /// <summary>
        /// Private on purpose: the reset has to reach state that neither the template nor other
        /// classes can set.
        /// </summary>
        int privateCounter;

        public int PrivateCounter => privateCounter;

        protected internal override void Awake() { awakenings++; Log.Add($"{gameObject.name}.Awake"); }
        protected internal override void OnEnable() => Log.Add($"{gameObject.name}.OnEnable");
        protected internal override void Start() => Log.Add($"{gameObject.name}.Start");
        protected internal override void Update() { privateCounter++; Log.Add($"{gameObject.name}.Update"); }
        protected internal override void OnDisable() => Log.Add($"{gameObject.name}.OnDisable");
        protected internal override void OnDestroy() => Log.Add($"{gameObject.name}.OnDestroy");
    }

    /// <summary>
    /// Returns the pieces a pooling test needs. The template's values (speed 5, a list holding 7,
    /// layer 3) differ from the defaults, so a reset to plain defaults would fail as clearly as no
    /// reset.
    /// </summary>
    static (HeadlessHost Host, Prefab Prefab, HookLog Log) Setup(int maxCopies = 0)
    {
        var log = new HookLog();
        var prefab = new Prefab("Shot", root =>
        {
            root.tag = "Shot";
            root.layer = 3;
            var tracer = root.AddComponent<Tracer>();
            tracer.Log = log;
            tracer.speed = 5f;
            tracer.seen.Add(7);
            var spark = root.CreateChild("Spark");
            spark.transform.localPosition = new Vec3(0f, 1f, 0f);
            spark.AddComponent<Tracer>().Log = log;
            root.AddComponent<SphereCollider>().radius = 0.1f;
            root.AddComponent<Rigidbody>().useGravity = false;
        }) { Pooled = true, MaxCopies = maxCopies };
        var host = new HeadlessHost();
        // A scene must be loaded before anything can be instantiated; as it is live by then,
        // copies awaken on spawning.
        host.Load(_ => { });
        return (host, prefab, log);
    }

    /// <summary>
    /// The step lets Start and Update run, so the copy has state of its own before a test destroys
    /// it.
    /// </summary>
    static GameObject SpawnAndLiveAFrame(HeadlessHost host, Prefab prefab, Vec3 at)
    {
        var copy = host.Scene.Instantiate(prefab, at, Quat.Identity);
        host.Step();
        return copy;
    }

    [Fact]
    public void Pooled_SpawnAfterDestruction_ReusesTheObjectsAsANewCopy()
    {
        var (host, prefab, log) = Setup();
        var first = SpawnAndLiveAFrame(host, prefab, new Vec3(1f, 0f, 0f));
        var tracer = first.GetComponent<Tracer>()!;
        // Its life changes everything it can: fields, lists, name, tag, layer, pose, a child's fate.
        tracer.speed = 99f;
        tracer.seen.Add(8);
        tracer.enabled = false;
        first.name = "Renamed";
        first.tag = "Other";
        first.layer = 9;
        first.transform.Find("Spark")!.localPosition = new Vec3(5f, 5f, 5f);
        // The child is destroyed a frame ahead of its parent, so reuse has to restore it to the
        // hierarchy, at its template position and with its hooks.
        host.Scene.Destroy(first.transform.Find("Spark")!.gameObject);
        host.Step();
        var firstIndex = first.CreationIndex;
        host.Scene.Destroy(first);
        host.Step();
        // Clears the first life's hooks so that the comparison below covers only the second.
        log.Clear();

        var second = host.Scene.Instantiate(prefab, new Vec3(0f, 2f, 0f), Quat.Identity);

        Assert.Same(first, second);
        Assert.Equal(("Shot", "Shot", 3), (second.name, second.tag, second.layer));
        // The object is the same, but it takes a new place in creation order, as a newly made one
        // would.
        Assert.True(second.CreationIndex > firstIndex);
        Assert.Equal(new Vec3(0f, 2f, 0f), second.transform.position);
        var spark = second.transform.Find("Spark");
        Assert.NotNull(spark);
        Assert.Equal(new Vec3(0f, 1f, 0f), spark!.localPosition);
        var reborn = second.GetComponent<Tracer>()!;
        // Speed comes from the template, the behaviour is enabled again, Awake has run once in
        // this life, and the private counter is 0 because no frame has been stepped yet.
        Assert.Equal((5f, true, 1, 0), (reborn.speed, reborn.enabled, reborn.awakenings, reborn.PrivateCounter));
        Assert.Equal(new[] { 7 }, reborn.seen);
        Assert.Contains(second, host.Scene.Objects);
        Assert.Same(reborn, host.Scene.FindObjectOfType<Tracer>());
        Assert.Equal(new[] { "Shot.Awake", "Shot.OnEnable", "Spark.Awake", "Spark.OnEnable" }, log.Lines);
        // Start runs again although this object already had one in its first life, because for its
        // hooks it counts as new.
        host.Step();
        Assert.Equal(new[] { "Shot.Start", "Spark.Start", "Shot.Update", "Spark.Update" }, log.Lines.Skip(4).Where(l => !l.EndsWith("LateUpdate")).ToArray());
    }

    [Fact]
    public void Pooled_DestructionHooks_RunAsForAnyObject()
    {
        var (host, prefab, log) = Setup();
        var copy = SpawnAndLiveAFrame(host, prefab, Vec3.Zero);
        log.Clear();
        host.Scene.Destroy(copy);
        Assert.True(copy.IsDestroyed);
        host.Step();

        // Pooling must not skip the end of life: the parent's OnDisable and OnDestroy run before
        // the child's, as part of the step.
        Assert.Equal(new[] { "Shot.OnDisable", "Shot.OnDestroy", "Spark.OnDisable", "Spark.OnDestroy" }, log.Lines);
        Assert.DoesNotContain(copy, host.Scene.Objects);
        Assert.False(copy.Exists());
        Assert.Null(host.Scene.FindObjectOfType<Tracer>());
    }

    [Fact]
    public void Pooled_LiveCopy_IsNeverHandedOutTwice()
    {
        var (host, prefab, _) = Setup();
        var a = SpawnAndLiveAFrame(host, prefab, Vec3.Zero);
        var b = SpawnAndLiveAFrame(host, prefab, Vec3.Zero);
        Assert.NotSame(a, b);
        host.Scene.Destroy(a);
        // Until the end of the frame the destroyed copy is still in the scene, so it is not reused yet.
        var c = host.Scene.Instantiate(prefab, Vec3.Zero, Quat.Identity);
        Assert.NotSame(a, c);
        host.Step();
        // After the step the first copy has left the scene, so the next spawn takes it instead of
        // creating another.
        Assert.Same(a, host.Scene.Instantiate(prefab, Vec3.Zero, Quat.Identity));
    }

    [Fact]
    public void Pooled_DelayedDestroyOfAnEarlierLife_SparesTheNextLife()
    {
        var (host, prefab, _) = Setup();
        var copy = SpawnAndLiveAFrame(host, prefab, Vec3.Zero);
        // The delayed destruction is still pending when the copy dies early. It belongs to that
        // life, so it must lapse instead of striking the reused object half a second later.
        host.Scene.Destroy(copy, 0.5f);
        host.Scene.Destroy(copy);
        host.Step();
        var again = host.Scene.Instantiate(prefab, Vec3.Zero, Quat.Identity);
        Assert.Same(copy, again);
        // One second is well past the 0.5 s delay, so a leftover timer would have fired by now.
        host.AdvanceSeconds(1f);
        Assert.True(again.Exists());
    }

    /// <summary>
    /// A copy whose set of components no longer matches the template is left out of reuse, so the
    /// added Recorder cannot turn up on a later shot.
    /// </summary>
    [Fact]
    public void Pooled_ComponentAddedInLife_CopyIsNotReused()
    {
        var (host, prefab, _) = Setup();
        var copy = SpawnAndLiveAFrame(host, prefab, Vec3.Zero);
        copy.AddComponent<Recorder>();
        host.Scene.Destroy(copy);
        host.Step();
        var next = host.Scene.Instantiate(prefab, Vec3.Zero, Quat.Identity);
        Assert.NotSame(copy, next);
        Assert.Null(next.GetComponent<Recorder>());
    }

    [Fact]
    public void Pooled_Body_CollidesAndFliesAgainAfterReuse()
    {
        var (host, prefab, _) = Setup();
        var wall = host.Scene.CreateObject("Wall");
        wall.transform.position = new Vec3(0f, 0f, 3f);
        // The wall's near face is at z 2.75, so a ball of radius 0.1 should stop with its centre
        // near 2.65. Unhindered, it would reach 5 in the half second.
        wall.AddComponent<BoxCollider>().size = new Vec3(4f, 4f, 0.5f);
        for (var life = 0; life < 3; life++)
        {
            var copy = host.Scene.Instantiate(prefab, Vec3.Zero, Quat.Identity);
            var body = copy.GetComponent<Rigidbody>()!;
            // Speed from the previous life must not carry over; the check matters from the second
            // pass on.
            Assert.Equal(Vec3.Zero, body.velocity);
            body.velocity = new Vec3(0f, 0f, 10f);
            host.AdvanceSeconds(0.5f);
            // It flew until the wall stopped it, in every life.
            Assert.InRange(copy.transform.position.Z, 2f, 2.8f);
            Assert.True(host.Host.Physics.Raycast(new Vec3(0f, 0f, 1f), new Vec3(0f, 0f, 1f), out var hit, 5f, LayerSet.Everything));
            Assert.Same(copy, hit.collider.gameObject);
            host.Scene.Destroy(copy);
            host.Step();
            // This ray ends at z 2.5, short of the wall's face at 2.75, so the wall cannot give a
            // false hit.
            Assert.False(host.Host.Physics.Raycast(new Vec3(0f, 0f, 1f), new Vec3(0f, 0f, 1f), out hit, 1.5f, LayerSet.Everything));
        }
    }

    /// <summary>
    /// With a bound of 3, the fourth spawn evicts the oldest copy and the fifth evicts the next, so
    /// only the last three of five spawns are alive.
    /// </summary>
    [Fact]
    public void Pooled_MaxCopies_DestroysTheOldestBeyondTheBound()
    {
        var (host, prefab, _) = Setup(maxCopies: 3);
        var copies = new List<GameObject>();
        for (var i = 0; i < 5; i++) copies.Add(SpawnAndLiveAFrame(host, prefab, Vec3.Zero));

        Assert.Equal(3, host.Scene.Objects.Count(o => o.name == "Shot"));
        Assert.All(copies.Skip(2), c => Assert.True(c.Exists()));
        // The ring turns over without growing: an evicted copy comes back for a later spawn.
        for (var i = 0; i < 6; i++) copies.Add(SpawnAndLiveAFrame(host, prefab, Vec3.Zero));
        Assert.Equal(3, host.Scene.Objects.Count(o => o.name == "Shot"));
        // Eleven spawns need just four objects: three alive, plus one because an evicted copy is
        // reusable only after its frame ends and so cannot serve the spawn that evicted it.
        Assert.Equal(4, copies.Distinct().Count());
    }
}
