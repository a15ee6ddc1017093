using Nightbreach.Core.Scenes;
using Nightbreach.Game.Frontend;

namespace Nightbreach.Game.Scenes;

/// <summary>
/// Builds the menu scene (scene 0): the staged room with its camera, the menu and its panels, the
/// supply-drop control with the game's own break provider, and the map models and pictures.
/// </summary>
/// <remarks>
/// The break provider is chosen here alone: the menu and its control know only <see cref="IRewardedAdService"/>.
/// </remarks>
public static class MenuScene
{
    public static void Build(Scene scene, MenuAssets assets)
    {
        var content = assets.Mission.Content;
        if (!assets.WarningsLogged)
        {
            foreach (var problem in content.Links.Problems) scene.Host.Log.LogWarning(problem);
            assets.WarningsLogged = true;
        }
        // The mission's sounds are made while the player is in the menu, so starting a mission does not wait for them.
        assets.Mission.Sounds.PrepareInBackground();
        var menu = scene.CreateObject("Menu").AddComponent<ManagerMenu>();
        menu.links = content.Links;
        menu.maps = content.Maps;
        menu.errorPanel = ErrorPanelBuilder.Build(scene);
        var stage = MenuStageBuilder.Build(scene, assets);
        menu.CamAnims = stage.Camera;
        menu.Guns = stage.GunDisplays;
        menu.Classesw = stage.ClassDisplays;
        var ads = RewardedControlBuilder.Build(scene, SupplyDropBuilder.Build(scene, content.SupplyDrop), isMenu: true);
        MenuScreensBuilder.Build(scene, menu, ads, stage.Table, assets);
    }
}
