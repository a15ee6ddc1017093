using Nightbreach.Game.Sensors;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Players;

/// <summary>
/// The moves' parts, in the body's frame (origin at the capsule's centre, 1 above the feet, +Z the way
/// the player faces): the sensors that find a vaultable obstacle, a wall and a ledge, the point a vault
/// ends at, the hook with its line and rope. The sizes are explained in docs/traversal.md.
/// </summary>
internal static partial class PlayerBuilder
{
    const string WallTag = "Wall";

    // An even, quick hop over waist-high cover.
    const float RappelMetresPerSecond = 2.2f;
    // Sideways along the wall: × 60 × frame time, so 1.5 m/s.
    const float RappelSidewaysPerFrame = 0.025f;
    // The rope gives about 4 cm under the player and settles a bounce within half a second.
    const float RopeSpring = 400f;
    const float RopeDamper = 20f;

    static readonly Rgba RopeColor = new(0.2f, 0.18f, 0.14f, 1f);
    const float RopeWidth = 0.018f;

    static void Traversal(GameObject root, Player player, Transform camera, ModelKit kit)
    {
        // Cover from knee to waist height just ahead; only walls and cover count, not stairs or ramps.
        player.vault_obs = BoxSensor(root, "Vault obstacle", new Vec3(0f, -0.2f, 0.75f), new Vec3(0.3f, 0.7f, 0.5f), WallTag);
        // Anything from chest height up, over the obstacle and where the vault lands, blocks it.
        player.forward_obs = BoxSensor(root, "Too tall", new Vec3(0f, 0.9f, 1.1f), new Vec3(0.4f, 1.2f, 1.4f));
        // On the rope: nothing ahead from the chin up means the ledge is low enough to vault onto.
        player.rappel_up_detect = BoxSensor(root, "Above the ledge", new Vec3(0f, 0.8f, 0.7f), new Vec3(0.3f, 0.7f, 0.6f));
        player.Wall_Above = BoxSensor(root, "Wall above", new Vec3(0f, 1.3f, 0.65f), new Vec3(0.3f, 0.6f, 0.5f), WallTag);
        player.Rappel_ForwardDetect = BoxSensor(root, "Wall ahead", new Vec3(0f, 0f, 0.65f), new Vec3(0.4f, 1.2f, 0.5f), WallTag);
        // Reaches up into the body, so a player held low on the rope still feels a roof under it.
        player.Rappel_GroundDetect = BoxSensor(root, "Ground below", new Vec3(0f, -0.75f, 0f), new Vec3(0.5f, 0.9f, 0.5f));
        var probe = Sensor(root, "Wall goes on", Vec3.Zero);
        Volume<SphereCollider>(probe).radius = 0.2f;
        player.springObjDetection = probe;

        // Up over cover as high as 1.2 and onto or past it.
        var vaultEnd = root.CreateChild("Vault end");
        vaultEnd.transform.localPosition = new Vec3(0f, 1.25f, 1.3f);
        player.vaultposref = vaultEnd;
        player.vault_time = LeanCameraAnimations.VaultSeconds;

        player.RappelSpeed = RappelMetresPerSecond;
        player.RappelSpeedHorizontal = RappelSidewaysPerFrame;
        Hook(root, player, camera, kit);
    }

    static void Hook(GameObject root, Player player, Transform camera, ModelKit kit)
    {
        var launch = camera.gameObject.CreateChild("Hook launch");
        launch.transform.localPosition = GadgetHandsBuilder.RaisedMuzzle;
        player.HookLaunchPos = launch;
        // The line runs from the harness, low in the view.
        var start = camera.gameObject.CreateChild("Hook line start");
        start.transform.localPosition = new Vec3(0.08f, -0.3f, 0.25f);
        player.hookstart = start;
        player.HookPrefab = HookModel.Build(root, kit);

        var line = root.CreateChild("Hook line").AddComponent<LineRenderer>();
        line.startWidth = RopeWidth;
        line.endWidth = RopeWidth;
        line.startColor = RopeColor;
        line.endColor = RopeColor;
        line.enabled = false;
        player.hookrend = line;

        var anchor = root.CreateChild("Rope anchor");
        player.springObject = anchor;
        var rope = root.AddComponent<SpringJoint>();
        rope.connectedTransform = anchor.transform;
        rope.spring = RopeSpring;
        rope.damper = RopeDamper;
        player.hookspring = rope;
    }

    static DetectObstruction BoxSensor(GameObject root, string name, Vec3 center, Vec3 size, string tag = "")
    {
        var sensor = Sensor(root, name, center);
        sensor.ObjectTagName = tag;
        Volume<BoxCollider>(sensor).size = size;
        return sensor;
    }
}
