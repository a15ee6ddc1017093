namespace Nightbreach.Game.Weapons;

/// <summary>
/// The scope's lens on the player's camera: while a scoped gun is held to the eye, the picture inside its
/// eyepiece is drawn magnified, so the lens shows more of the target than the view around it. The gun says
/// where the eyepiece is on the screen every frame. A lens not shown is disabled: an enabled screen hook
/// makes the renderer hand it the image, which costs the frame a pass even when the hook draws nothing.
/// </summary>
public sealed class ScopeLens : Behaviour
{
    Material? material;
    Vec2 center;
    float radius;
    float magnification = 1f;

    /// <summary>How many times the lens enlarges the picture at the moment (1 when it is not shown).</summary>
    public float Magnification => magnification;

    /// <summary>The lens's centre in viewport units and its radius as a share of the screen's height.</summary>
    public (Vec2 Center, float Radius) Circle => (center, radius);

    protected override void Awake() => material = new Material(ScopeLensShader.Lens) { name = "Scope lens" };

    protected override void OnDestroy() => material?.Destroy();

    /// <summary>Shows the lens this frame at <paramref name="lensCenter"/> (viewport units) with a radius of <paramref name="lensRadius"/> of the screen's height.</summary>
    public void Show(Vec2 lensCenter, float lensRadius, float times)
    {
        center = lensCenter;
        radius = lensRadius;
        magnification = MathF.Max(times, 1f);
        enabled = true;
    }

    public void Hide()
    {
        magnification = 1f;
        enabled = false;
    }

    protected override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (material is null || magnification <= 1.001f) return;
        material.SetColor("_Lens", new Rgba(center.X, center.Y, radius, magnification));
        Graphics.Blit(source, destination, material);
    }
}
