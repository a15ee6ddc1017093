namespace Nightbreach.Game.Gadgets;

/// <summary>
/// A gadget camera's picture as the tablet shows it: washed out and tinted, grainy, scan-lined, with a
/// viewfinder's marks, so the player always knows the screen is a remote view.
/// </summary>
public sealed class RemoteViewEffect : Behaviour
{
    public Rgba tint = new(0.75f, 0.95f, 1f, 1f);
    public float grain = 0.1f;

    Material? material;

    protected override void Awake()
    {
        material = new Material(RemoteViewShader.Viewfinder) { name = "Remote view" };
        material.SetColor("_Tint", tint);
        material.SetFloat("_Grain", grain);
    }

    protected override void OnDestroy() => material?.Destroy();

    protected override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (material is null) return;
        // The grain runs on real time, so slow motion does not freeze it.
        material.SetFloat("_Time", (float)Time.unscaledTime);
        Graphics.Blit(source, destination, material);
    }
}
