namespace Nightbreach.Core.Physics;

/// <summary>The solid colliders a trigger volume overlapped at its last two evaluations.</summary>
internal sealed class TriggerState
{
    public List<Collider> Previous = new();
    public List<Collider> Current = new();

    public void Swap() => (Previous, Current) = (Current, Previous);
}
