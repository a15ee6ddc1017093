using Nightbreach.Core.Randomness;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// Turns a map's breakable part into a breakable wall: the part stays as the intact main part, and the
/// wall gets its hidden fragments, cut in uneven rows like rubble (or shards, for glass), each a box
/// with its own light body. A glass wall also gets its shattering sound and its noise.
/// </summary>
/// <remarks>The cuts are drawn from a source seeded by the part's place, so a map breaks the same way every time.</remarks>
internal sealed class BreakableWallTemplate(MaterialCache materials, GameSounds sounds)
{
    const float RubbleCell = 0.33f;
    const float ShardCell = 0.3f;
    const int MostPieces = 36;
    const float Gap = 0.01f;
    const float RubbleDensity = 60f;
    const float GlassDensity = 250f;
    const float LightestPiece = 0.15f;

    /// <summary>Wraps <paramref name="mainpart"/>, built from <paramref name="part"/>, in a breakable wall of <paramref name="kind"/>.</summary>
    public BreakableWall Build(GameObject mainpart, MapSolid part, BreakableKind kind)
    {
        var glass = kind == BreakableKind.Glass;
        var wall = mainpart.scene.CreateObject("Breakable " + part.Name, mainpart.transform.parent);
        wall.transform.SetPositionAndRotation(part.Center, part.Rotation);
        mainpart.transform.SetParent(wall.transform, worldPositionStays: true);

        var breakable = wall.AddComponent<BreakableWall>();
        breakable.IsGlass = glass;
        breakable.mainpart = mainpart;
        breakable.parts = Pieces(wall, part, glass);
        if (glass)
        {
            var source = wall.AddComponent<AudioSource>();
            source.clip = sounds.Get(SoundNames.GlassBreak);
            source.playOnAwake = false;
            source.spatialBlend = 1f;
            source.maxDistance = 45f;
            source.outputAudioMixerGroup = sounds.World;
            wall.AddComponent<SoundCamshakeRadius>();
        }
        return breakable;
    }

    GameObject[] Pieces(GameObject wall, MapSolid part, bool glass)
    {
        var random = new RandomSource(Seed(part.Center));
        var size = part.Size;
        // The thinnest extent is the wall's thickness; the other two are cut into rows of pieces.
        var thin = size.X <= size.Y && size.X <= size.Z ? 0 : size.Y <= size.Z ? 1 : 2;
        var (across, up) = thin switch { 0 => (2, 1), 1 => (0, 2), _ => (0, 1) };
        var width = Axis(size, across);
        var height = Axis(size, up);
        var cell = MathF.Max(glass ? ShardCell : RubbleCell, MathF.Sqrt(width * height / MostPieces));
        var rows = Math.Max(2, (int)MathF.Round(height / cell));
        var columns = Math.Max(2, (int)MathF.Round(width / cell));
        var looks = glass
            ? new[] { materials.Lit(part.Color) }
            : new[] { materials.Lit(part.Color), materials.Lit(Shade(part.Color, 0.85f)), materials.Lit(Shade(part.Color, 0.7f)) };

        var pieces = new List<GameObject>();
        var rowHeight = height / rows;
        for (var row = 0; row < rows; row++)
        {
            var cuts = Cuts(random, columns, width);
            for (var column = 0; column < columns; column++)
            {
                var from = cuts[column];
                var to = cuts[column + 1];
                var center = Vec3.Zero;
                center = With(center, across, (from + to) / 2f - width / 2f);
                center = With(center, up, (row + 0.5f) * rowHeight - height / 2f);
                var extent = Vec3.Zero;
                extent = With(extent, across, to - from - Gap);
                extent = With(extent, up, rowHeight - Gap);
                extent = With(extent, thin, Axis(size, thin) * random.Range(0.75f, 1f));
                pieces.Add(Piece(wall, center, extent, With(Vec3.Zero, thin, 1f), looks[random.Range(0, looks.Length)], glass, random));
            }
        }
        return pieces.ToArray();
    }

    static GameObject Piece(GameObject wall, Vec3 center, Vec3 extent, Vec3 normal, Material look, bool glass, RandomSource random)
    {
        var piece = wall.CreateChild(glass ? "Shard" : "Fragment");
        // Inside the main part until it goes: these layers pass through walls so the two do not fight.
        piece.layer = glass ? GameLayers.Shards : GameLayers.FreshDebris;
        piece.transform.localPosition = center;
        // Shards come out tilted a little, like broken glass; rubble keeps its face.
        if (glass) piece.transform.localRotation = Rotation.Euler(random.Range(-8f, 8f), random.Range(-8f, 8f), random.Range(-30f, 30f));
        piece.transform.localScale = extent;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.mesh = Meshes.Box;
        renderer.material = look;
        renderer.castShadows = !glass;
        piece.AddComponent<BoxCollider>();
        var body = piece.AddComponent<Rigidbody>();
        body.mass = MathF.Max(LightestPiece, extent.X * extent.Y * extent.Z * (glass ? GlassDensity : RubbleDensity));
        body.angularDrag = 0.2f;
        piece.AddComponent<Crumble>().across = normal;
        piece.SetActive(false);
        return piece;
    }

    // Column edges of one row: evenly spaced, each inner edge moved by up to a third of a column.
    static float[] Cuts(RandomSource random, int columns, float width)
    {
        var cuts = new float[columns + 1];
        var step = width / columns;
        for (var i = 1; i < columns; i++) cuts[i] = i * step + random.Range(-step / 3f, step / 3f);
        cuts[columns] = width;
        return cuts;
    }

    // A fixed hash of the centimetre grid: the runtime's own hash codes change from process to process.
    static int Seed(Vec3 at) =>
        (int)MathF.Round(at.X * 100f) * 73856093 ^ (int)MathF.Round(at.Y * 100f) * 19349663 ^ (int)MathF.Round(at.Z * 100f) * 83492791;

    static float Axis(Vec3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    static Vec3 With(Vec3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    static Rgba Shade(Rgba color, float factor) => new(color.r * factor, color.g * factor, color.b * factor, color.a);
}
