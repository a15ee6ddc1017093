using Nightbreach.Core.Objects;

namespace Nightbreach.Game.Tests.Sensors;

/// <summary>A component that is only named like the player; the wall-renderer rule must not take it for the player.</summary>
public sealed class Player : Behaviour
{
}
