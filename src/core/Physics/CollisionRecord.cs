namespace Nightbreach.Core.Physics;

/// <summary>A pair that started touching during a step, copied out of the library's pooled contact data.</summary>
internal struct CollisionRecord
{
    /// <summary>The collider on the library's first body; contact normals point toward it.</summary>
    public Collider First;
    public Collider Second;
    public ContactBuffer Contacts;
    public int ContactCount;
    public Vec3 FirstVelocity;
    public Vec3 SecondVelocity;
}
