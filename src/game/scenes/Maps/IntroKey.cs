namespace Nightbreach.Game.Scenes.Maps;

/// <summary>One key of an intro camera path.</summary>
/// <param name="Time">Seconds from the start of the intro.</param>
/// <param name="Position">The camera's world position.</param>
/// <param name="Rotation">The camera's world rotation (its +Z is the view direction).</param>
public sealed record IntroKey(float Time, Vec3 Position, Quat Rotation);
