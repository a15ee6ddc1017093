using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Animation;

/// <summary>
/// One animator's driven transforms: found once, their rest poses, and the buffers that mix the
/// layers' poses each frame before they are written. Sized when the controller is assigned, so
/// evaluation allocates nothing.
/// </summary>
internal sealed class AnimatorRig
{
    readonly Transform?[] transforms;
    readonly Vec3[] restPosition;
    readonly Quat[] restRotation;
    readonly byte[] drivenLastFrame;
    readonly PoseBuffer result;
    readonly PoseBuffer incoming;
    readonly PoseBuffer outgoing;
    readonly Pose pose;
    bool bound;

    public AnimatorRig(AnimatorController controller, AnimatorParameters parameters)
    {
        Controller = controller;
        var count = controller.Targets.Count;
        transforms = new Transform?[count];
        restPosition = new Vec3[count];
        restRotation = new Quat[count];
        drivenLastFrame = new byte[count];
        result = new PoseBuffer(count);
        incoming = new PoseBuffer(count);
        outgoing = new PoseBuffer(count);
        pose = new Pose(this, parameters);
    }

    public AnimatorController Controller { get; }

    public Vec3 RestPosition(int slot) => restPosition[slot];

    public Quat RestRotation(int slot) => restRotation[slot];

    /// <summary>Finds the targets below <paramref name="root"/> and records their rest poses; only the first call does anything.</summary>
    public void Bind(Transform root, AnimatorWarnings warnings)
    {
        if (bound) return;
        bound = true;
        for (var i = 0; i < transforms.Length; i++)
        {
            var path = Controller.Targets[i].Path;
            var found = FindPath(root, path);
            if (found is null)
            {
                warnings.MissingTarget(path);
                continue;
            }
            transforms[i] = found;
            restPosition[i] = found.localPosition;
            restRotation[i] = found.localRotation;
        }
    }

    /// <summary>Puts every channel written last frame back to rest, for an animator that lets go of its controller.</summary>
    public void Release()
    {
        result.Clear();
        Write();
    }

    /// <summary>Poses every layer in order, mixing cross-fades, and writes the result to the transforms.</summary>
    public void Apply(LayerPlayback[] layers)
    {
        result.Clear();
        foreach (var layer in layers)
        {
            Sample(layer.Current, layer.CurrentTime, incoming);
            if (layer.Previous is { } previous)
            {
                Sample(previous, layer.PreviousTime, outgoing);
                Mix(layer.FadeWeight);
            }
            else
            {
                Mix(1f);
            }
        }
        Write();
    }

    void Sample(AnimationState state, float normalizedTime, PoseBuffer buffer)
    {
        buffer.Clear();
        if (state.Pose is null) return;
        pose.Buffer = buffer;
        state.Pose(pose, state.PoseTime(normalizedTime));
    }

    // Blends outgoing towards incoming by weight over what the lower layers left; a channel one side
    // does not write counts as that lower value. Weight 1 with nothing outgoing is a plain override.
    void Mix(float weight)
    {
        for (var i = 0; i < transforms.Length; i++)
        {
            var written = (byte)(incoming.Written[i] | (weight < 1f ? outgoing.Written[i] : 0));
            if ((written & PoseBuffer.PositionBit) != 0)
            {
                var under = Has(result, i, PoseBuffer.PositionBit) ? result.Position[i] : restPosition[i];
                var from = Has(outgoing, i, PoseBuffer.PositionBit) ? outgoing.Position[i] : under;
                var to = Has(incoming, i, PoseBuffer.PositionBit) ? incoming.Position[i] : under;
                result.Position[i] = weight >= 1f ? to : Vec3.Lerp(from, to, weight);
            }
            if ((written & PoseBuffer.RotationBit) != 0)
            {
                var under = Has(result, i, PoseBuffer.RotationBit) ? result.Rotation[i] : restRotation[i];
                var from = Has(outgoing, i, PoseBuffer.RotationBit) ? outgoing.Rotation[i] : under;
                var to = Has(incoming, i, PoseBuffer.RotationBit) ? incoming.Rotation[i] : under;
                // Take the shorter way round: q and -q are the same rotation.
                if (Quat.Dot(from, to) < 0f) to = -to;
                result.Rotation[i] = weight >= 1f ? to : Rotation.Blend(from, to, weight);
            }
            result.Written[i] |= written;
        }
    }

    // Writes driven channels, returns channels driven last frame but not now to rest, and leaves the rest alone.
    void Write()
    {
        for (var i = 0; i < transforms.Length; i++)
        {
            var target = transforms[i];
            if (target is null) continue;
            var now = result.Written[i];
            var before = drivenLastFrame[i];
            if ((now & PoseBuffer.PositionBit) != 0) SetPosition(target, result.Position[i]);
            else if ((before & PoseBuffer.PositionBit) != 0) SetPosition(target, restPosition[i]);
            if ((now & PoseBuffer.RotationBit) != 0) SetRotation(target, result.Rotation[i]);
            else if ((before & PoseBuffer.RotationBit) != 0) SetRotation(target, restRotation[i]);
            drivenLastFrame[i] = now;
        }
    }

    static bool Has(PoseBuffer buffer, int slot, byte bit) => (buffer.Written[slot] & bit) != 0;

    static void SetPosition(Transform target, Vec3 value)
    {
        if (target.localPosition != value) target.localPosition = value;
    }

    static void SetRotation(Transform target, Quat value)
    {
        if (target.localRotation != value) target.localRotation = value;
    }

    static Transform? FindPath(Transform root, string path)
    {
        var current = root;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            for (var i = 0; i < current.childCount && next is null; i++)
                if (current.GetChild(i).gameObject.name == part) next = current.GetChild(i);
            if (next is null) return null;
            current = next;
        }
        return current;
    }
}
