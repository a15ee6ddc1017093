namespace Nightbreach.Core.Animation;

/// <summary>
/// A transform that a controller's poses drive, named by its path below the animator's object.
/// Made by <see cref="AnimatorController.Target"/> while the controller is being built; pose
/// functions pass it to <see cref="Pose"/> to say which transform they write.
/// </summary>
public readonly struct PoseTarget
{
    internal PoseTarget(AnimatorController controller, int index, string path)
    {
        Controller = controller;
        Index = index;
        Path = path;
    }

    /// <summary>Child names joined by '/', from the animator's object down; "" is the animator's own object.</summary>
    public string Path { get; }

    internal AnimatorController? Controller { get; }

    internal int Index { get; }
}
