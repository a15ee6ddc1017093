namespace Nightbreach.Game.Gadgets;

/// <summary>Lays a blast's scorch mark flat on the floor under it; with no floor close below, there is no mark.</summary>
public sealed class Scorch : Behaviour
{
    const float Above = 0.3f;
    const float Reach = 3f;
    const float Lift = 0.01f;

    public LayerSet floors;

    protected override void Awake()
    {
        var from = transform.position + Vec3.UnitY * Above;
        if (!Physics.Raycast(from, -Vec3.UnitY, out var floor, Reach, floors))
        {
            gameObject.SetActive(false);
            return;
        }
        transform.position = floor.point + floor.normal * Lift;
        // Tilted onto a ramp's slope; on a level floor the axis is zero and the mark lies flat.
        var tilt = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vec3.Dot(Vec3.UnitY, floor.normal), -1f, 1f)));
        transform.rotation = Rotation.AngleAxis(tilt, Vec3.Cross(Vec3.UnitY, floor.normal));
    }
}
