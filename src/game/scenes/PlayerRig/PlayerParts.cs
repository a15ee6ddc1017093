using Nightbreach.Game.Enemies;
using Nightbreach.Game.Player;
using PlayerBody = Nightbreach.Game.Player.Player;

namespace Nightbreach.Game.Scenes.PlayerRig;

/// <summary>The parts of the player object that the rest of the mission scene is wired to.</summary>
internal sealed record PlayerParts(
    PlayerBody Player,
    RigidbodyFirstPersonController Controller,
    Camera Camera,
    CameraShaker Shaker,
    DetectObstruction Hearing,
    Transform Weapons);
