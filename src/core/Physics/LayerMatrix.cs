namespace Nightbreach.Core.Physics;

/// <summary>Which pairs of layers meet: in contacts between bodies and in what trigger volumes report. All pairs meet until told otherwise.</summary>
internal sealed class LayerMatrix
{
    readonly uint[] ignored = new uint[32];

    public bool Meet(int a, int b) => (ignored[a] & (1u << b)) == 0;

    public void Ignore(int a, int b, bool ignore)
    {
        if (ignore)
        {
            ignored[a] |= 1u << b;
            ignored[b] |= 1u << a;
        }
        else
        {
            ignored[a] &= ~(1u << b);
            ignored[b] &= ~(1u << a);
        }
    }
}
