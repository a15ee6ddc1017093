namespace Nightbreach.Game.Maps;

/// <summary>A place for one trap; the level state keeps some of them by difficulty.</summary>
/// <param name="Name">A name unique in the map, such as "trap 2".</param>
/// <param name="Kind">Mine, camera or decoy.</param>
/// <param name="Position">A mine's or a decoy's point on the floor; a camera's head, a bracket's length off the wall behind it.</param>
/// <param name="Rotation">The trap's world rotation; a camera looks along its +Z. A decoy always stands facing −Z.</param>
public sealed record TrapSlot(string Name, TrapKind Kind, Vec3 Position, Quat Rotation);

/// <summary>The kinds of trap a map can place.</summary>
public enum TrapKind
{
    /// <summary>A mine lying on the floor.</summary>
    Mine,

    /// <summary>A security camera on a wall or ceiling.</summary>
    Camera,

    /// <summary>A target dummy on a practice spot, which falls when shot and makes a noise.</summary>
    Decoy,
}
