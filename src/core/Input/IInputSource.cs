namespace Nightbreach.Core.Input;

/// <summary>
/// A source of input (keyboard and mouse, a gamepad, the on-screen controls, a test script).
/// Polled once per frame at its start; sources merge: axes add up, buttons and keys are held
/// when any source holds them.
/// </summary>
public interface IInputSource
{
    /// <summary>Reports what this source holds right now into <paramref name="frame"/>.</summary>
    void Poll(InputFrame frame);
}
