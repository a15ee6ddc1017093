using System.Numerics;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Scenes;
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Rendering;

/// <summary>
/// A view into the scene from its object's pose, looking along +Z. Every enabled camera draws each frame,
/// in order of <see cref="depth"/>: a higher depth draws over a lower one. Viewport coordinates run from
/// (0, 0) at the bottom left to (1, 1) at the top right of the camera's area.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag of the camera that <see cref="FindMain"/> returns.</summary>
    public const string MainCameraTag = "MainCamera";

    // Where this camera's sun shadow box stood last frame, so it moves only when the view leaves it.
    internal ShadowAnchor? shadowAnchor;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    /// <summary>Drawing order: cameras draw from the lowest depth to the highest, ties in creation order.</summary>
    public float depth { get; set; }

    /// <summary>Distance of the near clipping plane in units.</summary>
    public float nearClipPlane { get; set; } = 0.3f;

    /// <summary>Distance of the far clipping plane in units.</summary>
    public float farClipPlane { get; set; } = 1000f;

    /// <summary>The part of the screen the camera draws into, in viewport units (0..1, origin bottom left).</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>What the camera's area holds before it draws.</summary>
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;

    /// <summary>The colour of the area for <see cref="CameraClearFlags.SolidColor"/>, or without a sky.</summary>
    public Rgba backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Width over height of the camera's area on the window, so images keep their shape whatever the render resolution.</summary>
    public float aspect
    {
        get
        {
            var screen = Host.Screen;
            var w = screen.width * Math.Max(rect.width, 1e-4f);
            var h = screen.height * Math.Max(rect.height, 1e-4f);
            return w / h;
        }
    }

    /// <summary>World space to view space (+X right, +Y up, +Z ahead), from the transform.</summary>
    public Matrix4x4 worldToCameraMatrix => TransformMatrices.WorldToView(transform.position, transform.rotation);

    /// <summary>View space to clip space (depth -1 at the near plane, 1 at the far plane).</summary>
    public Matrix4x4 projectionMatrix => TransformMatrices.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    /// <summary>The ray from the near plane through viewport point (x, y); z is ignored.</summary>
    /// <param name="position">The viewport point.</param>
    /// <returns>The ray in world space.</returns>
    public Ray ViewportPointToRay(Vec3 position)
    {
        var halfHeight = MathF.Tan(float.DegreesToRadians(fieldOfView) * 0.5f);
        var local = new Vec3((position.X * 2f - 1f) * halfHeight * aspect, (position.Y * 2f - 1f) * halfHeight, 1f);
        var rotation = transform.rotation;
        return new Ray(transform.position + Vec3.Transform(local * nearClipPlane, rotation), Vec3.Transform(local, rotation));
    }

    /// <summary>Where <paramref name="position"/> appears: viewport x and y, and z its distance ahead of the camera in units (negative behind it).</summary>
    /// <param name="position">A world point.</param>
    /// <returns>The viewport point.</returns>
    public Vec3 WorldToViewportPoint(Vec3 position)
    {
        var view = Vec3.Transform(position, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vec3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, view.Z);
    }

    /// <summary>The first enabled camera tagged "MainCamera" on an active object of <paramref name="scene"/>, in creation order; null when none.</summary>
    /// <param name="scene">The scene to look in.</param>
    /// <returns>The camera or null.</returns>
    public static Camera? FindMain(Scene scene)
    {
        foreach (var obj in scene.Objects)
        {
            if (obj.IsDestroyed || !obj.activeInHierarchy || !obj.CompareTag(MainCameraTag)) continue;
            var camera = obj.GetComponent<Camera>();
            if (camera is { isActiveAndEnabled: true }) return camera;
        }
        return null;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Host.Graphics.Registry.Cameras.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Host.Graphics.Registry.Cameras.Remove(this);
}
