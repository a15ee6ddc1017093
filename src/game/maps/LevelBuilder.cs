using Nightbreach.Core.Scenes;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Maps;

/// <summary>
/// Makes one map object of the mission scene from its loaded map: the level state, the geometry, the
/// day and night lighting, the breakable walls, the trap slots (all active, each holding its mine, camera or dummy) and the enemy slots (all inactive, each holding
/// a soldier), and the player's start. The map starts inactive; the mission manager activates the chosen one.
/// </summary>
internal static class LevelBuilder
{
    public static LevelHolder Build(Scene scene, MapData map, Manager manager, GameObject alert2, GameObject alert3, MaterialCache materials, EnemyTemplate soldiers, TrapTemplates traps, BreakableWallTemplate walls)
    {
        var root = scene.CreateObject(map.Name);
        root.SetActive(false);
        var level = root.AddComponent<LevelHolder>();
        var spawn = root.AddComponent<PlayerSpawn>();
        spawn.feet = map.PlayerStart.Position;
        spawn.yaw = map.PlayerStart.Yaw;

        GeometryBuilder.Build(root.transform, map, materials, walls);
        level.MorningLight = LightingBuilder.Build(root.transform, "Morning light", map.Day);
        level.NightLight = LightingBuilder.Build(root.transform, "Night light", map.Night);
        // The level state switches one of the two on before the first frame.
        level.NightLight.SetActive(false);

        var trapSlots = root.CreateChild("Traps");
        foreach (var slot in map.Traps)
        {
            var trap = Slot(trapSlots, slot.Name, slot.Position, slot.Rotation);
            traps.Build(trap, slot);
            level.Traps.Add(trap);
        }
        var enemies = root.CreateChild("Enemies");
        foreach (var slot in map.Enemies)
        {
            var enemy = Slot(enemies, slot.Name, slot.Position, Rotation.Euler(0f, slot.Yaw, 0f));
            enemy.SetActive(false);
            soldiers.Build(enemy, slot);
            level.Enemies.Add(enemy);
        }

        level.manager = manager;
        level.FloorWallLayer = GameLayers.FloorWallLayer;
        level.Alert2 = alert2;
        level.Alert3 = alert3;
        return level;
    }

    static GameObject Slot(GameObject parent, string name, Vec3 position, Quat rotation)
    {
        var slot = parent.CreateChild(name);
        slot.transform.SetPositionAndRotation(position, rotation);
        return slot;
    }
}
