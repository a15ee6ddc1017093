using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Physics;

/// <summary>
/// What <c>OnCollisionEnter</c> receives: the collider that was hit, its object and body, and the contact
/// points, seen from the receiving object.
/// </summary>
/// <remarks>
/// One instance is refilled for every message, so its values are valid only during the call; copy what
/// must outlive it. Messages are delivered right after the physics step that found the contact (frame phase 2).
/// </remarks>
public sealed class Collision
{
    ContactBuffer buffer;
    Collider? other;

    /// <summary>The other collider.</summary>
    public Collider collider => other ?? throw new InvalidOperationException("A collision is only readable during OnCollisionEnter.");

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>The body the other collider belongs to, or null when it is static.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The other body's velocity minus the receiving body's, at the moment of impact, in units/s.</summary>
    public Vec3 relativeVelocity { get; private set; }

    /// <summary>How many contact points there are (1 to 4).</summary>
    public int contactCount { get; private set; }

    /// <summary>The contact points; normals point away from the other collider, toward the receiver.</summary>
    public ReadOnlySpan<ContactPoint> contacts => ((ReadOnlySpan<ContactPoint>)buffer)[..contactCount];

    /// <summary>Contact point <paramref name="index"/>, from 0 to <see cref="contactCount"/> − 1.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is outside the contacts.</exception>
    public ContactPoint GetContact(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, contactCount);
        return buffer[index];
    }

    /// <summary>Fills the instance for the receiver of <paramref name="record"/>'s first (or, flipped, second) collider.</summary>
    internal void Fill(in CollisionRecord record, bool asSecond)
    {
        other = asSecond ? record.First : record.Second;
        relativeVelocity = asSecond ? record.FirstVelocity - record.SecondVelocity : record.SecondVelocity - record.FirstVelocity;
        contactCount = record.ContactCount;
        for (var i = 0; i < record.ContactCount; i++)
        {
            var c = record.Contacts[i];
            buffer[i] = asSecond ? c with { normal = -c.normal } : c;
        }
    }

    internal void Clear() => other = null;
}
