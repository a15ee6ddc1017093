using System.Numerics;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Rendering;

/// <summary>Matrices of transforms in System.Numerics' row-vector convention (<c>v * M</c>), which is also raylib's memory layout.</summary>
public static class TransformMatrices
{
    /// <summary>Local space of <paramref name="transform"/> to world space, exact under non-uniform scales of parents; cached per transform until it or a parent changes.</summary>
    /// <param name="transform">The transform.</param>
    /// <returns>The matrix.</returns>
    public static Matrix4x4 LocalToWorld(Transform transform) => transform.LocalToWorld();

    /// <summary>The world-to-view matrix of an eye at <paramref name="position"/> turned by <paramref name="rotation"/>: view space has +X right, +Y up, +Z ahead.</summary>
    /// <param name="position">The eye's world position.</param>
    /// <param name="rotation">The eye's world rotation.</param>
    /// <returns>The matrix.</returns>
    public static Matrix4x4 WorldToView(Vec3 position, Quat rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quat.Conjugate(Quat.Normalize(rotation)));

    /// <summary>
    /// A left-handed perspective projection: view +Z ahead maps to clip space with x right, y up and
    /// depth from -1 at <paramref name="near"/> to 1 at <paramref name="far"/> (OpenGL's range).
    /// </summary>
    /// <param name="verticalFovDegrees">The vertical field of view in degrees.</param>
    /// <param name="aspect">Width over height.</param>
    /// <param name="near">Distance of the near plane.</param>
    /// <param name="far">Distance of the far plane.</param>
    /// <returns>The matrix.</returns>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(float.DegreesToRadians(verticalFovDegrees) * 0.5f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    /// <summary>A left-handed orthographic projection of a box <paramref name="width"/> × <paramref name="height"/> centred on the view axis, depth as in <see cref="Perspective"/>.</summary>
    /// <param name="width">Width of the box.</param>
    /// <param name="height">Height of the box.</param>
    /// <param name="near">Distance of the near plane.</param>
    /// <param name="far">Distance of the far plane.</param>
    /// <returns>The matrix.</returns>
    public static Matrix4x4 Orthographic(float width, float height, float near, float far) =>
        new(
            2f / width, 0f, 0f, 0f,
            0f, 2f / height, 0f, 0f,
            0f, 0f, 2f / (far - near), 0f,
            0f, 0f, -(far + near) / (far - near), 1f);
}
