namespace Nightbreach.Game.Maps.Builders;

/// <summary>The less common settings of a part; the default is a static, solid, visible, unbreakable part.</summary>
/// <param name="Decoration">Has no collider.</param>
/// <param name="Hidden">Is not drawn.</param>
/// <param name="Mass">0 for static; otherwise a free body's mass in kg.</param>
/// <param name="Breakable">The breakable-wall kind of the part.</param>
/// <param name="Id">The file's id for the part.</param>
internal readonly record struct PartOptions(bool Decoration = false, bool Hidden = false, float Mass = 0f, BreakableKind Breakable = BreakableKind.None, string? Id = null)
{
    public static PartOptions Visual => new(Decoration: true);
}
