using Nightbreach.Core.Scenes;
using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Frontend;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Scenes;

/// <summary>The game's scenes by index, for the executable: 0 the menu, 1 the mission.</summary>
public static class GameScenes
{
    /// <summary>The index of the menu scene.</summary>
    public const int MenuIndex = 0;

    /// <summary>The index of the mission scene.</summary>
    public const int MissionIndex = 1;

    /// <summary>A registry of every scene the game has, over the content folder's data files.</summary>
    /// <exception cref="Data.DataFileException">A data file is missing or wrong.</exception>
    public static SceneRegistry Create() => Create(GameContent.Load());

    /// <summary>A registry of every scene the game has over <paramref name="content"/>, sharing one set of mission assets between every mission it builds.</summary>
    public static SceneRegistry Create(GameContent content) => Create(MissionAssets.Over(content));

    /// <summary>
    /// A registry whose missions are built from <paramref name="assets"/>, which hosts run one after
    /// another may share (they are made once); hosts running at the same time each need their own.
    /// </summary>
    public static SceneRegistry Create(MissionAssets assets)
    {
        var menu = new MenuAssets(assets);
        return new SceneRegistry()
            .Register(MenuIndex, scene => MenuScene.Build(scene, menu))
            .Register(MissionIndex, scene => MissionScene.Build(scene, assets));
    }
}
