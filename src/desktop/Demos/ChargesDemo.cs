using Nightbreach.Core.Input;
using Nightbreach.Core.Scenes;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Desktop.Demos;

/// <summary>
/// The charges in the real game, on the House by day: the mission scene as the game builds it, emptied
/// of soldiers, and a fixed script (<see cref="ChargesShowcase"/>) that breaches the kitchen wall, looks
/// at its rubble, at a mine in the front garden, throws a grenade at the front of the house and an EMP at the mine. Like
/// <c>--scene 1</c> it stores the mission's choices in the profile; give it a profile of its own.
/// </summary>
public static class ChargesDemo
{
    const int House = 5;
    const int Hard = 2;
    // The class with a grenade, a flashbang and a breach charge on keys 1, 2 and 3.
    const int Breacher = 9;

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var prefs = scene.Host.Prefs;
        prefs.SetInt(PrefKeys.CurrentLevelIndex, House);
        prefs.SetInt(PrefKeys.CurrentDay, 0);
        prefs.SetInt(PrefKeys.CurrentDifficulty, Hard);
        prefs.SetInt(PrefKeys.CurrentGun, 0);
        prefs.SetInt(PrefKeys.CurrentClass, Breacher);
        MissionScene.Build(scene, new MissionAssets());
        var keys = new ScriptedInput();
        scene.Host.Input.AddSource(keys);
        scene.CreateObject("Showcase").AddComponent<ChargesShowcase>().keys = keys;
    }
}
