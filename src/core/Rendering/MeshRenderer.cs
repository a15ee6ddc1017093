using System.Numerics;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Rendering;

/// <summary>Draws a <see cref="Mesh"/> with a <see cref="Material"/> at its object's transform while enabled.</summary>
public sealed class MeshRenderer : Behaviour
{
    Matrix4x4 cachedMatrix;
    Bounds cachedBounds;
    bool cacheValid;
    long cachedVersion;
    Mesh? cachedMesh;

    /// <summary>The geometry; nothing is drawn without one.</summary>
    public Mesh? mesh { get; set; }

    /// <summary>The surface; nothing is drawn without one, nor with a destroyed one. Shared, not copied: a change shows on every renderer that uses it.</summary>
    public Material? material { get; set; }

    /// <summary>
    /// Marks level geometry that never moves. Its pose is read once when it is enabled, which lets the
    /// renderer batch thousands of such objects cheaply; move it only by disabling and enabling it again.
    /// </summary>
    public bool isStatic { get; set; }

    /// <summary>Whether it casts a shadow from the sun.</summary>
    public bool castShadows { get; set; } = true;

    /// <summary>Local space to world space (row-vector convention). Read once for static renderers, every time for others.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return cachedMatrix;
        }
    }

    /// <summary>The world-space box around the mesh; empty at the object's position without a mesh.</summary>
    public Bounds bounds
    {
        get
        {
            Refresh();
            return cachedBounds;
        }
    }

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The static cell this renderer is baked into, or null.</summary>
    internal StaticCell? Cell { get; set; }

    internal Mesh? BakedMesh { get; private set; }

    internal Material? BakedMaterial { get; private set; }

    internal int BakedMaterialVersion { get; private set; }

    /// <summary>Remembers what the renderer drew when its cell was last built.</summary>
    internal void Bake()
    {
        BakedMesh = mesh;
        BakedMaterial = material;
        BakedMaterialVersion = material?.Version ?? 0;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        cacheValid = false;
        Host.Graphics.Registry.Renderers.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Host.Graphics.Registry.Renderers.Remove(this);
        Host.Graphics.Registry.Cells.Release(this);
    }

    // The pose is worked out again only when the transform (or one above it) or the mesh has changed.
    void Refresh()
    {
        if (cacheValid && (isStatic || (cachedVersion == transform.Version && cachedMesh == mesh))) return;
        cachedMatrix = TransformMatrices.LocalToWorld(transform);
        cachedBounds = mesh is null ? new Bounds(transform.position, Vec3.Zero) : mesh.bounds.Transformed(cachedMatrix);
        cachedVersion = transform.Version;
        cachedMesh = mesh;
        cacheValid = true;
    }
}
