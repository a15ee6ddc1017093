using Nightbreach.Core.Hosting;

namespace Nightbreach.Core.Scenes;

/// <summary>
/// A host's scene switching, read inside components as <c>SceneManager.LoadScene(0)</c>.
/// A requested load happens at the end of the frame (phase 8): everything of the current scene is
/// destroyed, then the new scene is built and awakened. Only the preference store carries over.
/// </summary>
public sealed class SceneManager
{
    readonly GameHost host;
    int? pendingIndex;

    internal SceneManager(GameHost host, SceneRegistry registry)
    {
        this.host = host;
        Registry = registry;
    }

    /// <summary>The scenes this host can load.</summary>
    public SceneRegistry Registry { get; }

    /// <summary>The scene being played; null before the first load.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>The scene being played.</summary>
    /// <exception cref="InvalidOperationException">No scene has been loaded yet.</exception>
    public Scene GetActiveScene() => ActiveScene ?? throw new InvalidOperationException("No scene is loaded.");

    /// <summary>When the last <see cref="LoadScene"/> was asked for, as a <see cref="System.Diagnostics.Stopwatch"/> timestamp; 0 before any.</summary>
    public long LoadRequestedTimestamp { get; private set; }

    /// <summary>Asks for scene <paramref name="index"/> to replace the current one at the end of this frame.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No scene of that index is registered.</exception>
    public void LoadScene(int index)
    {
        Registry.Get(index);
        pendingIndex = index;
        LoadRequestedTimestamp = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    /// <summary>Replaces the current scene with scene <paramref name="index"/> at once (hosts use this at start-up).</summary>
    public Scene LoadNow(int index) => Replace(index, Registry.Get(index));

    /// <summary>Replaces the current scene with one made by <paramref name="builder"/> at once; its index is -1.</summary>
    public Scene LoadNow(Action<Scene> builder) => Replace(-1, builder);

    internal void ApplyPendingLoad()
    {
        if (pendingIndex is not { } index) return;
        pendingIndex = null;
        LoadNow(index);
    }

    Scene Replace(int index, Action<Scene> builder)
    {
        ActiveScene?.Lifecycle.DestroyEverything();
        ActiveScene?.ReleasePools();
        var scene = new Scene(host, index);
        ActiveScene = scene;
        scene.Build(builder);
        return scene;
    }
}
