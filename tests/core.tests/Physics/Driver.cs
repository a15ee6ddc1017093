using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Tests.Physics;

/// <summary>Runs test code from the frame and fixed-step hooks, as game behaviours do.</summary>
public sealed class Driver : Behaviour
{
    public Action<Driver>? EveryFrame;
    public Action<Driver>? EveryStep;

    public float DeltaTime => Time.deltaTime;

    protected internal override void Update() => EveryFrame?.Invoke(this);

    protected internal override void FixedUpdate() => EveryStep?.Invoke(this);
}
