using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Audio;

/// <summary>
/// The ears of the scene, normally on the camera's object: 3D sources are attenuated by their distance
/// from it and panned by where they lie against its right vector. When several are enabled the one
/// enabled last hears.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <inheritdoc/>
    protected internal override void OnEnable() => Host.Audio.AddListener(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Host.Audio.RemoveListener(this);
}
