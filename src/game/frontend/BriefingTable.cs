using Nightbreach.Game.Effects;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// The briefing table's model of the chosen map: its plan raised in miniature on the table top, cut
/// above head height so the rooms lie open. A new choice replaces the model; the first is the stored
/// map. A map that could not be read leaves the table bare.
/// </summary>
public sealed class BriefingTable : Behaviour
{
    /// <summary>The table top's usable width and depth in metres.</summary>
    public Vec2 area = new(2.9f, 1.8f);

    internal Func<int, MapCut?> cuts = null!;
    internal MaterialCache materials = null!;
    public int mapCount;
    GameObject? model;
    int shown = -1;

    protected override void Start() => ShowMap(PlayerPrefs.GetIntInRange(Mission.PrefKeys.CurrentLevelIndex, 0, mapCount - 1, 0));

    /// <summary>Raises map <paramref name="index"/> on the table; bound to the map choices.</summary>
    public void ShowMap(int index)
    {
        if (index == shown || index < 0 || index >= mapCount) return;
        shown = index;
        if (model is not null) Destroy(model);
        model = null;
        if (cuts(index) is not { } cut) return;
        model = gameObject.CreateChild("Model of map " + index);
        Raise(model.transform, cut);
    }

    void Raise(Transform parent, MapCut cut)
    {
        var scale = MathF.Min(area.X / cut.Size.X, area.Y / cut.Size.Y);
        var middle = (cut.Min + cut.Max) / 2f;
        foreach (var solid in cut.Solids)
        {
            var part = parent.gameObject.CreateChild(solid.Solid.Name);
            var cylinder = solid.Solid.Shape == SolidShape.Cylinder;
            part.transform.localPosition = new Vec3(solid.Center.X - middle.X, solid.Center.Y - cut.Floor + MapCut.BaseMetres, solid.Center.Z - middle.Y) * scale;
            part.transform.localRotation = solid.Solid.Rotation;
            part.transform.localScale = (cylinder ? new Vec3(solid.Size.X, solid.Size.Y / 2f, solid.Size.Z) : solid.Size) * scale;
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.mesh = cylinder ? Meshes.Cylinder : Meshes.Box;
            var color = solid.Solid.Color;
            renderer.material = materials.Lit(new Rgba(color.r, color.g, color.b, Math.Clamp(color.a, 0.35f, 1f)));
            renderer.isStatic = true;
        }
    }
}
