namespace Nightbreach.Core.Animation;

/// <summary>A named bool or float of a controller; every animator using the controller keeps its own value.</summary>
/// <param name="Name">The name game code sets and reads it by.</param>
/// <param name="Type">Bool or float.</param>
/// <param name="DefaultValue">The value each animator starts with; a bool stores 1 for true and 0 for false.</param>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
