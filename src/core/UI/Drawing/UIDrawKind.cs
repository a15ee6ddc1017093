namespace Nightbreach.Core.UI;

/// <summary>What an interface draw command paints.</summary>
public enum UIDrawKind
{
    /// <summary>A sprite, or a solid rectangle when the command has no sprite.</summary>
    Image,
    /// <summary>One line of text.</summary>
    Text,
}
