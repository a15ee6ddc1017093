namespace Nightbreach.Game.Effects;

/// <summary>A line fixed, before the first frame, from this object to another; it does not follow later movement.</summary>
public sealed class Line : Behaviour
{
    public LineRenderer linerend1 = null!;
    public GameObject linerend2 = null!;

    protected override void Start()
    {
        linerend1.SetPosition(0, transform.position);
        linerend1.SetPosition(1, linerend2.transform.position);
    }
}
