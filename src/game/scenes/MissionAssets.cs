using Nightbreach.Game.Audio;
using Nightbreach.Game.Audio.Synthesis;
using Nightbreach.Game.Data;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Scenes;

/// <summary>
/// What every build of the mission scene of one host shares: the synthesised sounds, the materials and
/// the six maps, each made or read once, on the first build that needs it. A restart builds the scene
/// again from these.
/// </summary>
public sealed class MissionAssets
{
    readonly Lazy<IReadOnlyList<MapData>> maps = new(MapLoader.LoadAll);

    /// <summary>The six maps by map index.</summary>
    /// <exception cref="DataFileException">A map file is missing or wrong.</exception>
    public IReadOnlyList<MapData> Maps => maps.Value;

    public GameSounds Sounds { get; } = new();

    public MaterialCache Materials { get; } = new();
}
