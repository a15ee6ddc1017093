namespace Nightbreach.Game.Players;

/// <summary>
/// The goggles' picture on the player's camera: the camera's image amplified into green. Enabled only
/// while the goggles are on (see <see cref="NightVisionLamp"/>), so the view costs nothing extra otherwise.
/// </summary>
public sealed class NightVisionEffect : Behaviour
{
    public float gain = 3.5f;
    public float noise = 0.08f;
    public Rgba phosphor = new(0.45f, 1f, 0.5f, 1f);

    Material? material;

    protected override void Awake()
    {
        material = new Material(NightVisionShader.Intensifier) { name = "Night vision" };
        material.SetFloat("_Gain", gain);
        material.SetFloat("_Noise", noise);
        material.SetColor("_Color", phosphor);
    }

    protected override void OnDestroy() => material?.Destroy();

    protected override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (material is null) return;
        // Grain runs on real time: slow motion must not freeze the tube's noise.
        material.SetFloat("_Time", (float)Time.unscaledTime);
        Graphics.Blit(source, destination, material);
    }
}
