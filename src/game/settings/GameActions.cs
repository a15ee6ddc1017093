using Nightbreach.Core.Input;

namespace Nightbreach.Game.Options;

/// <summary>
/// Every bindable action of a mission, in the order the rebinding screen lists them. Each produces what
/// the game's own logic reads, so a rebound key reaches it as the key it was written for.
/// </summary>
public static class GameActions
{
    /// <summary>The keys nothing can be bound to: Escape opens the pause panel, F11 switches full screen, F3 shows the frame timings.</summary>
    public static IReadOnlyList<KeyCode> Reserved { get; } = [KeyCode.Escape, KeyCode.F11, KeyCode.F3];

    /// <summary>The actions.</summary>
    public static IReadOnlyList<GameAction> All { get; } =
    [
        new("Forward", "Move forward", InputTarget.Axis("Vertical", 1f), KeyCode.W, KeyCode.UpArrow),
        new("Back", "Move back", InputTarget.Axis("Vertical", -1f), KeyCode.S, KeyCode.DownArrow),
        new("Left", "Move left", InputTarget.Axis("Horizontal", -1f), KeyCode.A, KeyCode.LeftArrow),
        new("Right", "Move right", InputTarget.Axis("Horizontal", 1f), KeyCode.D, KeyCode.RightArrow),
        new("Fire", "Fire", InputTarget.Button("Fire1"), KeyCode.Mouse0),
        new("Aim", "Aim", InputTarget.Button("Fire2"), KeyCode.Mouse1),
        new("Reload", "Reload", InputTarget.Key(KeyCode.R), KeyCode.R),
        new("Hook", "Hook line", InputTarget.Key(KeyCode.B), KeyCode.B),
        new("NightVision", "Night vision", InputTarget.Key(KeyCode.N), KeyCode.N),
        new("LeanLeft", "Lean left", InputTarget.Key(KeyCode.Q), KeyCode.Q),
        new("LeanRight", "Lean right", InputTarget.Key(KeyCode.E), KeyCode.E),
        new("Ability1", "Ability 1", InputTarget.Key(KeyCode.Alpha1), KeyCode.Alpha1),
        new("Ability2", "Ability 2", InputTarget.Key(KeyCode.Alpha2), KeyCode.Alpha2),
        new("Ability3", "Ability 3", InputTarget.Key(KeyCode.Alpha3), KeyCode.Alpha3),
        new("Occlusion", "Ambient occlusion on/off", InputTarget.Key(KeyCode.Y), KeyCode.Y),
    ];

    /// <summary>The action called <paramref name="id"/>.</summary>
    /// <exception cref="KeyNotFoundException">There is none.</exception>
    public static GameAction Get(string id) =>
        All.FirstOrDefault(action => action.Id == id) ?? throw new KeyNotFoundException($"No action is called '{id}'.");

    /// <summary>The action whose key the game reads as <paramref name="key"/> (Reload for R), or null.</summary>
    public static GameAction? ProducingKey(KeyCode key) =>
        All.FirstOrDefault(action => action.Target.kind == InputTargetKind.Key && action.Target.key == key);
}
