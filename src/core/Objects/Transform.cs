using System.Numerics;
namespace Nightbreach.Core.Objects;

/// <summary>
/// Position, rotation and scale of a <see cref="GameObject"/> relative to its parent, and its
/// place in the hierarchy. World values are derived from the parent chain and cached until a
/// local value of this transform or of an ancestor changes.
/// </summary>
/// <remarks>
/// The world is left-handed: +X right, +Y up, +Z forward. Rotations compose as
/// <c>parent * child</c> (the child's rotation applies first).
/// </remarks>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vec3 ownPosition;
    Quat ownRotation = Quat.Identity;
    Vec3 ownScale = Vec3.One;
    Vec3 worldPosition;
    Quat worldRotation = Quat.Identity;
    Vec3 worldScale = Vec3.One;
    bool worldDirty = true;

    internal Transform(GameObject owner) => gameObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public GameObject gameObject { get; }

    /// <summary>The parent transform, or null for a root object.</summary>
    public Transform? parent { get; private set; }

    /// <summary>The number of direct children.</summary>
    public int childCount => children.Count;

    /// <summary>The direct child at <paramref name="index"/>, in the order they were attached.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// Grows each time the world pose, read since the last change, goes stale (a local value of this transform or
    /// of an ancestor changed, or the parent did). Read the world values first and this after: while it stays
    /// the same, those values are still current, so per-step code can skip re-reading an unmoved transform.
    /// </summary>
    internal long Version { get; private set; }

    /// <summary>The topmost ancestor (this transform when it has no parent).</summary>
    public Transform root => parent is null ? this : parent.root;

    /// <summary>Position relative to the parent, in the parent's scaled frame.</summary>
    public Vec3 localPosition
    {
        get => ownPosition;
        set { RejectNaN(value, nameof(localPosition)); ownPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent. Stored normalised.</summary>
    public Quat localRotation
    {
        get => ownRotation;
        set { ownRotation = NormaliseOrIdentity(value); MarkDirty(); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vec3 localScale
    {
        get => ownScale;
        set { RejectNaN(value, nameof(localScale)); ownScale = value; MarkDirty(); }
    }

    /// <summary>Position in world space.</summary>
    public Vec3 position
    {
        get { Refresh(); return worldPosition; }
        set
        {
            RejectNaN(value, nameof(position));
            ownPosition = parent is null ? value : parent.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    /// <summary>Rotation in world space.</summary>
    public Quat rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            var normalised = NormaliseOrIdentity(value);
            ownRotation = parent is null ? normalised : Quat.Normalize(Quat.Inverse(parent.rotation) * normalised);
            MarkDirty();
        }
    }

    /// <summary>The product of the local scales up the chain (exact only without skewing rotations).</summary>
    public Vec3 lossyScale
    {
        get { Refresh(); return worldScale; }
    }

    /// <summary>World-space rotation as Euler angles in degrees (z, then x, then y).</summary>
    public Vec3 eulerAngles
    {
        get => Maths.Rotation.ToEuler(rotation);
        set => rotation = Maths.Rotation.Euler(value);
    }

    /// <summary>Local rotation as Euler angles in degrees (z, then x, then y).</summary>
    public Vec3 localEulerAngles
    {
        get => Maths.Rotation.ToEuler(localRotation);
        set => localRotation = Maths.Rotation.Euler(value);
    }

    /// <summary>The world direction of local +Z.</summary>
    public Vec3 forward => Vec3.Transform(Vec3.UnitZ, rotation);

    /// <summary>The world direction of local +X.</summary>
    public Vec3 right => Vec3.Transform(Vec3.UnitX, rotation);

    /// <summary>The world direction of local +Y.</summary>
    public Vec3 up => Vec3.Transform(Vec3.UnitY, rotation);

    /// <summary>Turns a local direction into a world direction (rotation only, no scale).</summary>
    public Vec3 TransformDirection(Vec3 direction) => Vec3.Transform(direction, rotation);

    /// <summary>Turns a world direction into a local direction (rotation only, no scale).</summary>
    public Vec3 InverseTransformDirection(Vec3 direction) => Vec3.Transform(direction, Quat.Inverse(rotation));

    /// <summary>Turns a local point into a world point.</summary>
    public Vec3 TransformPoint(Vec3 point) => position + Vec3.Transform(point * lossyScale, rotation);

    /// <summary>Turns a world point into a local point.</summary>
    public Vec3 InverseTransformPoint(Vec3 point)
    {
        var local = Vec3.Transform(point - position, Quat.Inverse(rotation));
        var scale = lossyScale;
        return new Vec3(SafeDivide(local.X, scale.X), SafeDivide(local.Y, scale.Y), SafeDivide(local.Z, scale.Z));
    }

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vec3 newPosition, Quat newRotation)
    {
        position = newPosition;
        rotation = newRotation;
    }

    /// <summary>Rotates so that +Z points at <paramref name="target"/>, with world up as up.</summary>
    public void LookAt(Vec3 target) => rotation = Maths.Rotation.LookRotation(target - position);

    /// <summary>
    /// Attaches this transform to <paramref name="newParent"/> (null detaches it). With
    /// <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local values are.
    /// Activation follows the new parent at once.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var t = newParent; t is not null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"'{gameObject.name}' cannot be parented under its own descendant '{newParent!.gameObject.name}'.");
        var oldPosition = position;
        var oldRotation = rotation;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            ownPosition = newParent is null ? oldPosition : newParent.InverseTransformPoint(oldPosition);
            ownRotation = newParent is null ? oldRotation : Quat.Normalize(Quat.Inverse(newParent.rotation) * oldRotation);
        }
        MarkDirty();
        gameObject.OnParentChanged();
    }

    /// <summary>The first direct or indirect child with this name, depth first; null when none.</summary>
    public Transform? Find(string childName)
    {
        foreach (var child in children)
        {
            if (child.gameObject.name == childName) return child;
            var found = child.Find(childName);
            if (found is not null) return found;
        }
        return null;
    }

    internal void DetachAllChildren() => children.Clear();

    Matrix4x4 worldMatrix;
    long worldMatrixVersion = -1;

    /// <summary>Local space to world space (row vectors), worked out again only after this transform or one above it has changed.</summary>
    internal Matrix4x4 LocalToWorld()
    {
        // Reading the pose makes it clean, so the next change counts as a new version.
        Refresh();
        if (worldMatrixVersion == Version) return worldMatrix;
        var local = Matrix4x4.CreateScale(ownScale) * Matrix4x4.CreateFromQuaternion(ownRotation) * Matrix4x4.CreateTranslation(ownPosition);
        worldMatrix = parent is null ? local : local * parent.LocalToWorld();
        worldMatrixVersion = Version;
        return worldMatrix;
    }

    /// <summary>Unlinks a pooled object from its parent and from what was left under it, before its copy is rebuilt.</summary>
    internal void DetachForReuse()
    {
        RemoveFromParent();
        children.Clear();
    }

    /// <summary>Links a pooled object under its template parent with its template pose, without activation hooks (its copy is being built).</summary>
    internal void ReattachForReuse(Transform? newParent, Vec3 templatePosition, Quat templateRotation, Vec3 templateScale)
    {
        parent = newParent;
        newParent?.children.Add(this);
        ownPosition = templatePosition;
        ownRotation = templateRotation;
        ownScale = templateScale;
        worldDirty = false;
        MarkDirty();
    }

    internal void RemoveFromParent()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        Version++;
        foreach (var child in children) child.MarkDirty();
    }

    void Refresh()
    {
        if (!worldDirty) return;
        if (parent is null)
        {
            worldPosition = ownPosition;
            worldRotation = ownRotation;
            worldScale = ownScale;
        }
        else
        {
            var parentRotation = parent.rotation;
            var parentScale = parent.lossyScale;
            worldPosition = parent.position + Vec3.Transform(ownPosition * parentScale, parentRotation);
            worldRotation = Quat.Normalize(parentRotation * ownRotation);
            worldScale = parentScale * ownScale;
        }
        worldDirty = false;
    }

    static Quat NormaliseOrIdentity(Quat q)
    {
        var lengthSquared = q.LengthSquared();
        if (float.IsNaN(lengthSquared)) throw new ArgumentException("A rotation must not contain NaN.");
        return lengthSquared < 1e-12f ? Quat.Identity : Quat.Normalize(q);
    }

    static void RejectNaN(Vec3 v, string what)
    {
        if (float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z))
            throw new ArgumentException($"Transform {what} must not contain NaN.");
    }

    static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;
}
