namespace Nightbreach.Game.Sensors;

/// <summary>A marker that remembers the trigger sensor on its own object or the nearest parent that has one.</summary>
public class DetectObstructionChild : Behaviour
{
    DetectObstruction? parent;

    /// <summary>The sensor found before the first frame.</summary>
    public DetectObstruction? Parent => parent;

    /// <inheritdoc/>
    protected override void Start() => parent = GetComponentInParent<DetectObstruction>();
}
