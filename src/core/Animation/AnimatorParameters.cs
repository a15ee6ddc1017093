namespace Nightbreach.Core.Animation;

/// <summary>One animator's values of its controller's parameters, with the damping state of each float.</summary>
internal sealed class AnimatorParameters
{
    // Below this damp time a damped set lands on the target at once.
    const float MinimumDampTime = 1e-4f;

    readonly AnimatorController? controller;
    readonly AnimatorWarnings warnings;
    readonly float[] velocities;

    public AnimatorParameters(AnimatorController? controller, AnimatorWarnings warnings)
    {
        this.controller = controller;
        this.warnings = warnings;
        var count = controller?.Parameters.Count ?? 0;
        Values = new float[count];
        velocities = new float[count];
        for (var i = 0; i < count; i++) Values[i] = controller!.Parameters[i].DefaultValue;
    }

    /// <summary>The values by parameter index; bools hold 1 or 0.</summary>
    public float[] Values { get; }

    public void SetBool(string name, bool value)
    {
        var index = Find(name, AnimatorParameterType.Bool);
        if (index >= 0) Values[index] = value ? 1f : 0f;
    }

    public bool GetBool(string name)
    {
        var index = Find(name, AnimatorParameterType.Bool);
        return index >= 0 && Values[index] != 0f;
    }

    public float GetFloat(string name)
    {
        var index = Find(name, AnimatorParameterType.Float);
        return index >= 0 ? Values[index] : 0f;
    }

    public void SetFloat(string name, float value)
    {
        var index = Find(name, AnimatorParameterType.Float);
        if (index < 0) return;
        Values[index] = value;
        velocities[index] = 0f;
    }

    /// <summary>
    /// Moves the float towards <paramref name="target"/> as a critically damped spring that would
    /// take about <paramref name="dampTime"/> seconds to get most of the way, never overshooting.
    /// </summary>
    public void SetFloat(string name, float target, float dampTime, float deltaTime)
    {
        var index = Find(name, AnimatorParameterType.Float);
        if (index < 0) return;
        if (!(dampTime >= MinimumDampTime))
        {
            Values[index] = target;
            velocities[index] = 0f;
            return;
        }
        if (!(deltaTime > 0f)) return;
        Values[index] = Damp(Values[index], target, ref velocities[index], dampTime, deltaTime);
    }

    int Find(string? name, AnimatorParameterType type)
    {
        name ??= "";
        var index = controller?.IndexOfParameter(name, type) ?? -1;
        if (index < 0) warnings.UnknownParameter(name, type);
        return index;
    }

    // The closed-form step of a critically damped spring (angular frequency 2 / dampTime), with the
    // exponential replaced by its usual rational approximation.
    static float Damp(float current, float target, ref float velocity, float dampTime, float deltaTime)
    {
        var omega = 2f / dampTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var drive = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * drive) * decay;
        var next = target + (change + drive) * decay;
        if ((change < 0f) == (next > target))
        {
            velocity = 0f;
            return target;
        }
        return next;
    }
}
