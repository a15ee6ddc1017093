using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.Animation;

/// <summary>Evaluates the animators of the active scene once per frame (phase 5) and writes their poses.</summary>
public sealed class AnimationSystem
{
    internal void Evaluate(Scene scene) { }
}
