namespace Nightbreach.Game.Maps;

/// <summary>
/// A map's day or night lighting object: its lights are its children; while it is enabled the scene
/// also takes its ambient light, fog and grade, so switching the object switches the whole look.
/// </summary>
public sealed class LightingSet : Behaviour
{
    public Rgba ambient = Rgba.Black;
    public bool fog;
    public Rgba fogColor = Rgba.Black;
    public float fogDensity;
    public ColorGrade grade = ColorGrade.Neutral;

    protected override void OnEnable()
    {
        RenderSettings.ambientLight = ambient;
        RenderSettings.fog = fog;
        RenderSettings.fogColor = fogColor;
        RenderSettings.fogDensity = fogDensity;
        RenderSettings.colorGrade = grade;
    }
}
