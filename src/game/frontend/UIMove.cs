using Nightbreach.Core.UI;
namespace Nightbreach.Game.Frontend;

/// <summary>Bobs an interface element up and down about where it started.</summary>
public sealed class UIMove : Behaviour
{
    public float YMove;
    public float Speed = 10f;
    Vec3 pos;
    float angle;

    protected override void Start() => pos = transform.localPosition;

    protected override void Update()
    {
        angle += Time.deltaTime * Speed;
        transform.localPosition = new Vec3(pos.X, pos.Y + MathF.Sin(angle) * YMove, pos.Z);
    }
}
