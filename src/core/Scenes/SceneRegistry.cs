namespace Nightbreach.Core.Scenes;

/// <summary>The scenes a game can load, by index (0 the menu, 1 the mission), each a builder that makes its objects.</summary>
public sealed class SceneRegistry
{
    readonly Dictionary<int, Action<Scene>> builders = new();

    /// <summary>Registers the builder of scene <paramref name="index"/>, replacing any earlier one.</summary>
    public SceneRegistry Register(int index, Action<Scene> builder)
    {
        builders[index] = builder;
        return this;
    }

    /// <summary>True when a scene of that index exists.</summary>
    public bool Contains(int index) => builders.ContainsKey(index);

    internal Action<Scene> Get(int index) =>
        builders.TryGetValue(index, out var builder)
            ? builder
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"There is no scene {index}; known scenes: {string.Join(", ", builders.Keys.Order())}.");
}
