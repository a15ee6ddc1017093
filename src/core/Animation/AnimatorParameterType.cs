namespace Nightbreach.Core.Animation;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorParameterType
{
    /// <summary>True or false, set with <see cref="Animator.SetBool"/>.</summary>
    Bool,

    /// <summary>A float, set with <see cref="Animator.SetFloat(string, float)"/> or its damped form.</summary>
    Float,
}
