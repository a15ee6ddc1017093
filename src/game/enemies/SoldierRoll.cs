namespace Nightbreach.Game.Enemies;

/// <summary>
/// The soldiers awake under one level state, so a warning can tell at once whether any of them would still
/// turn to it. A soldier of the same scene outside the level leaves the roll incomplete, and then every
/// warning is searched for as if someone might listen.
/// </summary>
public sealed class SoldierRoll
{
    readonly List<EnemyAI> soldiers = new();
    bool incomplete;

    public void Join(EnemyAI soldier) => soldiers.Add(soldier);

    public void Leave(EnemyAI soldier) => soldiers.Remove(soldier);

    /// <summary>Marks that a soldier of the scene is not on the roll.</summary>
    public void MissOne() => incomplete = true;

    /// <summary>
    /// True when some soldier may turn to a warning: one that is not engaging (see <see cref="EnemyAI.LookAt"/>)
    /// and is active, since an inactive one has no collider in the world to be found by.
    /// </summary>
    public bool AnyListening()
    {
        if (incomplete) return true;
        foreach (var soldier in soldiers)
            if (!soldier.ShootingPlayer && soldier.gameObject.activeInHierarchy) return true;
        return false;
    }
}
