namespace Nightbreach.Game.Enemies;

/// <summary>A knocked-out camera's head sags on its mount, so the player sees at a glance that it is dead.</summary>
public sealed class CameraWreck : Behaviour
{
    const float SagDegrees = 35f;
    const float SagSeconds = 0.4f;

    public EnemyCam cam = null!;
    float sag;

    protected override void Update()
    {
        if (!cam.Disabled) return;
        var step = MathF.Min(SagDegrees / SagSeconds * Time.deltaTime, SagDegrees - sag);
        sag += step;
        transform.localRotation *= Rotation.Euler(step, 0f, 0f);
        if (sag >= SagDegrees) enabled = false;
    }
}
