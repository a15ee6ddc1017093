namespace Nightbreach.Game.Scenes.Maps;

/// <summary>The kinds of enemy a slot can hold.</summary>
public enum EnemyKind
{
    /// <summary>A patrolling soldier.</summary>
    Soldier,
}
