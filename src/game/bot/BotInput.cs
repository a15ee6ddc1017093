using Nightbreach.Core.Input;

namespace Nightbreach.Game.Bot;

/// <summary>
/// The bot's hands on the controls: an input source like the keyboard and mouse, polled at the start
/// of every frame. Each poll first lets the bot think over what the last frame showed, then reports
/// the walk and look axes, the fire and aim buttons and the keys it holds. A key the bot presses is
/// held for one frame; aiming is a held right button, as a desktop player holds it.
/// </summary>
public sealed class BotInput : IInputSource
{
    readonly Action think;
    readonly List<KeyCode> presses = new();

    /// <summary>An input source that runs <paramref name="think"/> before reporting.</summary>
    public BotInput(Action think) => this.think = think;

    /// <summary>The walk axes: x to the right, y forward, each -1 to 1.</summary>
    public Vec2 Walk { get; set; }

    /// <summary>The look axes for this frame ("Mouse X", "Mouse Y").</summary>
    public Vec2 Look { get; set; }

    /// <summary>Whether the trigger is held.</summary>
    public bool Fire { get; set; }

    /// <summary>Whether the aim button is held.</summary>
    public bool Aim { get; set; }

    /// <summary>Presses <paramref name="key"/> in the next frame.</summary>
    public void Press(KeyCode key) => presses.Add(key);

    /// <summary>Lets go of everything.</summary>
    public void Release()
    {
        Walk = Vec2.Zero;
        Look = Vec2.Zero;
        Fire = false;
        Aim = false;
        presses.Clear();
    }

    /// <inheritdoc/>
    public void Poll(InputFrame frame)
    {
        think();
        if (Walk.X != 0f) frame.AddAxis("Horizontal", Walk.X);
        if (Walk.Y != 0f) frame.AddAxis("Vertical", Walk.Y);
        if (Look.X != 0f) frame.AddAxis("Mouse X", Look.X);
        if (Look.Y != 0f) frame.AddAxis("Mouse Y", Look.Y);
        if (Fire) frame.HoldButton("Fire1");
        if (Aim) frame.HoldHeldFire2();
        foreach (var key in presses) frame.HoldKey(key);
        presses.Clear();
    }
}
