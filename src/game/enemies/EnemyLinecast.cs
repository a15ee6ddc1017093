namespace Nightbreach.Game.Enemies;

/// <summary>A marker a scene may put on any object; it has no fields and does nothing.</summary>
public sealed class EnemyLinecast : Behaviour
{
}
