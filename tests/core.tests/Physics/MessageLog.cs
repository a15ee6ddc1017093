/*
 * Records trigger and collision messages so that tests can read them after the host has run. The
 * hooks append to Entries in order of arrival, and collisions also go to Collisions with their
 * details.
 */
using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;

namespace Nightbreach.Core.Tests.Physics;

/// <summary>Writes down every physics message its object receives, with the frame it came in.</summary>
public sealed class MessageLog : Behaviour
{
    public readonly List<(string Kind, Collider Other, int Frame)> Entries = new();
    public readonly List<(Collider Other, ContactPoint[] Contacts, Vec3 RelativeVelocity)> Collisions = new();

    /// <summary>
    /// Evaluated lazily: a result kept while the host runs on will include later entries when read
    /// again.
    /// </summary>
    public IEnumerable<string> Kinds(Collider other) => Entries.Where(e => e.Other == other).Select(e => e.Kind);

    /// <summary>
    /// Gives the earliest match and throws if there is none.
    /// </summary>
    public int FrameOf(string kind, Collider other) => Entries.First(e => e.Kind == kind && e.Other == other).Frame;

    protected internal override void OnTriggerEnter(Collider other) => Entries.Add(("enter", other, Time.frameCount));

    protected internal override void OnTriggerExit(Collider other) => Entries.Add(("exit", other, Time.frameCount));

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Entries.Add(("collide", collision.collider, Time.frameCount));
        // ToArray takes a copy, so the record does not depend on the message's own contact storage
        // after the call.
        Collisions.Add((collision.collider, collision.contacts.ToArray(), collision.relativeVelocity));
    }
}
