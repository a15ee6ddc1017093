namespace Nightbreach.Game.Maps;

/// <summary>A place for one trap; the level state keeps some of them by difficulty.</summary>
/// <param name="Name">A name unique in the map, such as "trap 2".</param>
/// <param name="Kind">Mine or camera.</param>
/// <param name="Position">A mine's point on the floor; a camera's mounting point.</param>
/// <param name="Rotation">The trap's world rotation; a camera looks along its +Z.</param>
public sealed record TrapSlot(string Name, TrapKind Kind, Vec3 Position, Quat Rotation);

/// <summary>The kinds of trap a map can place.</summary>
public enum TrapKind
{
    /// <summary>A mine lying on the floor.</summary>
    Mine,

    /// <summary>A security camera on a wall or ceiling.</summary>
    Camera,
}
