namespace Nightbreach.Core.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(Vec3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, accumulated until the next physics step and applied over it.</summary>
    Force,
    /// <summary>A continuous acceleration in units/s², applied over the next step whatever the mass.</summary>
    Acceleration,
    /// <summary>An instant change of momentum in newton-seconds: the velocity changes at once by impulse / mass.</summary>
    Impulse,
    /// <summary>An instant change of velocity in units/s, whatever the mass.</summary>
    VelocityChange,
}
