namespace Nightbreach.Game.Weapons;

/// <summary>
/// A scope's body along Z, of outer diameter 1 and length 1 (z from -0.5 to 0.5): the outer wall and
/// the two end rings, with no inner wall. Seen from outside it is a closed-looking tube; seen from
/// the eye on its axis only the eyepiece ring shows, since every wall faces away, so aiming looks
/// through a clear glass framed by the ring.
/// </summary>
internal static class TubeMesh
{
    const int Segments = 24;

    /// <summary>The tube whose inner diameter is <paramref name="innerRatio"/> of its outer one.</summary>
    public static Mesh Build(float innerRatio)
    {
        var b = new MeshBuilder();
        var outer = 0.5f;
        var inner = 0.5f * innerRatio;
        for (var s = 0; s < Segments; s++)
        {
            var (a0, a1) = (Angle(s), Angle(s + 1));
            var (o0, o1) = (Ring(a0, outer), Ring(a1, outer));
            var (i0, i1) = (Ring(a0, inner), Ring(a1, inner));
            var mid = Ring((a0 + a1) / 2f, 1f);
            b.AddQuad(o0 with { Z = -0.5f }, o1 with { Z = -0.5f }, o1 with { Z = 0.5f }, o0 with { Z = 0.5f }, mid);
            foreach (var z in new[] { -0.5f, 0.5f })
                b.AddQuad(i0 with { Z = z }, o0 with { Z = z }, o1 with { Z = z }, i1 with { Z = z }, new Vec3(0f, 0f, z * 2f));
        }
        return b.Build("Tube");
    }

    static float Angle(int segment) => 2f * MathF.PI * segment / Segments;

    static Vec3 Ring(float angle, float radius) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
}
