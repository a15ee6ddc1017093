using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Rendering;

/// <summary>One named input of a shader, with the value a material has until it sets its own.</summary>
/// <param name="Name">The property name, such as "_Color".</param>
/// <param name="Type">Float or colour.</param>
/// <param name="DefaultFloat">The default of a float property.</param>
/// <param name="DefaultColor">The default of a colour property.</param>
public readonly record struct ShaderProperty(string Name, ShaderPropertyType Type, float DefaultFloat, Rgba DefaultColor)
{
    /// <summary>A float property.</summary>
    /// <param name="name">The property name.</param>
    /// <param name="defaultValue">Its value until a material sets one.</param>
    /// <returns>The declaration.</returns>
    public static ShaderProperty Float(string name, float defaultValue = 0f) => new(name, ShaderPropertyType.Float, defaultValue, Rgba.Clear);

    /// <summary>A colour property.</summary>
    /// <param name="name">The property name.</param>
    /// <param name="defaultValue">Its value until a material sets one.</param>
    /// <returns>The declaration.</returns>
    public static ShaderProperty Color(string name, Rgba defaultValue) => new(name, ShaderPropertyType.Color, 0f, defaultValue);
}
