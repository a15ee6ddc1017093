using System.Runtime.CompilerServices;

namespace Nightbreach.Core.Physics;

/// <summary>Room for the at most four contact points one touching pair reports, kept inline so recording allocates nothing.</summary>
[InlineArray(Capacity)]
internal struct ContactBuffer
{
    public const int Capacity = 4;

    ContactPoint element;
}
