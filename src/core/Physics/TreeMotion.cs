using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Nightbreach.Core.Physics;

/// <summary>
/// The velocity the library's tree stretches a shape's box by when it places it, a tenth to a fifth of a second
/// ahead, so a moving shape need not be placed again every step.
/// </summary>
/// <remarks>
/// A fast (continuous) body's box is already grown by its whole step in every direction; stretched on top of
/// that along its flight, a bullet's box reached 8 to 16 m ahead, and every limb that moved in a crowd met the
/// boxes of all the bullets flying through it, and each bullet every limb along its path: with the soldiers'
/// count, both the bullets and what each one meets grow. Held to the step it sweeps, a bullet is placed again
/// every step instead, which costs far less than what its long box met. The tree only proposes pairs: contacts,
/// swept hits and queries are decided by the shapes themselves, and the pair list's order already follows the
/// library's per-process hashing, so nothing the simulation reports changes.
/// </remarks>
internal static class TreeMotion
{
    public static JVector Velocity(RigidBodyShape shape) => shape.RigidBody is { EnableCcd: false } body ? body.Velocity : JVector.Zero;
}
