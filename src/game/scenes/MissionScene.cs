using Nightbreach.Core.Input;
using Nightbreach.Core.Scenes;
using Nightbreach.Core.UI;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Frontend;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Hud;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Options;
using Nightbreach.Game.Players;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Scenes;

/// <summary>
/// Builds the mission scene (scene 1) the way an editor would have authored it: the mission manager
/// with every reference it needs, the audio catalogue, the HUD and the on-screen controls, the pause
/// and end screens with the rewarded break that doubles a reward, the player with its thirteen guns,
/// the intro, the fade overlay and the chosen map. When the chosen map could not be used, the scene is
/// the error panel alone.
/// </summary>
/// <remarks>
/// The manager is made first, so it awakens first: it activates the chosen gun and map (both made
/// inactive here), and the other objects of the scene awaken after it, all before any first frame.
/// Only the chosen map is built: six maps are thousands of objects, and a mission plays one.
/// </remarks>
public static class MissionScene
{
    public static void Build(Scene scene, MissionAssets assets)
    {
        var content = assets.Content;
        var maps = content.Maps;
        GameLayers.ApplyCollisionMatrix(scene.Host.Physics);
        // The manager reads the same stored index with the same fallback.
        var chosen = scene.Host.Prefs.GetIntInRange(PrefKeys.CurrentLevelIndex, 0, maps.Count - 1, 0);
        if (maps.Problem(chosen) is { } problem)
        {
            // Only this mission is out of play: the scene says why and leads back to the menu.
            var night = scene.Host.Prefs.GetInt(PrefKeys.CurrentDay) == 1;
            UnplayableMission.Show(ErrorPanelBuilder.BuildScene(scene), chosen, night, problem);
            return;
        }
        var manager = scene.CreateObject("Manager").AddComponent<Manager>();
        AudioCatalogue.Build(scene, assets.Sounds);
        var hud = HudBuilder.Build(scene, manager);
        var touch = TouchHudBuilder.Build(hud.Canvas.transform, content.TouchLayouts);
        var player = PlayerBuilder.Build(scene, hud, assets.Sounds, new ModelKit(assets.Materials));
        hud.Rounds.player = player.Player;
        var remote = RemoteViewHudBuilder.Build(hud.Canvas.transform, hud.Crosshair);
        remote.player = player.Player;
        var ads = RewardedControlBuilder.Build(scene, SupplyDropBuilder.Build(scene, content.SupplyDrop), isMenu: false);
        var end = EndScreenBuilder.Build(scene, manager, player.Controller, ads);
        var options = Settings(scene, assets, hud, touch, end, manager, player.Controller);
        remote.options = options;
        Abilities(hud, touch, player.Player, options);
        var guns = Guns(player, hud, assets);
        var (intro, missionName) = IntroBuilder.Build(scene, maps.Playable);
        var fade = scene.CreateObject("Fade").AddComponent<PostProcessing>();
        fade.colorize = new Color32(0, 0, 0, 255);
        // The manager reads the same stored difficulty when it wakes; the soldiers are armed for it as they are built.
        var difficulty = Difficulty.FromIndex(scene.Host.Prefs.GetInt(PrefKeys.CurrentDifficulty));
        var soldiers = new EnemyTemplate(assets.Sounds, content.Soldiers.For(difficulty));
        // Only the chosen map is built; the others stay null in the manager's list, which keeps its indices by map.
        var traps = new TrapTemplates(assets.Materials, assets.Sounds);
        var walls = new BreakableWallTemplate(assets.Materials, assets.Sounds);
        var levels = Enumerable.Range(0, maps.Count)
            .Select(index => index == chosen ? LevelBuilder.Build(scene, maps[index], manager, hud.Alert2, hud.Alert3, assets.Materials, soldiers, traps, walls) : null)
            .ToList();

        manager.pause = end.Pause;
        manager.TouchHud = touch.TouchHud;
        manager.TouchHudDefault = touch.TouchHudDefault;
        manager.LevelName = hud.LevelName;
        manager.LevelFinishText = end.LevelFinishText;
        manager.MoneyEarned = end.MoneyEarned;
        manager.Mission1 = end.Mission1;
        manager.Mission2 = end.Mission2;
        manager.Mission3 = end.Mission3;
        manager.MissionComplete = end.MissionComplete;
        manager.DoubleMoneyOffer = end.DoubleMoney;
        manager.sl = fade;
        manager.IntroScene = intro;
        manager.startingObjects = [hud.Hud, touch.Root];
        // The HUD appears whole as the intro hands over; its icons are uploaded during the intro instead.
        scene.Host.UI.KeepReadyWhileHidden(hud.Hud);
        manager.LevelNameIntro = missionName;
        manager.EnemyLeftText = hud.EnemiesLeft;
        manager.levels = levels;
        manager.SunsetMaterial = Skies.Sunset();
        manager.NightMaterial = Skies.Night();
        manager.Guns = guns;
        manager.Ability1 = touch.Ability1;
        manager.Ability2 = touch.Ability2;
        manager.Ability3 = touch.Ability3;
        manager.classes = content.Classes;
        GadgetTable.Standard.GiveIcons(manager);
        GadgetTable.Standard.GiveTemplates(player.Player, assets.Materials, assets.Sounds);
    }

    // The HUD's ability strip reads the player's amounts, takes its icons from the on-screen buttons and
    // names the keys the player bound to the abilities.
    static void Abilities(HudParts hud, TouchParts touch, Player player, DesktopOptions options)
    {
        TouchButton[] buttons = [touch.Ability1, touch.Ability2, touch.Ability3];
        for (var i = 0; i < hud.Abilities.Length; i++)
        {
            hud.Abilities[i].player = player;
            hud.Abilities[i].source = buttons[i];
            var hint = hud.Abilities[i].keyCaption!.gameObject.AddComponent<KeyHint>();
            hint.options = options;
            hint.action = "Ability" + (i + 1);
        }
    }

    // The settings place the touch controls on the player's layout and give the pause panel its settings screen.
    static DesktopOptions Settings(Scene scene, MissionAssets assets, HudParts hud, TouchParts touch, EndScreenParts end, Manager manager, RigidbodyFirstPersonController controller)
    {
        var settings = SettingsScreenBuilder.Build(scene, menu: false, assets.Content.TouchLayouts, assets.Sounds);
        SettingsWiring.AddPlaceholders(settings.Settings, hud.Canvas.transform, assets.Content.TouchLayouts.TouchHud);
        settings.Settings.TouchUiRoot = touch.TouchHud;
        settings.Screen.returnTo = end.Pause;
        settings.Screen.GetComponent<CursorRelease>()!.controller = controller;
        end.PauseSettings.onClick.AddListener(settings.Screen, nameof(SettingsScreen.Open));
        var key = manager.gameObject.AddComponent<PauseKey>();
        key.manager = manager;
        key.settings = settings.Screen;
        key.controller = controller;
        return settings.Options;
    }

    static List<GameObject> Guns(PlayerParts player, HudParts hud, MissionAssets assets)
    {
        var effects = new GunEffects(assets.Materials, assets.Sounds);
        var builder = new GunBuilder(new ModelKit(assets.Materials), effects);
        var rig = new GunRig(player.Camera, player.Shaker, player.Hearing, hud.Crosshair, hud.Reserve, effects.BulletImpact(), effects.BloodImpact());
        return assets.Content.Guns.Select((stats, index) => builder.Build(player.Weapons, index, stats, rig).gameObject).ToList();
    }
}
