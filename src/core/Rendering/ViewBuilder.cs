/*
 * Turns one camera, the render settings and the registry's lights, renderers and lines into a
 * filled view. Fill writes pose and matrices first, because the steps after it read them back from
 * the view for culling and distances. Choosing lights sets the sun that shadows depend on, and
 * culling sorts renderers into static cells before shadows are chosen, so those calls must keep
 * their order. The private lists are scratch space reused by each call, so one builder must not
 * fill two views at once.
 */
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Rendering;

/// <summary>Fills a <see cref="RenderView"/> for one camera: pose with shake, matrices, sky and fog, lights, and culling.</summary>
internal sealed class ViewBuilder
{
    /// <summary>The most point and spot lights one view draws.</summary>
    public const int MaxLights = 8;

    readonly RenderRegistry registry;
    readonly List<(float Score, Light Light)> lightScores = new();
    readonly List<(float Distance, MeshRenderer Renderer)> transparentOrder = new();
    readonly List<(float Distance, StaticCell Cell)> cellOrder = new();

    public ViewBuilder(RenderRegistry registry) => this.registry = registry;

    public void Fill(RenderView view, Camera camera, RenderSettings settings, QualitySettings quality)
    {
        var position = camera.transform.position;
        var rotation = camera.transform.rotation;
        if (camera.GetComponentInParent<CameraShaker>() is { isActiveAndEnabled: true } shaker)
        {
            // The offset is in the camera's own axes, so it is turned by the unshaken rotation;
            // swapping this with the next line would bend it by the shake's own turn.
            position += Vec3.Transform(shaker.positionOffset, rotation);
            rotation = Quat.Normalize(rotation * Rotation.Euler(shaker.rotationOffset));
        }

        view.Camera = camera;
        view.Position = position;
        view.Rotation = rotation;
        view.Near = camera.nearClipPlane;
        view.Far = camera.farClipPlane;
        view.View = TransformMatrices.WorldToView(position, rotation);
        view.Projection = TransformMatrices.Perspective(camera.fieldOfView, camera.aspect, camera.nearClipPlane, camera.farClipPlane);
        view.ClearFlags = camera.clearFlags;
        view.BackgroundColor = camera.backgroundColor;
        view.Sky = camera.clearFlags == CameraClearFlags.Skybox && settings.skybox is { IsDestroyed: false } sky ? sky : null;
        view.Ambient = settings.ambientLight;
        view.Fog = settings.fog;
        view.FogColor = settings.fogColor;
        view.Grade = settings.colorGrade;
        view.FogDensity = settings.fogDensity;
        // Looked up on the camera's own object, unlike the shaker, which may sit on a parent.
        view.Occlusion = quality.ambientOcclusion && camera.GetComponent<AmbientOcclusion>() is { isActiveAndEnabled: true } occlusion ? occlusion : null;

        var frustum = new Frustum(view.ViewProjection);
        ChooseLights(view, frustum, quality.pixelLightCount);
        CullRenderers(view, frustum);
        ChooseShadows(view, camera, frustum, settings, quality);
        CollectLines(view);
    }

    void ChooseLights(RenderView view, in Frustum frustum, int maxLights)
    {
        Light? sun = null;
        lightScores.Clear();
        foreach (var light in registry.Lights)
        {
            if (light.IsDestroyed || !light.isActiveAndEnabled || light.intensity <= 0f) continue;
            if (light.type == LightType.Directional)
            {
                // Of several directional lights only the earliest created becomes the sun,
                // whatever the registry's order; the others are left out of the view.
                if (sun is null || light.gameObject.CreationIndex < sun.gameObject.CreationIndex) sun = light;
                continue;
            }
            var centre = light.transform.position;
            if (light.range <= 0f || !frustum.Intersects(centre, light.range)) continue;
            // The score is the distance to the edge of the light's reach, negative inside it: a
            // light 20 away with range 25 scores -5 and goes before one 12 away with range 10,
            // which scores 2.
            lightScores.Add((Vec3.Distance(centre, view.Position) - light.range, light));
        }
        // List.Sort is not stable, so equal scores fall back to creation order; otherwise tied
        // lights at the cut-off could swap.
        lightScores.Sort(static (a, b) => a.Score != b.Score ? a.Score.CompareTo(b.Score) : a.Light.gameObject.CreationIndex.CompareTo(b.Light.gameObject.CreationIndex));
        view.lights.Clear();
        for (var i = 0; i < lightScores.Count && i < maxLights; i++) view.lights.Add(lightScores[i].Light);
        view.Sun = sun;
        view.SunDirection = sun is null ? -Vec3.UnitY : sun.transform.forward;
    }

    void ChooseShadows(RenderView view, Camera camera, in Frustum frustum, RenderSettings settings, QualitySettings quality)
    {
        view.shadowCasters.Clear();
        view.shadowCells.Clear();
        var distance = settings.shadowDistance * quality.shadowDistanceScale;
        view.Shadows = quality.shadows && view.Sun is { shadows: true } && distance > 0f;
        // Clamped as a float, then truncated: 1024 at scale 0.75 gives 768, and 1024 at 0.01 gives
        // 64.
        view.ShadowResolution = (int)Math.Clamp(settings.shadowResolution * quality.shadowResolutionScale, 64f, 8192f);
        // The caster lists are already cleared, so a view without shadows keeps none from its last
        // fill.
        if (!view.Shadows) return;
        var forward = Vec3.Transform(Vec3.UnitZ, view.Rotation);
        // Shadows stop at the far plane at the latest. The anchor lives on the camera, so each
        // camera's box holds still independently of the others.
        view.ShadowViewProjection = ShadowFit.Compute(view.Position, forward, camera.fieldOfView, camera.aspect,
            Math.Min(distance, camera.farClipPlane), view.SunDirection, ref camera.shadowAnchor);
        var box = new Frustum(view.ShadowViewProjection);
        // A moving caster is drawn into the map only when its shadow can fall where the camera looks: the
        // map is redrawn every frame, and every draw near a caster pays for reading it.
        var shadowPath = view.SunDirection * ShadowFit.Depth(camera.fieldOfView, camera.aspect, Math.Min(distance, camera.farClipPlane));
        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Renderers in a cell are skipped because their cell casts for them. Drawable must
            // come before the alpha test, which dereferences the material. The swept test keeps a
            // caster outside the view whose shadow reaches into it.
            if (r.Cell is null && r.castShadows && Drawable(r) && r.material!.color.a >= 1f && box.Intersects(r.bounds) && frustum.IntersectsSwept(r.bounds, shadowPath))
                view.shadowCasters.Add(r);
        }
        // Cells are tested against the box alone, so merely turning the camera within an unmoved
        // box does not change the list.
        foreach (var cell in registry.Cells.All)
            if (box.Intersects(cell.bounds)) view.shadowCells.Add(cell);
    }

    void CullRenderers(RenderView view, in Frustum frustum)
    {
        view.opaque.Clear();
        view.transparent.Clear();
        view.staticCells.Clear();
        transparentOrder.Clear();
        var renderers = registry.Renderers;
        var cells = registry.Cells;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (Drawable(r) && StaticCells.Wants(r))
            {
                // Done before any frustum test: a static renderer out of view stays in its cell,
                // which may still cast shadows, and the cell's version does not change as the
                // camera turns.
                cells.Keep(r);
                continue;
            }
            // Comes before the drawable check so that a renderer that lost its mesh or became
            // see-through also leaves its cell; it does nothing for one without a cell.
            cells.Release(r);
            if (!Drawable(r)) continue;
            var bounds = r.bounds;
            if (!frustum.Intersects(bounds)) continue;
            if (r.material!.color.a < 1f) transparentOrder.Add((Vec3.DistanceSquared(bounds.center, view.Position), r));
            else view.opaque.Add(r);
        }
        // Farthest first, so nearer surfaces blend over those behind them. Squared distances give
        // the same order without a square root.
        transparentOrder.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, r) in transparentOrder) view.transparent.Add(r);
        cellOrder.Clear();
        // Runs after the loop above, which may add, empty or drop cells; a cell is culled whole by
        // the box round its members.
        foreach (var cell in cells.All)
            if (frustum.Intersects(cell.bounds)) cellOrder.Add((Vec3.DistanceSquared(cell.bounds.center, view.Position), cell));
        // Nearest first, so the depth test spares the shading of what they hide.
        cellOrder.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, cell) in cellOrder) view.staticCells.Add(cell);
    }

    void CollectLines(RenderView view)
    {
        view.lines.Clear();
        foreach (var line in registry.Lines)
            if (!line.IsDestroyed && line.isActiveAndEnabled && line.positionCount >= 2) view.lines.Add(line);
    }

    /// <summary>
    /// Callers rely on this before using the material's null-forgiving access.
    /// </summary>
    static bool Drawable(MeshRenderer r) => !r.IsDestroyed && r.mesh is not null && r.material is { IsDestroyed: false };
}
