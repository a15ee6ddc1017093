namespace Nightbreach.Core.Animation;

/// <summary>
/// What one layer of one animator plays: the current state and its normalised time, and during a
/// cross-fade the outgoing state and the fade's progress.
/// </summary>
internal sealed class LayerPlayback
{
    float fadeElapsed;
    float fadeSeconds;

    public LayerPlayback(AnimatorLayer layer)
    {
        Layer = layer;
        Current = layer.DefaultState;
        EnterPending = true;
    }

    public AnimatorLayer Layer { get; }

    public AnimationState Current { get; private set; }

    public float CurrentTime { get; private set; }

    /// <summary>The state being faded out, or null when no cross-fade runs.</summary>
    public AnimationState? Previous { get; private set; }

    public float PreviousTime { get; private set; }

    /// <summary>How far the cross-fade has come, 0 (all outgoing) to 1 (all current).</summary>
    public float FadeWeight => fadeElapsed / fadeSeconds;

    /// <summary>The current state was entered since the last evaluation and has not been announced.</summary>
    public bool EnterPending { get; private set; }

    public void Play(AnimationState state, float normalizedTime)
    {
        Current = state;
        CurrentTime = float.IsFinite(normalizedTime) ? MathF.Max(normalizedTime, 0f) : 0f;
        Previous = null;
        EnterPending = true;
    }

    /// <summary>Enters <paramref name="state"/> from its start, fading the playing state out over <paramref name="seconds"/>.</summary>
    public void CrossFade(AnimationState state, float seconds)
    {
        if (!(seconds > 0f))
        {
            Play(state, 0f);
            return;
        }
        Previous = Current;
        PreviousTime = CurrentTime;
        Current = state;
        CurrentTime = 0f;
        fadeElapsed = 0f;
        fadeSeconds = seconds;
        EnterPending = true;
    }

    /// <summary>
    /// Moves time on by <paramref name="seconds"/> of animator time, then ends a finished one-shot or
    /// takes the first transition whose condition holds. A state entered since the last evaluation is
    /// shown at its entry time first, so nothing moves on for it this time.
    /// </summary>
    public void Advance(float seconds, float[] parameters)
    {
        if (EnterPending) return;
        CurrentTime += seconds / Current.Length;
        if (Previous is not null)
        {
            PreviousTime += seconds / Previous.Length;
            fadeElapsed += seconds;
            if (fadeElapsed >= fadeSeconds) Previous = null;
        }
        if (Current.End == StateEnd.Fallback && CurrentTime >= 1f)
        {
            Play(Current.NextState!, 0f);
            return;
        }
        var outgoing = Current.Outgoing;
        for (var i = 0; i < outgoing.Count; i++)
        {
            var transition = outgoing[i];
            if (!transition.When.IsMet(parameters[transition.ParameterIndex])) continue;
            CrossFade(transition.Target!, transition.BlendSeconds);
            return;
        }
    }

    /// <summary>Clears the pending entry; true when there was one to announce.</summary>
    public bool TakeEntry()
    {
        var pending = EnterPending;
        EnterPending = false;
        return pending;
    }

    public AnimatorStateInfo Info => new(Current, CurrentTime);
}
