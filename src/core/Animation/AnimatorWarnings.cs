/*
 * Turns failed lookups into log warnings: the Unknown methods reach Warn only when a set, created
 * on the first miss, accepts the name or index as new, and Warn adds the object and controller
 * names.
 */
namespace Nightbreach.Core.Animation;

/// <summary>An animator's diagnostics: each unknown name is reported once, so a call made every frame does not flood the log.</summary>
internal sealed class AnimatorWarnings
{
    readonly Animator animator;
    HashSet<string>? states;
    HashSet<string>? parameters;
    HashSet<int>? layers;

    public AnimatorWarnings(Animator animator) => this.animator = animator;

    public void UnknownState(string stateName)
    {
        if ((states ??= new(StringComparer.Ordinal)).Add(stateName)) Warn($"no state '{stateName}'; the call was ignored.");
    }

    public void UnknownParameter(string parameterName, AnimatorParameterType type)
    {
        // The name alone is the key, so after a Bool miss on "Speed", a Float miss on "Speed" logs
        // nothing.
        if ((parameters ??= new(StringComparer.Ordinal)).Add(parameterName)) Warn($"no {type} parameter '{parameterName}'; the call was ignored.");
    }

    public void UnknownLayer(int layerIndex)
    {
        if ((layers ??= new()).Add(layerIndex)) Warn($"no layer {layerIndex}; the call was ignored.");
    }

    /// <summary>
    /// Needs no set of its own, since AnimatorRig.Bind searches for its targets only on its first
    /// call.
    /// </summary>
    public void MissingTarget(string path) => Warn($"no child at '{path}' to animate; its poses are dropped.");

    void Warn(string message)
    {
        var controller = animator.runtimeAnimatorController?.Name ?? "no controller";
        animator.Log.LogWarning($"Animator on '{animator.gameObject.name}' ({controller}): {message}");
    }
}
