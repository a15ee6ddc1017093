namespace Nightbreach.Core.Rendering;

/// <summary>
/// A named shader and the properties it takes. The engine's own shaders (<see cref="Shaders"/>) are drawn
/// by the window backend by name; a shader of the game's own carries its GLSL fragment source.
/// </summary>
/// <remarks>
/// A fragment source is GLSL 330 for a full-screen pass: it reads <c>in vec2 fragTexCoord</c> and
/// <c>uniform sampler2D texture0</c> (the source image), may declare <c>uniform vec4 _MainTex_TexelSize</c>
/// (1/width, 1/height, width, height of the source), declares one uniform per property (float or vec4)
/// and writes <c>out vec4 finalColor</c>. Shaders are immutable and may be shared by any number of hosts.
/// </remarks>
public sealed class Shader
{
    readonly ShaderProperty[] properties;

    /// <summary>Declares a shader.</summary>
    /// <param name="name">A unique name, shown in log messages.</param>
    /// <param name="properties">The properties it takes.</param>
    /// <param name="fragmentSource">GLSL of a full-screen pass; null for the engine's own shaders.</param>
    /// <exception cref="ArgumentException">Two properties share a name.</exception>
    public Shader(string name, IEnumerable<ShaderProperty> properties, string? fragmentSource = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
        this.properties = properties.ToArray();
        var duplicate = this.properties.GroupBy(p => p.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new ArgumentException($"Shader '{name}' declares property '{duplicate.Key}' twice.", nameof(properties));
        FragmentSource = fragmentSource;
    }

    /// <summary>The shader's name.</summary>
    public string name { get; }

    /// <summary>The GLSL fragment source of a full-screen pass, or null for an engine shader.</summary>
    public string? FragmentSource { get; }

    /// <summary>The declared properties in declaration order.</summary>
    public IReadOnlyList<ShaderProperty> Properties => properties;

    /// <summary>True when the shader declares a property called <paramref name="propertyName"/>.</summary>
    /// <param name="propertyName">The property name, such as "_Threshold".</param>
    /// <returns>Whether it is declared.</returns>
    public bool HasProperty(string propertyName) => Find(propertyName) is not null;

    /// <summary>The declaration of <paramref name="propertyName"/>, or null when the shader has none.</summary>
    /// <param name="propertyName">The property name.</param>
    /// <returns>The declaration or null.</returns>
    public ShaderProperty? Find(string propertyName)
    {
        foreach (var p in properties)
            if (p.Name == propertyName) return p;
        return null;
    }

    /// <inheritdoc/>
    public override string ToString() => name;
}
