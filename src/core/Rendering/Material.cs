using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Rendering;

/// <summary>
/// A shader with values for its properties. Values are kept by name; a property the material never set
/// reads as the shader's default. Setting a name the shader does not declare is kept but has no effect
/// on drawing, so callers that care test <see cref="HasProperty"/> first.
/// </summary>
public sealed class Material
{
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, Rgba> colors = new();

    Shader shaderValue;

    /// <summary>A material on <paramref name="shader"/> with no values of its own.</summary>
    /// <param name="shader">The shader it draws with.</param>
    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        shaderValue = shader;
        name = shader.name;
    }

    /// <summary>A copy of <paramref name="source"/>: the same shader and values.</summary>
    /// <param name="source">The material to copy.</param>
    public Material(Material source) : this(source.shader)
    {
        name = source.name;
        foreach (var (key, value) in source.floats) floats[key] = value;
        foreach (var (key, value) in source.colors) colors[key] = value;
    }

    /// <summary>The shader it draws with.</summary>
    public Shader shader
    {
        get => shaderValue;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            shaderValue = value;
            Version++;
        }
    }

    /// <summary>Counts changes to the shader and values, so baked copies know when to rebuild.</summary>
    internal int Version { get; private set; }

    /// <summary>A name for logs.</summary>
    public string name { get; set; }

    /// <summary>True once <see cref="Destroy"/> has been called; the renderer draws nothing with it from then on.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The main colour, "_Color".</summary>
    public Rgba color
    {
        get => GetColor(Shaders.ColorProperty);
        set => SetColor(Shaders.ColorProperty, value);
    }

    /// <summary>The emitted colour, "_EmissionColor".</summary>
    public Rgba emissionColor
    {
        get => GetColor(Shaders.EmissionProperty);
        set => SetColor(Shaders.EmissionProperty, value);
    }

    /// <summary>The surface detail over the colour, "_Detail" (<see cref="SurfaceDetail.None"/> for a shader without one).</summary>
    public SurfaceDetail detail
    {
        get => (SurfaceDetail)Math.Clamp((int)MathF.Round(GetFloat(Shaders.DetailProperty)), 0, DetailTextures.LayerCount - 1);
        set => SetFloat(Shaders.DetailProperty, (int)value);
    }

    /// <summary>The float values this material set, by name.</summary>
    public IReadOnlyDictionary<string, float> Floats => floats;

    /// <summary>The colour values this material set, by name.</summary>
    public IReadOnlyDictionary<string, Rgba> Colors => colors;

    internal void CopyValuesTo(Dictionary<string, float> floatsTo, Dictionary<string, Rgba> colorsTo)
    {
        foreach (var (key, value) in floats) floatsTo[key] = value;
        foreach (var (key, value) in colors) colorsTo[key] = value;
    }

    /// <summary>True when the shader declares <paramref name="propertyName"/>.</summary>
    /// <param name="propertyName">The property name.</param>
    /// <returns>Whether the shader has it.</returns>
    public bool HasProperty(string propertyName) => shader.HasProperty(propertyName);

    /// <summary>Sets a float property.</summary>
    /// <param name="propertyName">The property name.</param>
    /// <param name="value">The value.</param>
    public void SetFloat(string propertyName, float value)
    {
        floats[propertyName] = value;
        Version++;
    }

    /// <summary>Sets a colour property.</summary>
    /// <param name="propertyName">The property name.</param>
    /// <param name="value">The value.</param>
    public void SetColor(string propertyName, Rgba value)
    {
        colors[propertyName] = value;
        Version++;
    }

    /// <summary>A float property: the value set, else the shader's default, else 0.</summary>
    /// <param name="propertyName">The property name.</param>
    /// <returns>The value.</returns>
    public float GetFloat(string propertyName) =>
        floats.TryGetValue(propertyName, out var value) ? value : shader.Find(propertyName)?.DefaultFloat ?? 0f;

    /// <summary>A colour property: the value set, else the shader's default, else transparent black.</summary>
    /// <param name="propertyName">The property name.</param>
    /// <returns>The value.</returns>
    public Rgba GetColor(string propertyName) =>
        colors.TryGetValue(propertyName, out var value) ? value : shader.Find(propertyName)?.DefaultColor ?? Rgba.Clear;

    /// <summary>Destroys the material at once; it is not drawn with again.</summary>
    public void Destroy() => IsDestroyed = true;

    /// <inheritdoc/>
    public override string ToString() => name;
}
