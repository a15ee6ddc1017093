using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Animation;

/// <summary>
/// A host's animators. Each enabled animator joins when enabled and leaves when disabled, so a frame
/// visits only live animators and scans no scene. Evaluation runs once per frame in phase 5 and
/// allocates nothing once every animator has had its first evaluation.
/// </summary>
public sealed class AnimationSystem
{
    readonly List<Animator?> animators = new();
    bool hasGaps;

    /// <summary>
    /// Evaluates every enabled animator of <paramref name="scene"/> once, in the order they were
    /// enabled: time moves on, finished one-shots fall back, transitions fire, entered states are
    /// announced, poses are written. Animators enabled meanwhile are evaluated in the same pass.
    /// </summary>
    internal void Evaluate(Scene scene)
    {
        for (var i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            if (animator is null || animator.gameObject.scene != scene) continue;
            try { animator.Evaluate(); }
            catch (Exception e) { animator.ReportFailure("Evaluation", e); }
        }
        Compact();
    }

    internal void Register(Animator animator)
    {
        animator.SystemIndex = animators.Count;
        animators.Add(animator);
    }

    // Leaves a gap rather than shifting, so a pass in progress keeps its place.
    internal void Unregister(Animator animator)
    {
        if (animator.SystemIndex < 0) return;
        animators[animator.SystemIndex] = null;
        animator.SystemIndex = -1;
        hasGaps = true;
    }

    void Compact()
    {
        if (!hasGaps) return;
        var kept = 0;
        for (var i = 0; i < animators.Count; i++)
        {
            if (animators[i] is not { } animator) continue;
            animator.SystemIndex = kept;
            animators[kept++] = animator;
        }
        animators.RemoveRange(kept, animators.Count - kept);
        hasGaps = false;
    }
}
