using Nightbreach.Core.Objects;

namespace Nightbreach.Game.Tests.Enemies;

/// <summary>Stands in for the player component above a player-mounted sensor; the sensor looks for it by name.</summary>
public sealed class Player : Behaviour
{
}
