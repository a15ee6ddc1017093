namespace Nightbreach.Core.Animation;

/// <summary>A test of one parameter that lets an <see cref="AnimatorTransition"/> fire.</summary>
/// <param name="Parameter">The parameter's name; it must be declared on the controller before the transition is added.</param>
/// <param name="Mode">The test.</param>
/// <param name="Threshold">The float compared against for <see cref="AnimatorConditionMode.Above"/> and <see cref="AnimatorConditionMode.Below"/>; unused otherwise.</param>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold)
{
    /// <summary>Holds while the bool <paramref name="parameter"/> is true.</summary>
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, AnimatorConditionMode.IsTrue, 0f);

    /// <summary>Holds while the bool <paramref name="parameter"/> is false.</summary>
    public static AnimatorCondition IsFalse(string parameter) => new(parameter, AnimatorConditionMode.IsFalse, 0f);

    /// <summary>Holds while the float <paramref name="parameter"/> is above <paramref name="threshold"/>.</summary>
    public static AnimatorCondition Above(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Above, threshold);

    /// <summary>Holds while the float <paramref name="parameter"/> is below <paramref name="threshold"/>.</summary>
    public static AnimatorCondition Below(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Below, threshold);

    internal AnimatorParameterType ParameterType =>
        Mode is AnimatorConditionMode.IsTrue or AnimatorConditionMode.IsFalse ? AnimatorParameterType.Bool : AnimatorParameterType.Float;

    internal bool IsMet(float value) => Mode switch
    {
        AnimatorConditionMode.IsTrue => value != 0f,
        AnimatorConditionMode.IsFalse => value == 0f,
        AnimatorConditionMode.Above => value > Threshold,
        _ => value < Threshold,
    };
}
