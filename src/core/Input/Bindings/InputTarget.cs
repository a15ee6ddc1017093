using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Input;

/// <summary>
/// What a bound key or mouse button produces while held: a key code, a named button ("Fire1"), or one
/// direction of a named axis ("Vertical" +1).
/// </summary>
public readonly record struct InputTarget
{
    InputTarget(InputTargetKind kind, KeyCode key, string name, float direction)
    {
        this.kind = kind;
        this.key = key;
        this.name = name;
        this.direction = direction;
    }

    /// <summary>Which of the three it is.</summary>
    public InputTargetKind kind { get; }

    /// <summary>The key code held, for <see cref="InputTargetKind.Key"/>.</summary>
    public KeyCode key { get; }

    /// <summary>The button or axis name, for the other kinds.</summary>
    public string name { get; }

    /// <summary>+1 or -1, for <see cref="InputTargetKind.Axis"/>.</summary>
    public float direction { get; }

    /// <summary>Holds <paramref name="code"/>.</summary>
    public static InputTarget Key(KeyCode code) => new(InputTargetKind.Key, code, "", 0f);

    /// <summary>Holds the named button; "Fire2" from a device also holds <see cref="InputFrame.HeldFire2"/>.</summary>
    public static InputTarget Button(string button) => new(InputTargetKind.Button, KeyCode.None, button, 0f);

    /// <summary>Pushes the named axis towards <paramref name="sign"/> (its sign only counts).</summary>
    public static InputTarget Axis(string axis, float sign) => new(InputTargetKind.Axis, KeyCode.None, axis, MathF.Sign(sign));
}
