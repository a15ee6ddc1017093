using Nightbreach.Game.Enemies;
using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Players;

/// <summary>The parts of the player object that the rest of the mission scene is wired to.</summary>
internal sealed record PlayerParts(
    Player Player,
    RigidbodyFirstPersonController Controller,
    Camera Camera,
    CameraShaker Shaker,
    DetectObstruction Hearing,
    Transform Weapons);
