namespace Nightbreach.Core.Animation;

/// <summary>Local positions and rotations for a controller's targets, with which channels were written; reused every frame.</summary>
internal sealed class PoseBuffer
{
    public const byte PositionBit = 1;
    public const byte RotationBit = 2;

    public PoseBuffer(int count)
    {
        Position = new Vec3[count];
        Rotation = new Quat[count];
        Written = new byte[count];
    }

    public Vec3[] Position { get; }

    public Quat[] Rotation { get; }

    /// <summary>Per target, <see cref="PositionBit"/> and <see cref="RotationBit"/> for the channels holding a value.</summary>
    public byte[] Written { get; }

    public void Clear() => Array.Clear(Written);
}
