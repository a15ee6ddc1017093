using System.Text;
using Nightbreach.Game.Bot;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Tests.Maps.Support;

/// <summary>
/// A plan of a map as text, one character per half metre, +Z up the page and +X to the right:
/// '#' a collider at chest height over the ground, '.' floor the player reached, '^' a reached
/// floor above 1 m, 'S' the start, 'E' an enemy slot, 'T' a trap slot, '!' a leak.
/// </summary>
internal static class TopDownPlot
{
    const float Scale = 0.5f;

    public static string Draw(MapData map, NavGrid grid)
    {
        var solids = map.Solids.Where(s => s.Collides).Select(s => new SolidGeometry(s)).ToList();
        var min = solids.Aggregate(new Vec3(float.MaxValue), (m, s) => Vec3.Min(m, s.Min));
        var max = solids.Aggregate(new Vec3(float.MinValue), (m, s) => Vec3.Max(m, s.Max));
        var width = (int)((max.X - min.X) / Scale) + 1;
        var height = (int)((max.Z - min.Z) / Scale) + 1;
        var cells = new char[height, width];
        for (var row = 0; row < height; row++)
            for (var col = 0; col < width; col++)
            {
                var p = new Vec3(min.X + col * Scale, 1.2f, min.Z + row * Scale);
                cells[row, col] = solids.Any(s => s.Solid.Layer != MapLayers.Bounds && s.Distance(p) <= 0f) ? '#' : ' ';
            }

        void Mark(Vec3 p, char c)
        {
            var col = (int)MathF.Round((p.X - min.X) / Scale);
            var row = (int)MathF.Round((p.Z - min.Z) / Scale);
            if (row >= 0 && row < height && col >= 0 && col < width) cells[row, col] = c;
        }

        foreach (var p in grid.Positions.OrderBy(p => p.Y)) Mark(p, p.Y > 1f ? '^' : '.');
        foreach (var trap in map.Traps) Mark(trap.Position, 'T');
        foreach (var enemy in map.Enemies) Mark(enemy.Position, 'E');
        foreach (var leak in grid.Leaks) Mark(leak, '!');
        Mark(map.PlayerStart.Position, 'S');

        var text = new StringBuilder();
        text.AppendLine($"{map.Name}: x {min.X:0} to {max.X:0}, z {min.Z:0} to {max.Z:0}");
        for (var row = height - 1; row >= 0; row--)
        {
            for (var col = 0; col < width; col++) text.Append(cells[row, col]);
            text.AppendLine();
        }
        return text.ToString();
    }
}
