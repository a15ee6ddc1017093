using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;

namespace Nightbreach.Game.Maps.Builders;

/// <summary>Which sides of a walkway carry a railing, looking from its start towards its end.</summary>
internal readonly record struct RailingSides(bool Left, bool Right)
{
    /// <summary>The yellow of railings unless a file says otherwise.</summary>
    public static readonly Rgba SafetyYellow = Rgba.FromBytes(0xE0, 0xB2, 0x1C, 0xFF);

    static readonly IReadOnlyList<(string Name, RailingSides Value)> choices =
    [
        ("none", new(false, false)),
        ("left", new(true, false)),
        ("right", new(false, true)),
        ("both", new(true, true)),
    ];

    /// <summary>Reads a "railing" value; none when the key is left out.</summary>
    public static RailingSides Read(DataNode? node, RailingSides absent = default) => node?.Choice(choices) ?? absent;

    /// <summary>Whether the side at <paramref name="side"/> (-1 left, +1 right along local X) has a railing.</summary>
    public bool Has(float side) => side < 0f ? Left : Right;
}
