using System.Runtime.CompilerServices;
using Jitter2.Collision;

namespace Nightbreach.Core.Physics;

/// <summary>
/// Clears the library's list of overlapping boxes of the pairs that no longer overlap sixteen times as fast as
/// it does itself.
/// </summary>
/// <remarks>
/// When a moving box is placed again in the tree, its new pairs join the list but its old ones stay, and the
/// library looks over a 128th of the list a step for those to drop. A bullet is placed again every step (see
/// <see cref="TreeMotion"/>), so at 88 soldiers the list held some 7,000 pairs that had parted, and the library
/// walked them all at the start of every step (0.2 ms of it); swept sixteen times as fast it holds about 1,400.
/// A parted pair can only meet again once one of its boxes is placed again, which lists it anew, so dropping it
/// sooner changes no contact. The sweep is the library's own, reached by name: it has no public one.
/// </remarks>
internal static class StalePairs
{
    const int ExtraSweeps = 15;

    /// <summary>Looks over another fifteen 128ths of the list; called before each step.</summary>
    public static void Sweep(DynamicTree tree)
    {
        for (var i = 0; i < ExtraSweeps; i++) PruneInvalidPairs(tree);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "PruneInvalidPairs")]
    static extern void PruneInvalidPairs(DynamicTree tree);
}
