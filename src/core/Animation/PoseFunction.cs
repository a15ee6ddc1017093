namespace Nightbreach.Core.Animation;

/// <summary>
/// Writes one state's pose: called during animation evaluation (frame phase 5) with the state's
/// position in its cycle, 0 at the start and 1 at the end (looping states wrap back to 0).
/// </summary>
/// <param name="pose">Where to write the pose; valid only during the call.</param>
/// <param name="normalizedTime">The state's progress, 0 to 1.</param>
public delegate void PoseFunction(Pose pose, float normalizedTime);
