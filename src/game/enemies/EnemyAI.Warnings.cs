using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Enemies;

public sealed partial class EnemyAI
{
    // Each warning this soldier gives has its own number, so a soldier it tells knows whether it was told this one.
    int warningsGiven;
    EnemyAI? lastWarner;
    int lastWarning;
    // The soldiers of this soldier's level, or null when it has none: then every warning is searched for.
    SoldierRoll? comrades;

    void JoinComrades()
    {
        comrades = levelholder?.Soldiers;
        if (comrades is not null) comrades.Join(this);
        else FindObjectOfType<LevelHolder>()?.Soldiers.MissOne();
    }

    void LeaveComrades() => comrades?.Leave(this);

    // An enemy is told when any of its colliders is in range, and once however many are: telling it again
    // changes nothing it does, and in a crowd each of its limbs would schedule one more end of the look.
    // When every soldier of the level is engaging, which a firefight soon comes to, none would turn, so the
    // crowd's limbs are not searched at every shot; the world still takes in what joined, as the search would.
    void WarnLocation(Vec3 loc, float distance)
    {
        if (comrades is { } roll && !roll.AnyListening())
        {
            Physics.SyncPending();
            return;
        }
        var warning = ++warningsGiven;
        Physics.OverlapSphere(transform.position, distance, LayerSet.Everything, nearby);
        foreach (var collider in nearby)
        {
            if (collider.GetComponentInParent<EnemyAI>() is not { } enemy || (enemy.lastWarner == this && enemy.lastWarning == warning)) continue;
            enemy.lastWarner = this;
            enemy.lastWarning = warning;
            enemy.LookAt(loc);
        }
    }

    void WarnPlayerLocation() => WarnLocation(player.transform.position, WarnPlayerDistance);
}
