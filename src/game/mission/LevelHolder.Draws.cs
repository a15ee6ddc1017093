namespace Nightbreach.Game.Mission;

public sealed partial class LevelHolder
{
    // A level without a difficulty keeps every trap.
    void RemoveTraps()
    {
        i = Traps.Count;
        b = Difficulty?.TrapsToRemove(i) ?? 0;
        Draw(Traps, fromActive: true, "traps to remove");
    }

    // A level without a difficulty fills every enemy slot.
    void PlaceEnemies()
    {
        i = Enemies.Count;
        b = Difficulty?.EnemiesToPlace(i) ?? i;
        Draw(Enemies, fromActive: false, "enemies to place");
    }

    // Draws random entries until b of them were eligible (active traps, inactive slots) and switches
    // each. A map that breaks that assumption (a trap left inactive, a slot left active, a duplicate or
    // nested entry) would keep this drawing for ever, so it stops once nothing eligible is left.
    void Draw(List<GameObject> entries, bool fromActive, string what)
    {
        o = 0;
        while (o < b)
        {
            if (!AnyEligible(entries, fromActive))
            {
                Debug.LogWarning($"Map '{name}': {b} {what}, but only {o} could be; the map's list does not hold enough.");
                return;
            }
            var entry = entries[Random.Range(0, i)];
            if (entry.Exists() && entry.activeInHierarchy == fromActive)
            {
                entry.SetActive(!fromActive);
                o++;
            }
        }
    }

    static bool AnyEligible(List<GameObject> entries, bool fromActive)
    {
        foreach (var entry in entries)
            if (entry.Exists() && entry.activeInHierarchy == fromActive) return true;
        return false;
    }
}
