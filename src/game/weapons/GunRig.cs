using Nightbreach.Core.UI;
using Nightbreach.Game.Enemies;
using Nightbreach.Game.Sensors;

namespace Nightbreach.Game.Weapons;

/// <summary>What every gun of the player shares: the view it shoots through, its shake, its hearing volume, the HUD it writes to and the impacts it spawns.</summary>
internal sealed record GunRig(
    Camera Camera,
    CameraShaker Shaker,
    DetectObstruction Hearing,
    GameObject Crosshair,
    Text Reserve,
    Prefab BulletImpact,
    Prefab BloodImpact);
