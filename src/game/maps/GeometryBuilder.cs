using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Maps;

/// <summary>
/// Turns a map's pieces into scene objects: one object per piece, one child per primitive with its
/// tag and layer, a static renderer in its surface's material, and a collider unless it is decoration.
/// A part with mass gets a free body; walkable metal gets <see cref="MetalSurface"/> for the footsteps;
/// a breakable part becomes the intact part of a breakable wall.
/// </summary>
internal static class GeometryBuilder
{
    // The primitive cylinder mesh is 2 high; the box mesh and box collider are 1 on every side.
    static readonly Vec3 CylinderCollider = new(1f, 2f, 1f);

    public static void Build(Transform parent, MapData map, MaterialCache materials, BreakableWallTemplate walls)
    {
        var geometry = parent.gameObject.CreateChild("Geometry");
        foreach (var piece in map.Geometry)
        {
            var holder = geometry.CreateChild(piece.Name);
            foreach (var part in piece.Parts) Part(holder, part, materials, walls);
        }
    }

    static void Part(GameObject holder, MapSolid part, MaterialCache materials, BreakableWallTemplate walls)
    {
        var obj = holder.CreateChild(part.Name);
        obj.tag = part.Tag;
        obj.layer = part.Layer;
        var cylinder = part.Shape == SolidShape.Cylinder;
        obj.transform.position = part.Center;
        obj.transform.rotation = part.Rotation;
        obj.transform.localScale = cylinder ? new Vec3(part.Size.X, part.Size.Y / 2f, part.Size.Z) : part.Size;

        if (part.Renders)
        {
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.mesh = cylinder ? Meshes.Cylinder : Meshes.Box;
            renderer.material = Look(part, materials);
            renderer.isStatic = part.Mass <= 0f;
            renderer.castShadows = part.Material is not (SurfaceMaterial.Glass or SurfaceMaterial.Water or SurfaceMaterial.Lamp);
        }
        if (part.Collides)
        {
            // No cylinder shape in the physics: its box keeps the footprint for cover and shots.
            obj.AddComponent<BoxCollider>().size = cylinder ? CylinderCollider : Vec3.One;
            if (part.Mass > 0f) obj.AddComponent<Rigidbody>().mass = part.Mass;
            if (part.Layer == GameLayers.Floor && part.Material is SurfaceMaterial.Metal or SurfaceMaterial.Corrugated or SurfaceMaterial.Painted)
                obj.AddComponent<MetalSurface>();
        }
        if (part.Breakable != BreakableKind.None) walls.Build(obj, part, part.Breakable);
    }

    static Material Look(MapSolid part, MaterialCache materials) => part.Material == SurfaceMaterial.Lamp
        ? materials.Unlit(part.Color)
        // The detail is laid in world space, so it would slide over a part that moves: free bodies go plain.
        : materials.Lit(part.Color, part.Mass > 0f ? SurfaceDetail.None : Builders.MaterialPalette.Detail(part.Material));
}
