using Nightbreach.Game.Players;

namespace Nightbreach.Game.Sensors;

/// <summary>
/// A trigger sensor: lists the scene objects whose solid colliders are inside the trigger volume on its
/// object (optionally only those with one tag) and publishes <see cref="Obstruction"/>, which its owners
/// poll every frame.
/// </summary>
/// <remarks>
/// The sensor trusts the reports it gets. The physics layer reports an exit at the next step for an object
/// that is destroyed or deactivated inside the volume, so such an object leaves <see cref="Object"/> then;
/// until that step it is still listed, destroyed, and owners test it with <c>Exists()</c>.
/// </remarks>
public class DetectObstruction : Behaviour
{
    const string WallTag = "Wall";
    const float ClearDelaySeconds = 0.5f;

    /// <summary>Tag filter set in the scene; empty accepts every solid collider.</summary>
    public string ObjectTagName = "";

    /// <summary>True while at least one accepted object is inside, and for the delay after it empties when <see cref="ObstructionDelay"/> is set.</summary>
    public bool Obstruction;

    /// <summary>Set in the scene: hold <see cref="Obstruction"/> for 0.5 s after the volume empties.</summary>
    public bool ObstructionDelay;

    bool DetectMeshRend;
    bool once;

    /// <summary>The objects inside, each once, in order of entry.</summary>
    public List<GameObject> Object = new();

    /// <summary>With the wall-renderer rule only: each listed object's mesh renderer (null when it has none), in the order of <see cref="Object"/>.</summary>
    public List<MeshRenderer?> ObjectNewBotDie = new();

    /// <summary>How many objects are listed, kept as a float and compared with 1.</summary>
    public float count;

    /// <summary>A sensor that accepts one tag has its volumes report only that tag, so nothing else is ever tested against them.</summary>
    protected override void Awake()
    {
        var filter = ObjectTagName.Length > 0 ? ObjectTagName : null;
        foreach (var component in gameObject.Components)
            if (component is Collider { isTrigger: true } volume) volume.triggerTag = filter;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        Object.Clear();
        // Only player-mounted "Wall" sensors must drop a wall whose renderer is switched off when it breaks.
        DetectMeshRend = ObjectTagName == WallTag && GetComponentInParent<Player>() is not null;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (count >= 1f)
        {
            Obstruction = true;
            once = false;
            if (!DetectMeshRend) return;
            // The index moves on after a removal too, so an entry sliding into the freed slot waits a frame.
            for (var i = 0; i < ObjectNewBotDie.Count && i < count; i++)
            {
                var renderer = ObjectNewBotDie[i];
                if (renderer is not null && !renderer.enabled) RemoveObject(renderer.gameObject);
            }
        }
        else if (!ObstructionDelay)
        {
            Obstruction = false;
        }
        else if (!once)
        {
            once = true;
            Invoke(nameof(NoObstruction), ClearDelaySeconds);
        }
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other is null || other.isTrigger) return;
        if (ObjectTagName.Length > 0 && !other.gameObject.CompareTag(ObjectTagName)) return;
        AddObject(other.gameObject);
    }

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other)
    {
        if (other is not null) RemoveObject(other.gameObject);
    }

    /// <summary>The delayed clear: sets <see cref="Obstruction"/> to false. Runs by name, 0.5 s after the volume empties.</summary>
    public void NoObstruction() => Obstruction = false;

    void AddObject(GameObject g)
    {
        if (Object.Contains(g)) return;
        Object.Add(g);
        count += 1f;
        if (count >= 1f) Obstruction = true;
        if (DetectMeshRend) ObjectNewBotDie.Add(g.GetComponent<MeshRenderer>());
    }

    void RemoveObject(GameObject g)
    {
        var index = Object.IndexOf(g);
        if (index < 0) return;
        count -= 1f;
        if (count < 1f && !ObstructionDelay) Obstruction = false;
        Object.RemoveAt(index);
        // Entries pair up by position, which holds even when the object has since lost its renderer.
        if (DetectMeshRend && index < ObjectNewBotDie.Count) ObjectNewBotDie.RemoveAt(index);
    }
}
