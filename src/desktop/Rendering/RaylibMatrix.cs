using System.Numerics;

namespace Nightbreach.Desktop.Rendering;

/// <summary>
/// The engine keeps matrices in System.Numerics' row-vector convention (<c>v * M</c>, translation in
/// M41..M43); Raylib-cs fills the same struct with raylib's column-vector matrices (translation in
/// M14..M34). Every matrix handed to raylib goes through here.
/// </summary>
internal static class RaylibMatrix
{
    public static Matrix4x4 From(in Matrix4x4 engine) => Matrix4x4.Transpose(engine);
}
