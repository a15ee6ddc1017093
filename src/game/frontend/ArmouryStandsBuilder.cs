using Nightbreach.Game.Enemies;
using Nightbreach.Game.Scenes;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// Builds the armoury's two set pieces: the gun rack on the left wall with every gun hung on it and a
/// lit stand where the browsed gun turns, and the class lineup along the right wall with a lit stand
/// where the browsed class turns. The stands hold one display per gun and per class, all hidden; the
/// menu shows the browsed one.
/// </summary>
internal static class ArmouryStandsBuilder
{
    public static readonly Vec3 GunStand = new(-5.15f, 0f, 1.25f);
    public static readonly Vec3 ClassStand = new(5.0f, 0f, 1.2f);

    const float RackScale = 1.45f;
    const float DisplayLength = 0.95f;
    const float DisplayHeight = 1.25f;
    const int RackRows = 7;

    static readonly Rgba Pegboard = new(0.3f, 0.27f, 0.22f, 1f);
    static readonly Rgba Plinth = new(0.12f, 0.125f, 0.13f, 1f);
    static readonly Rgba Stripe = new(0.95f, 0.68f, 0.2f, 1f);
    static readonly Rgba Spot = new(1f, 0.95f, 0.85f, 1f);

    public static (List<GameObject> Guns, List<GameObject> Classes) Build(Transform root, StageKit kit, MenuAssets assets)
    {
        var models = new ModelKit(kit.Materials);
        var guns = assets.Mission.Content.Guns;
        Rack(root, kit, models, guns);
        var gunDisplays = Stand(root, kit, "Gun stand", GunStand, 0.7f, 0.85f, new Vec3(-2.2f, 4.2f, -1.6f)).transform;
        gunDisplays.localPosition = GunStand + new Vec3(0f, DisplayHeight, 0f);
        // A soft light from the viewer's side, so dark steel still reads against the dark room.
        StageKit.Lamp(root, "Gun stand fill", LightType.Point, GunStand + new Vec3(1.0f, 1.9f, -1.4f), Spot, 0.9f, 3.5f);
        var gunList = guns.Select((stats, index) => GunDisplay(gunDisplays, models, stats, index, null)).ToList();

        var looks = Enumerable.Range(0, assets.Mission.Content.Classes.Count).Select(ClassOutfits.For).ToList();
        Lineup(root, kit, looks);
        var classDisplays = Stand(root, kit, "Class stand", ClassStand, 1.2f, 0.2f, new Vec3(2.6f, 4.4f, -1.8f)).transform;
        classDisplays.localPosition = ClassStand + new Vec3(0f, 0.2f, 0f);
        var classList = looks.Select((look, index) => Figure(classDisplays, "Class " + index, look, Vec3.Zero, 0f)).ToList();
        foreach (var display in gunList.Concat(classList)) display.SetActive(false);
        return (gunList, classList);
    }

    // A plinth with a yellow band under its own spot light; its child turns whatever is shown on it.
    static GameObject Stand(Transform root, StageKit kit, string name, Vec3 at, float diameter, float height, Vec3 lightFrom)
    {
        kit.Cylinder(root, name, at + new Vec3(0f, height / 2f, 0f), diameter, height, Plinth);
        kit.Cylinder(root, name + " band", at + new Vec3(0f, height - 0.03f, 0f), diameter + 0.04f, 0.04f, Stripe);
        StageKit.Lamp(root, name + " light", LightType.Spot, at + lightFrom, Spot, 2.6f, 9f, at + new Vec3(0f, 1f, 0f), 28f);
        var turning = root.gameObject.CreateChild(name + " display");
        turning.AddComponent<TurnTable>();
        return turning;
    }

    static void Rack(Transform root, StageKit kit, ModelKit models, IReadOnlyList<GunStats> guns)
    {
        kit.Box(root, "Gun rack", new Vec3(-8.9f, 2.05f, 2.1f), new Vec3(0.06f, 2.5f, 4.6f), Pegboard);
        StageKit.Lamp(root, "Rack light", LightType.Point, new Vec3(-7.2f, 3.4f, 2.1f), Spot, 0.9f, 5f);
        var rack = root.gameObject.CreateChild("Rack guns").transform;
        for (var index = 0; index < guns.Count; index++)
        {
            var column = index / RackRows;
            var row = index % RackRows;
            var hung = GunDisplay(rack, models, guns[index], index, RackScale);
            foreach (var renderer in Renderers(hung)) renderer.isStatic = true;
            // Side on to the room, muzzle towards the back wall.
            hung.transform.localPosition = new Vec3(-8.8f, 3.05f - row * 0.33f, 0.9f + column * 2.4f);
        }
    }

    static void Lineup(Transform root, StageKit kit, IReadOnlyList<SoldierLook> looks)
    {
        kit.Box(root, "Lineup step", new Vec3(7.9f, 0.08f, 3.3f), new Vec3(1.4f, 0.16f, 7.6f), Plinth);
        StageKit.Lamp(root, "Lineup light", LightType.Point, new Vec3(6.2f, 3.6f, 3.3f), Spot, 0.9f, 7f);
        for (var index = 0; index < looks.Count; index++)
            foreach (var renderer in Renderers(Figure(root, "Lineup " + index, looks[index], new Vec3(7.9f, 0.16f, 0.2f + index * 0.7f), -90f))) renderer.isStatic = true;
    }

    // A gun model without hands, centred on its holder so it turns about its middle; on the stand
    // (no scale given) every gun is shown at one length, so a pistol reads as well as a rifle.
    static GameObject GunDisplay(Transform parent, ModelKit models, GunStats stats, int index, float? scale)
    {
        var holder = parent.gameObject.CreateChild("Gun " + index);
        var model = holder.CreateChild("Model");
        GunModel.Build(models, model.transform, stats.Kind, stats.Look, hands: false);
        var bounds = Bounds(model);
        var size = scale ?? DisplayLength / MathF.Max(bounds.size.X, MathF.Max(bounds.size.Y, bounds.size.Z));
        model.transform.localPosition = -(bounds.center - holder.transform.position);
        holder.transform.localScale = new Vec3(size);
        return holder;
    }

    static Bounds Bounds(GameObject model)
    {
        var min = new Vec3(float.MaxValue);
        var max = new Vec3(float.MinValue);
        foreach (var renderer in Renderers(model))
        {
            min = Vec3.Min(min, renderer.bounds.min);
            max = Vec3.Max(max, renderer.bounds.max);
        }
        return new Bounds((min + max) / 2f, (max - min) / 2f);
    }

    static List<MeshRenderer> Renderers(GameObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers;
    }

    static GameObject Figure(Transform parent, string name, SoldierLook look, Vec3 at, float yaw)
    {
        var body = parent.gameObject.CreateChild(name);
        body.transform.localPosition = at;
        body.transform.localRotation = Rotation.Euler(0f, yaw, 0f);
        SoldierBody.Build(body, look, shotgun: false, physical: false);
        return body;
    }
}
