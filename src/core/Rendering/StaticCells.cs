namespace Nightbreach.Core.Rendering;

/// <summary>
/// Sorts a host's renderers, frame by frame, into static cells (static, opaque, shadow-casting) and the
/// rest, and notices when a baked renderer changes what it draws.
/// </summary>
internal sealed class StaticCells
{
    readonly Dictionary<(int X, int Z), StaticCell> cells = new();

    public Dictionary<(int X, int Z), StaticCell>.ValueCollection All => cells.Values;

    /// <summary>True when <paramref name="renderer"/> belongs in a cell this frame (it must be drawable).</summary>
    public static bool Wants(MeshRenderer renderer) =>
        renderer.isStatic && renderer.castShadows && renderer.material!.color.a >= 1f;

    /// <summary>Puts the renderer in its cell, or refreshes the cell when what it draws changed since it was baked.</summary>
    public void Keep(MeshRenderer renderer)
    {
        if (renderer.Cell is { } cell)
        {
            if (renderer.BakedMesh != renderer.mesh || renderer.BakedMaterial != renderer.material || renderer.BakedMaterialVersion != renderer.material!.Version)
            {
                renderer.Bake();
                cell.Touch();
            }
            return;
        }
        var centre = renderer.bounds.center;
        var key = ((int)MathF.Floor(centre.X / StaticCell.Size), (int)MathF.Floor(centre.Z / StaticCell.Size));
        if (!cells.TryGetValue(key, out cell))
        {
            cell = new StaticCell(key);
            cells[key] = cell;
        }
        renderer.Cell = cell;
        renderer.Bake();
        cell.Add(renderer);
    }

    /// <summary>Takes the renderer out of its cell, if it is in one; an emptied cell is dropped.</summary>
    public void Release(MeshRenderer renderer)
    {
        if (renderer.Cell is not { } cell) return;
        renderer.Cell = null;
        cell.Remove(renderer);
        if (cell.members.Count == 0) cells.Remove(cell.Key);
    }
}
