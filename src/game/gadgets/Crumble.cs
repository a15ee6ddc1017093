namespace Nightbreach.Game.Gadgets;

/// <summary>
/// Sets a wall's fragment tumbling the moment it comes loose: a shove out of the wall's face to one side
/// or the other and a spin, so rows cut square never stand as a wall of their own. A blast's push,
/// given after, replaces the shove.
/// </summary>
public sealed class Crumble : Behaviour
{
    /// <summary>The wall's face normal in the fragment's parent frame.</summary>
    public Vec3 across = Vec3.UnitZ;
    public float shove = 1.5f;
    public float spin = 6f;

    protected override void OnEnable()
    {
        if (GetComponent<Rigidbody>() is not { } body) return;
        var side = transform.parent is { } wall ? wall.TransformDirection(across) : across;
        body.velocity = side * Random.Range(-shove, shove) + Vec3.UnitY * Random.Range(0f, shove * 0.5f);
        body.angularVelocity = new Vec3(Random.Range(-spin, spin), Random.Range(-spin, spin), Random.Range(-spin, spin));
    }
}
