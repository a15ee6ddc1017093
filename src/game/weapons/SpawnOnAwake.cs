namespace Nightbreach.Game.Weapons;

/// <summary>Spawns a copy of a template under a given parent whenever it awakens, so a pooled template that brings a second one along does so on every reuse.</summary>
public sealed class SpawnOnAwake : Behaviour
{
    /// <summary>The template spawned.</summary>
    public Prefab? template;

    /// <summary>Where the copy is attached (kept at its template's local pose there); the scene's root when null.</summary>
    public Transform? parent;

    protected override void Awake()
    {
        if (template is null) return;
        var copy = Instantiate(template);
        if (parent is null) return;
        var local = copy.transform;
        var (position, rotation) = (local.localPosition, local.localRotation);
        local.SetParent(parent, worldPositionStays: false);
        local.localPosition = position;
        local.localRotation = rotation;
    }
}
