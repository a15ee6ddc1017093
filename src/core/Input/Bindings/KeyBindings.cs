using Nightbreach.Core.Maths;

namespace Nightbreach.Core.Input;

/// <summary>
/// Which physical key or mouse button produces what, read by <see cref="KeyboardMouseMapper"/> every
/// frame. Each physical input has at most one target. A key without a binding reaches the game as
/// itself, unless its code is the target of some binding: then only that binding produces it, so a
/// key moved to another cap stops working on the old one.
/// </summary>
/// <remarks>
/// The defaults: W/S/A/D and the arrows drive "Vertical" and "Horizontal", the left and right mouse
/// buttons "Fire1" and "Fire2"; every other key is itself.
/// </remarks>
public sealed class KeyBindings
{
    readonly InputTarget?[] targets = new InputTarget?[InputFrame.KeyCount];
    readonly int[] claims = new int[InputFrame.KeyCount];

    /// <summary>Bindings with the defaults.</summary>
    public KeyBindings() => SetDefaults();

    /// <summary>Incremented on every change, so readers can tell when to refresh what they show.</summary>
    public int version { get; private set; }

    /// <summary>Drops every binding and puts the defaults back.</summary>
    public void SetDefaults()
    {
        Clear();
        Bind(KeyCode.W, InputTarget.Axis("Vertical", 1f));
        Bind(KeyCode.UpArrow, InputTarget.Axis("Vertical", 1f));
        Bind(KeyCode.S, InputTarget.Axis("Vertical", -1f));
        Bind(KeyCode.DownArrow, InputTarget.Axis("Vertical", -1f));
        Bind(KeyCode.D, InputTarget.Axis("Horizontal", 1f));
        Bind(KeyCode.RightArrow, InputTarget.Axis("Horizontal", 1f));
        Bind(KeyCode.A, InputTarget.Axis("Horizontal", -1f));
        Bind(KeyCode.LeftArrow, InputTarget.Axis("Horizontal", -1f));
        Bind(KeyCode.Mouse0, InputTarget.Button("Fire1"));
        Bind(KeyCode.Mouse1, InputTarget.Button("Fire2"));
    }

    /// <summary>Drops every binding: each key is itself and nothing drives an axis or a button.</summary>
    public void Clear()
    {
        Array.Clear(targets);
        Array.Clear(claims);
        version++;
    }

    /// <summary>Makes <paramref name="physical"/> produce <paramref name="target"/>, replacing what it produced before.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="physical"/> is <see cref="KeyCode.None"/> or not a key code.</exception>
    public void Bind(KeyCode physical, InputTarget target)
    {
        Unbind(physical);
        targets[(int)physical] = target;
        if (target.kind == InputTargetKind.Key && target.key != KeyCode.None) claims[(int)target.key]++;
    }

    /// <summary>Makes <paramref name="physical"/> produce nothing but itself (if its code is not claimed).</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="physical"/> is <see cref="KeyCode.None"/> or not a key code.</exception>
    public void Unbind(KeyCode physical)
    {
        if (physical == KeyCode.None || (int)physical < 0 || (int)physical >= targets.Length)
            throw new ArgumentOutOfRangeException(nameof(physical), physical, "Only a real key or mouse button can be bound.");
        if (targets[(int)physical] is { kind: InputTargetKind.Key, key: not KeyCode.None } old) claims[(int)old.key]--;
        targets[(int)physical] = null;
        version++;
    }

    /// <summary>What <paramref name="physical"/> produces besides itself, or null.</summary>
    public InputTarget? TargetOf(KeyCode physical) => physical == KeyCode.None ? null : targets[(int)physical];

    /// <summary>True when a held <paramref name="physical"/> also reaches the game as its own code.</summary>
    public bool PassesThrough(KeyCode physical) => physical != KeyCode.None && claims[(int)physical] == 0;
}
