using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Scenes;

/// <summary>
/// One copy of a pooled template: the objects its template built, and what each of them and each of
/// their components held right after the build. Its objects go through destruction like any other
/// (OnDisable, OnDestroy, out of the scene); once the last of them is gone the copy waits in its pool,
/// and the next spawn puts every object and field back as the template left them and awakens them as
/// new objects.
/// </summary>
internal sealed class PooledCopy
{
    sealed class Member(GameObject obj)
    {
        public readonly GameObject Object = obj;
        public string Name = "";
        public string Tag = "";
        public int Layer;
        public bool ActiveSelf;
        public Transform? Parent;
        public Vec3 LocalPosition;
        public Quat LocalRotation;
        public Vec3 LocalScale;
        public Component[] Components = [];
        public Component[] Clones = [];
        public object?[][] Lists = [];
    }

    readonly Member[] members;
    int removed;

    PooledCopy(Prefab prefab, Member[] members)
    {
        Prefab = prefab;
        this.members = members;
    }

    public Prefab Prefab { get; }

    /// <summary>Counted among the live copies of a bounded template.</summary>
    public bool InRing;

    public GameObject Root => members[0].Object;

    /// <summary>Records <paramref name="built"/> (the root first, in creation order) as its template made them.</summary>
    public static PooledCopy Capture(Prefab prefab, IReadOnlyList<GameObject> built, int first)
    {
        var members = new Member[built.Count - first];
        for (var i = 0; i < members.Length; i++)
        {
            var obj = built[first + i];
            var t = obj.transform;
            var components = new Component[obj.Components.Count];
            for (var c = 0; c < components.Length; c++) components[c] = obj.Components[c];
            var member = new Member(obj)
            {
                Name = obj.name, Tag = obj.tag, Layer = obj.layer, ActiveSelf = obj.activeSelf, Parent = t.parent,
                LocalPosition = t.localPosition, LocalRotation = t.localRotation, LocalScale = t.localScale,
                Components = components, Clones = new Component[components.Length], Lists = new object?[components.Length][],
            };
            for (var c = 0; c < components.Length; c++)
                (member.Clones[c], member.Lists[c]) = FieldRestorer.For(components[c].GetType()).Capture(components[c]);
            members[i] = member;
        }
        var copy = new PooledCopy(prefab, members);
        foreach (var member in members) member.Object.PooledCopy = copy;
        return copy;
    }

    /// <summary>Counts one of the copy's objects out of the scene; true when it was the last.</summary>
    public bool MemberRemoved() => ++removed == members.Length;

    /// <summary>
    /// True when the copy can be handed out again: every object still carries exactly the components its
    /// template gave it, and every parent outside the copy still exists.
    /// </summary>
    public bool Reusable()
    {
        foreach (var member in members)
        {
            if (member.Parent is { } parent && parent.gameObject.PooledCopy != this && parent.gameObject.IsDestroyed) return false;
            var components = member.Object.Components;
            if (components.Count != member.Components.Length) return false;
            for (var c = 0; c < components.Count; c++)
                if (components[c] != member.Components[c]) return false;
        }
        return true;
    }

    /// <summary>Puts every object and component back as the template built them, with new creation indices, into <paramref name="scene"/>.</summary>
    public void Restore(Scene scene)
    {
        removed = 0;
        foreach (var member in members) member.Object.transform.DetachForReuse();
        foreach (var member in members)
        {
            var obj = member.Object;
            obj.ResetForReuse(member.Name, member.Tag, member.Layer, member.ActiveSelf, scene.NextCreationIndex());
            obj.transform.ReattachForReuse(member.Parent, member.LocalPosition, member.LocalRotation, member.LocalScale);
            for (var c = 0; c < member.Components.Length; c++)
                FieldRestorer.For(member.Components[c].GetType()).Restore(member.Components[c], member.Clones[c], member.Lists[c]);
        }
        foreach (var member in members) member.Object.RefreshActiveInHierarchy();
    }

    /// <summary>How many objects the copy has.</summary>
    public int Count => members.Length;

    /// <summary>The copy's object <paramref name="index"/>, in creation order (0 the root).</summary>
    public GameObject this[int index] => members[index].Object;
}
