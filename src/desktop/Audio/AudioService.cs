using Nightbreach.Core.Hosting;
using Nightbreach.Desktop.App;

namespace Nightbreach.Desktop.Audio;

/// <summary>
/// Keeps the window's sound in step with the game: after every frame the host mixes its voices for the
/// listener's new place and the backend applies them; on shutdown everything is stopped and unloaded.
/// </summary>
internal sealed class AudioService : IDesktopService
{
    readonly GameHost host;

    public AudioService(DesktopApp app) => host = app.Host;

    /// <inheritdoc/>
    public void AfterFrame() => host.Audio.Update();

    /// <inheritdoc/>
    public void Dispose() => host.Audio.Close();
}
