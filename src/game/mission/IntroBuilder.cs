using Nightbreach.Core.Scenes;
using Nightbreach.Core.UI;
using Nightbreach.Game.Hud;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Mission;

/// <summary>
/// Makes the intro object: a camera drawn over the player's (a higher depth) that the intro animator
/// flies along each map's intro path, one state per map ("IntroWarehouse" … "IntroHouse"), and the
/// mission's name over the fade. The manager hides the whole object when the mission starts.
/// </summary>
internal static class IntroBuilder
{
    public const string IntroPrefix = "Intro";
    public const string Idle = "Idle";

    public static (Animator Animator, Text Title) Build(Scene scene, IEnumerable<MapData> maps)
    {
        var root = scene.CreateObject(IntroPrefix);
        var cameraObject = root.CreateChild("Intro camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.depth = 1f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 400f;
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Flights(maps, cameraObject.name);

        var canvas = UIFactory.CreateCanvas(scene, "Intro canvas", HudLayout.Reference, sortingOrder: 5);
        canvas.transform.SetParent(root.transform, worldPositionStays: false);
        var title = Pins.Label(canvas.transform, "Mission name", "", 84, new Vec2(0.5f, 0f), new Vec2(0f, 150f), new Vec2(1600f, 120f), TextAnchor.MiddleCenter);
        title.bold = true;
        return (animator, title);
    }

    static AnimatorController Flights(IEnumerable<MapData> maps, string cameraPath)
    {
        var controller = new AnimatorController("IntroScene");
        var camera = controller.Target(cameraPath);
        var layer = controller.AddLayer("Base", Idle);
        layer.Loop(Idle, 1f);
        foreach (var map in maps)
        {
            var path = map.Intro;
            layer.Hold(IntroPrefix + map.Name, path.Duration, (pose, t) =>
            {
                var (position, rotation) = path.Sample(t * path.Duration);
                pose.SetPosition(camera, position);
                pose.SetRotation(camera, rotation);
            });
        }
        return controller;
    }
}
