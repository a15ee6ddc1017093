namespace Nightbreach.Core.Timing;

/// <summary>
/// A host's clock. Read inside components as <c>Time.deltaTime</c> and friends.
/// </summary>
/// <remarks>
/// Values change once per frame, at its start; during the fixed-step phase <see cref="deltaTime"/>
/// reads <see cref="fixedDeltaTime"/>, as physics code expects.
/// </remarks>
public sealed class GameTime
{
    /// <summary>The longest game-time step a single frame may take, in seconds.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    float scale = 1f;
    float fixedStep = 0.02f;
    float frameDelta;
    bool inFixedStep;

    /// <summary>Seconds of game time this frame: the real frame time capped at 1/3 s, times <see cref="timeScale"/>.</summary>
    public float deltaTime => inFixedStep ? fixedStep : frameDelta;

    /// <summary>Seconds of real time this frame, uncapped and unscaled.</summary>
    public float unscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the host started (the sum of <see cref="deltaTime"/>).</summary>
    public double timeAsDouble { get; private set; }

    /// <summary>Game seconds since the host started.</summary>
    public float time => (float)timeAsDouble;

    /// <summary>Real seconds since the host started.</summary>
    public double unscaledTime { get; private set; }

    /// <summary>How fast game time runs against real time; 0 holds it. Must be finite and not negative.</summary>
    public float timeScale
    {
        get => scale;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite number of at least 0.");
            if (scale == value) return;
            scale = value;
            TimeScaleChanged?.Invoke();
        }
    }

    /// <summary>Length of one physics step in game seconds. Must be positive.</summary>
    public float fixedDeltaTime
    {
        get => fixedStep;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be a positive number of seconds.");
            fixedStep = value;
        }
    }

    /// <summary>Called after <see cref="timeScale"/> changes, so the host's audio can follow it.</summary>
    internal Action? TimeScaleChanged { get; set; }

    /// <summary>Frames begun since the host started; the first frame is 1.</summary>
    public int frameCount { get; private set; }

    /// <summary>True while the fixed-step phase runs.</summary>
    public bool inFixedTimeStep => inFixedStep;

    internal void BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        frameCount++;
        unscaledDeltaTime = realSeconds;
        unscaledTime += realSeconds;
        frameDelta = MathF.Min(realSeconds, MaximumDeltaTime) * scale;
        timeAsDouble += frameDelta;
    }

    internal void EnterFixedStep() => inFixedStep = true;

    internal void LeaveFixedStep() => inFixedStep = false;
}
