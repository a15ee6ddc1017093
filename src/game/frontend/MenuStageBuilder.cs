/*
 * Builds the menu's room as scene objects and hands back what the running menu drives: the
 * camera's animator, the briefing table and the display models. Build sets the ambient light on
 * the stage's root, then passes that root and one shared StageKit through the room, the table and
 * the armoury stands. The camera rig is made last, outside that root, and takes its views from
 * MenuCameraAnimations. Positions here are tied to those views, so a set piece moved without its
 * view drifts out of the picture.
 */
using Nightbreach.Core.Scenes;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// Builds the menu's staged room, lit by lamps alone: the briefing table with its map model in the
/// middle, the gun rack and its stand on the left, the class lineup and its stand on the right, and
/// the camera that glides between them.
/// </summary>
internal static class MenuStageBuilder
{
    static readonly Rgba Concrete = new(0.25f, 0.255f, 0.26f, 1f);
    static readonly Rgba WallPaint = new(0.2f, 0.215f, 0.23f, 1f);
    static readonly Rgba Ceiling = new(0.1f, 0.105f, 0.11f, 1f);
    static readonly Rgba TableWood = new(0.24f, 0.2f, 0.16f, 1f);
    static readonly Rgba Steel = new(0.16f, 0.17f, 0.18f, 1f);
    static readonly Rgba LampLight = new(1f, 0.86f, 0.66f, 1f);
    static readonly Rgba CoolLight = new(0.72f, 0.82f, 1f, 1f);
    static readonly Rgba LampGlow = new(1f, 0.93f, 0.78f, 1f);

    public static MenuStage Build(Scene scene, MenuAssets assets)
    {
        var root = scene.CreateObject("Stage").transform;
        var kit = new StageKit(assets.Mission.Materials);
        var lighting = root.gameObject.AddComponent<LightingSet>();
        lighting.ambient = new Rgba(0.2f, 0.21f, 0.24f, 1f);
        Room(root, kit);
        var table = Table(root, kit, assets);
        var stands = ArmouryStandsBuilder.Build(root, kit, assets);
        return new MenuStage(MenuCamera(scene), table, stands.Guns, stands.Classes);
    }

    static Animator MenuCamera(Scene scene)
    {
        var rig = scene.CreateObject("Menu camera");
        var cameraObject = rig.CreateChild("Camera");
        cameraObject.tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        // Framing works out its sideways turn from this same constant; another angle here would
        // put the subjects elsewhere on the screen.
        camera.fieldOfView = MenuCameraAnimations.FieldOfView;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 60f;
        // The first view is Main, the controller's starting state, so the pose set here agrees
        // with the first animated one to within the drift (7.5 mm). Keep Main first in Views.
        var (_, from, subject, screenX) = MenuCameraAnimations.Views[0];
        cameraObject.transform.localPosition = from;
        // Main asks for 0.6 across the screen, which turns the camera about 9.4 degrees left of
        // its subject so that the subject appears right of centre.
        cameraObject.transform.localRotation = MenuCameraAnimations.Framing(from, subject, screenX);
        var animator = rig.AddComponent<Animator>();
        // The camera is a direct child of the animator's object, so its name alone is its path;
        // nested deeper, it would need the longer path.
        animator.runtimeAnimatorController = MenuCameraAnimations.Build(cameraObject.name);
        return animator;
    }

    static void Room(Transform root, StageKit kit)
    {
        // The floor's top lies at y = 0, the height everything else stands on. Walls run from -0.1
        // to 5.3, overlapping floor and ceiling so no gap shows at the edges.
        kit.Box(root, "Floor", new Vec3(0f, -0.1f, 0.5f), new Vec3(18f, 0.2f, 16f), Concrete);
        kit.Box(root, "Back wall", new Vec3(0f, 2.6f, 7.6f), new Vec3(18f, 5.4f, 0.3f), WallPaint);
        kit.Box(root, "Left wall", new Vec3(-9.1f, 2.6f, 0.5f), new Vec3(0.3f, 5.4f, 16f), WallPaint);
        kit.Box(root, "Right wall", new Vec3(9.1f, 2.6f, 0.5f), new Vec3(0.3f, 5.4f, 16f), WallPaint);
        kit.Box(root, "Front wall", new Vec3(0f, 2.6f, -7.6f), new Vec3(18f, 5.4f, 0.3f), WallPaint);
        kit.Box(root, "Ceiling", new Vec3(0f, 5.3f, 0.5f), new Vec3(18f, 0.2f, 16f), Ceiling);
        kit.Box(root, "Skirting", new Vec3(0f, 0.12f, 7.42f), new Vec3(18f, 0.24f, 0.06f), Steel);
        // A wall board of the operation behind the table, and crates stacked in the corners.
        kit.Box(root, "Board", new Vec3(0.4f, 2.35f, 7.4f), new Vec3(4.6f, 2.1f, 0.06f), new Rgba(0.13f, 0.16f, 0.14f, 1f));
        // Set 4 cm behind the board and 10 cm wider on each side, so only a border of it shows.
        kit.Box(root, "Board frame", new Vec3(0.4f, 2.35f, 7.44f), new Vec3(4.8f, 2.3f, 0.04f), Steel);
        var crate = new Rgba(0.36f, 0.3f, 0.2f, 1f);
        kit.Box(root, "Crate", new Vec3(-7.6f, 0.45f, 6.5f), new Vec3(0.9f, 0.9f, 0.9f), crate, 12f);
        kit.Box(root, "Crate", new Vec3(-6.6f, 0.4f, 6.7f), new Vec3(0.8f, 0.8f, 0.8f), crate, -8f);
        // Rests on the first crate: its underside is at 1.25 - 0.35 = 0.9, that crate's top.
        kit.Box(root, "Crate", new Vec3(-7.3f, 1.25f, 6.6f), new Vec3(0.7f, 0.7f, 0.7f), crate, 30f);
        kit.Box(root, "Locker", new Vec3(7.9f, 1.0f, 6.8f), new Vec3(1.2f, 2.0f, 0.6f), Steel);
        foreach (var x in new[] { -5f, 0f, 5f })
            kit.Glow(root, "Ceiling light", new Vec3(x, 5.18f, 3.5f), new Vec3(1.4f, 0.05f, 0.3f), LampGlow);
        StageKit.Lamp(root, "Room light", LightType.Point, new Vec3(0f, 4.6f, 4.5f), CoolLight, 0.5f, 14f);
        StageKit.Lamp(root, "Front light", LightType.Point, new Vec3(0f, 3.6f, -4.5f), CoolLight, 0.35f, 10f);
    }

    static BriefingTable Table(Transform root, StageKit kit, MenuAssets assets)
    {
        var table = root.gameObject.CreateChild("Briefing table").transform;
        // The MissionMenu view aims at (0, 0.95, 1.6), exactly where the map model ends up; move
        // the two together.
        table.localPosition = new Vec3(0f, 0f, 1.6f);
        kit.Box(table, "Top", new Vec3(0f, 0.88f, 0f), new Vec3(3.2f, 0.08f, 2.1f), TableWood);
        kit.Box(table, "Rim", new Vec3(0f, 0.93f, 0f), new Vec3(3.26f, 0.03f, 2.16f), Steel);
        // Its top, at 0.95, stands 5 mm above the rim, which keeps the two surfaces from
        // coinciding.
        kit.Box(table, "Bed", new Vec3(0f, 0.945f, 0f), new Vec3(3.0f, 0.01f, 1.9f), new Rgba(0.06f, 0.07f, 0.08f, 1f));
        foreach (var (x, z) in new[] { (-1.45f, -0.9f), (1.45f, -0.9f), (-1.45f, 0.9f), (1.45f, 0.9f) })
            kit.Box(table, "Leg", new Vec3(x, 0.42f, z), new Vec3(0.1f, 0.84f, 0.1f), Steel);
        kit.Cylinder(table, "Lamp shade", new Vec3(0f, 3.05f, 0f), 0.7f, 0.3f, Steel);
        kit.Glow(table, "Lamp bulb", new Vec3(0f, 2.88f, 0f), new Vec3(0.34f, 0.04f, 0.34f), LampGlow);
        // Reaches from y = 3.2 up to 5.2, the underside of the ceiling.
        kit.Box(table, "Lamp cord", new Vec3(0f, 4.2f, 0f), new Vec3(0.03f, 2.0f, 0.03f), Steel);
        StageKit.Lamp(table, "Table lamp", LightType.Spot, new Vec3(0f, 2.85f, 0f), LampLight, 2.2f, 6f, new Vec3(0f, 0f, 0.01f), 75f);

        var model = table.gameObject.CreateChild("Map model");
        // The model's origin sits on the top of the bed; change both heights together.
        model.transform.localPosition = new Vec3(0f, 0.95f, 0f);
        var briefing = model.AddComponent<BriefingTable>();
        briefing.cuts = assets.Cut;
        briefing.materials = assets.Mission.Materials;
        briefing.mapCount = MapCatalog.Count;
        return briefing;
    }
}
