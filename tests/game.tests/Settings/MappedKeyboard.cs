using Nightbreach.Core.Input;

namespace Nightbreach.Game.Tests.Options;

/// <summary>A keyboard and mouse read through the host's bindings, as the window's are: keys are held physically and the game sees what the bindings make of them.</summary>
internal sealed class MappedKeyboard : IInputSource
{
    readonly InputSystem input;
    readonly KeyboardMouseMapper mapper;

    public MappedKeyboard(InputSystem input)
    {
        this.input = input;
        mapper = new KeyboardMouseMapper(input.Devices);
        input.AddSource(this);
    }

    public KeyboardMouseState State { get; } = new();

    public void Poll(InputFrame frame) => mapper.Map(State, input.Cursor.lockState == CursorLockMode.Locked, frame);
}
