using Nightbreach.Core.Audio;
using Nightbreach.Core.Logging;
using Nightbreach.Core.Platform;
using Nightbreach.Core.Prefs;
using Nightbreach.Core.Rendering;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Hosting;

/// <summary>What a host is made with. Everything has a default that suits a test.</summary>
public sealed class HostOptions
{
    /// <summary>Seed of the host's random source.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The preference store; an empty in-memory store by default.</summary>
    public IPreferenceStore? Store { get; init; }

    /// <summary>The scenes the host can load by index.</summary>
    public SceneRegistry? Scenes { get; init; }

    /// <summary>The renderer; a headless recorder by default.</summary>
    public IRenderBackend? Renderer { get; init; }

    /// <summary>The sound output, opened once by the host; a headless recorder by default.</summary>
    public IAudioBackend? AudioBackend { get; init; }

    /// <summary>Opens outside addresses; a recorder that opens nothing by default.</summary>
    public IUrlOpener? UrlOpener { get; init; }

    /// <summary>Where log lines go besides the host's in-memory record.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = Array.Empty<ILogSink>();

    /// <summary>
    /// When set, an exception thrown by a hook, scheduled call or routine propagates out of the frame
    /// (tests want to see it); otherwise it is logged as an error and the frame goes on (players want that).
    /// </summary>
    public bool RethrowHookExceptions { get; init; }
}
