using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Animation;

/// <summary>
/// What a <see cref="PoseFunction"/> writes to: the local position and rotation of the controller's
/// targets for one state at one moment. Offsets are taken from each target's rest pose, the local
/// pose it had when its animator first evaluated. A channel (position or rotation) that the function
/// does not write is left to lower layers, or to the rest pose, so a transform drops back to rest as
/// soon as no playing state writes it. Each write replaces the channel's earlier value in the same call.
/// </summary>
public sealed class Pose
{
    readonly AnimatorRig rig;
    readonly AnimatorParameters parameters;

    internal Pose(AnimatorRig rig, AnimatorParameters parameters)
    {
        this.rig = rig;
        this.parameters = parameters;
    }

    internal PoseBuffer Buffer { get; set; } = null!;

    /// <summary>Places <paramref name="target"/> at its rest position plus <paramref name="offset"/> (in its parent's frame, scene units).</summary>
    public void Move(PoseTarget target, Vec3 offset) => SetPosition(target, rig.RestPosition(Slot(target)) + offset);

    /// <summary>Turns <paramref name="target"/> from its rest rotation by <paramref name="rotation"/>, about its own rest axes.</summary>
    public void Rotate(PoseTarget target, Quat rotation) => SetRotation(target, rig.RestRotation(Slot(target)) * rotation);

    /// <summary>Turns <paramref name="target"/> from its rest rotation by Euler angles in degrees (about z, then x, then y), about its own rest axes.</summary>
    public void Rotate(PoseTarget target, float x, float y, float z) => Rotate(target, Rotation.Euler(x, y, z));

    /// <summary>Sets the local position of <paramref name="target"/>, ignoring its rest position.</summary>
    public void SetPosition(PoseTarget target, Vec3 localPosition)
    {
        var slot = Slot(target);
        Buffer.Position[slot] = localPosition;
        Buffer.Written[slot] |= PoseBuffer.PositionBit;
    }

    /// <summary>Sets the local rotation of <paramref name="target"/>, ignoring its rest rotation.</summary>
    public void SetRotation(PoseTarget target, Quat localRotation)
    {
        var slot = Slot(target);
        Buffer.Rotation[slot] = Quat.Normalize(localRotation);
        Buffer.Written[slot] |= PoseBuffer.RotationBit;
    }

    /// <summary>The animator's value of the float parameter <paramref name="name"/> (0, with one warning, when it has none).</summary>
    public float GetFloat(string name) => parameters.GetFloat(name);

    /// <summary>The animator's value of the bool parameter <paramref name="name"/> (false, with one warning, when it has none).</summary>
    public bool GetBool(string name) => parameters.GetBool(name);

    int Slot(PoseTarget target) =>
        target.Controller == rig.Controller
            ? target.Index
            : throw new ArgumentException($"Target '{target.Path}' was not declared on controller '{rig.Controller.Name}'.", nameof(target));
}
