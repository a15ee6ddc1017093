namespace Nightbreach.Desktop.Rendering;

/// <summary>Which lit program a draw needs: how many lights reach it and which shadow maps it reads.</summary>
/// <param name="Lights">Point and spot lights, 0 to <see cref="MaxLights"/>.</param>
/// <param name="Shadows">Whether the sun's shadow map is read.</param>
/// <param name="MovingShadows">Whether the moving casters' map is read as well (only with <paramref name="Shadows"/>).</param>
internal readonly record struct LitVariant(int Lights, bool Shadows, bool MovingShadows)
{
    /// <summary>The most lights one draw takes, as many as a view picks.</summary>
    public const int MaxLights = 8;

    /// <summary>How many variants there are, for a table indexed by <see cref="Index"/>.</summary>
    public const int Count = (MaxLights + 1) * 3;

    /// <summary>A dense index: lights, then none, the level's or both shadow maps.</summary>
    public int Index => Lights * 3 + (!Shadows ? 0 : MovingShadows ? 2 : 1);
}
