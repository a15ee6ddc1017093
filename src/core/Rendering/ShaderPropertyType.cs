namespace Nightbreach.Core.Rendering;

/// <summary>The kind of value a shader property holds.</summary>
public enum ShaderPropertyType
{
    /// <summary>A single float (ints are passed as floats too).</summary>
    Float,
    /// <summary>A colour of four floats.</summary>
    Color,
}
