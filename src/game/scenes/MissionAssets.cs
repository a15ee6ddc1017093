using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Maps;

namespace Nightbreach.Game.Scenes;

/// <summary>
/// What every build of the mission scene of one host shares: the loaded content, the synthesised
/// sounds and the materials, the sounds and materials each made once, on the first build that needs
/// it. A restart builds the scene again from these.
/// </summary>
public sealed class MissionAssets
{
    MissionAssets(GameContent content) => Content = content;

    /// <summary>Assets over the content folder's data files.</summary>
    /// <exception cref="Data.DataFileException">A data file is missing or wrong.</exception>
    public MissionAssets() : this(GameContent.Load())
    {
    }

    public GameContent Content { get; }

    /// <summary>Assets over <paramref name="content"/>, such as a content folder read from elsewhere.</summary>
    public static MissionAssets Over(GameContent content) => new(content);

    /// <summary>Assets for a mission scene of other maps (a test's small arena), by map index, with the shipped data otherwise.</summary>
    /// <exception cref="Data.DataFileException">A data file is missing or wrong.</exception>
    public static MissionAssets WithMaps(IReadOnlyList<MapData> maps) => Over(GameContent.Load().WithMaps(maps));

    public GameSounds Sounds { get; } = new();

    public MaterialCache Materials { get; } = new();
}
