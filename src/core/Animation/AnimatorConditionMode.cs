namespace Nightbreach.Core.Animation;

/// <summary>How an <see cref="AnimatorCondition"/> tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool parameter is true.</summary>
    IsTrue,

    /// <summary>A bool parameter is false.</summary>
    IsFalse,

    /// <summary>A float parameter is strictly above the threshold.</summary>
    Above,

    /// <summary>A float parameter is strictly below the threshold.</summary>
    Below,
}
