/*
 * Builds the title scene in code and keeps no state of its own: everything made belongs to the
 * scene passed in. Build sets up the camera and sun, lays out the backdrop through Box, then puts
 * the canvas over it. TitleMenu is where the pieces meet: it gets the armoury, the maps, the error
 * panel and the mission label, and the start button calls it.
 */
using Nightbreach.Core.Scenes;
using Nightbreach.Core.UI;
using Nightbreach.Game.Frontend;

namespace Nightbreach.Game.Scenes;

/// <summary>
/// Scene 0 until the menu exists: a lit yard with crates, the game's name, the stored mission with its gun
/// and class, and a button that starts it, or shows on the error panel why that mission cannot be played.
/// </summary>
public static class TitleScene
{
    public static void Build(Scene scene, GameContent content)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.tag = Camera.MainCameraTag;
        camera.transform.position = new Vec3(-6f, 3.5f, -10f);
        // Aims from the current position, so the position has to be set first.
        camera.transform.LookAt(new Vec3(0f, 1f, 0f));
        camera.AddComponent<Camera>();

        var sun = scene.CreateObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.shadows = true;
        // The light travels down and towards +x and +z, away from the camera's corner, so the
        // faces the camera sees are lit.
        sun.transform.rotation = Rotation.LookRotation(new Vec3(0.5f, -0.8f, 0.6f));

        Box(scene, "Yard", new Vec3(0f, -0.05f, 0f), new Vec3(40f, 0.1f, 40f), new Rgba(0.45f, 0.46f, 0.44f, 1f));
        Box(scene, "Wall", new Vec3(0f, 2f, 6f), new Vec3(20f, 4f, 0.4f), new Rgba(0.55f, 0.5f, 0.45f, 1f));
        var crate = new Rgba(0.55f, 0.4f, 0.25f, 1f);
        Box(scene, "Crate", new Vec3(-2f, 0.6f, 1f), new Vec3(1.2f, 1.2f, 1.2f), crate);
        Box(scene, "Crate", new Vec3(-0.6f, 0.6f, 1.4f), new Vec3(1.2f, 1.2f, 1.2f), crate);
        // Rests on the other two: they are 1.2 high and centred at 0.6, so their tops are at 1.2,
        // and 1.8 - 0.6 = 1.2.
        Box(scene, "Crate", new Vec3(-1.3f, 1.8f, 1.2f), new Vec3(1.2f, 1.2f, 1.2f), crate);
        Box(scene, "Container", new Vec3(4f, 1.3f, 2f), new Vec3(2.6f, 2.6f, 6f), new Rgba(0.2f, 0.35f, 0.5f, 1f));

        var canvas = UIFactory.CreateCanvas(scene, "Title canvas", new Vec2(1920f, 1080f));
        var title = UIFactory.CreateText(canvas.transform, "Title", "NIGHTBREACH", 120);
        title.rectTransform.SetAnchors(new Vec2(0f, 0.7f), new Vec2(1f, 0.95f), new Vec2(0.5f));
        // With no extra size the text fills just its anchored band, the full width from 70% to 95%
        // of the height.
        title.rectTransform.sizeDelta = Vec2.Zero;
        title.bold = true;

        var menu = canvas.gameObject.AddComponent<TitleMenu>();
        menu.armoury = content.Armoury;
        menu.maps = content.Maps;
        menu.errorPanel = ErrorPanelBuilder.Build(scene);
        var start = UIFactory.CreateButton(canvas.transform, "Start mission", "Start mission", new Vec2(420f, 110f), 44);
        start.rectTransform.anchoredPosition = new Vec2(0f, -220f);
        start.onClick.AddListener(menu, nameof(TitleMenu.StartMission));
        menu.choice = UIFactory.CreateText(canvas.transform, "Mission", "", 36);
        menu.choice.rectTransform.SetAnchors(new Vec2(0f, 0.18f), new Vec2(1f, 0.26f), new Vec2(0.5f));
        menu.choice.rectTransform.sizeDelta = Vec2.Zero;
    }

    /// <summary>
    /// Position is the box's centre, so one standing on the ground has y at half its height. It
    /// gets a renderer but no collider, so it is scenery only.
    /// </summary>
    static void Box(Scene scene, string name, Vec3 position, Vec3 size, Rgba color)
    {
        var obj = scene.CreateObject(name);
        obj.transform.position = position;
        obj.transform.localScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Box;
        renderer.material = new Material(Shaders.Standard) { color = color };
        renderer.isStatic = true;
    }
}
