namespace Nightbreach.Core.Rendering;

/// <summary>What a camera's area holds before the camera draws into it.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky (<see cref="RenderSettings.skybox"/>), or the background colour when there is none.</summary>
    Skybox,
    /// <summary>The camera's background colour.</summary>
    SolidColor,
    /// <summary>What lower cameras drew, with depth cleared, so this camera draws over everything (a gun view).</summary>
    Depth,
}
