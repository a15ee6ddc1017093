using Nightbreach.Core.Input;
using Nightbreach.Core.UI;

namespace Nightbreach.Game.Tests.Options;

/// <summary>A gamepad's menu commands (d-pad, A, B) as its mapper gives them, held by the test.</summary>
internal sealed class PadCommands : IInputSource
{
    readonly HashSet<NavigationInput> held = [];

    public PadCommands(InputSystem input) => input.AddSource(this);

    public void Hold(NavigationInput command) => held.Add(command);

    public void Release(NavigationInput command) => held.Remove(command);

    public void Poll(InputFrame frame)
    {
        foreach (var command in held) frame.HoldNavigation(command);
    }
}
