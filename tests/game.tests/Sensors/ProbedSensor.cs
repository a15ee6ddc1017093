using Nightbreach.Core.Objects;
using Nightbreach.Core.Physics;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Tests.Sensors;

/// <summary>A sensor whose trigger reports a test can also send by hand, for reports the physics layer never makes.</summary>
public sealed class ProbedSensor : DetectObstruction
{
    public void Enter(Collider other) => OnTriggerEnter(other);

    public void Exit(Collider other) => OnTriggerExit(other);
}
