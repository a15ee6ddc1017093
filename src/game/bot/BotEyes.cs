using Nightbreach.Core.Scenes;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Bot;

/// <summary>
/// The bot's sight, and its only look at soldiers, security cameras and mines: a soldier counts as seen when
/// its head, chest or hips lie inside the camera's view, within the distance the light allows, with
/// no wall or floor between them and the eye. Glass lets sight through; most panes shatter under a
/// shot, and the ones the bot has seen hold are remembered as a wall to bullets. Living soldiers are told
/// apart from bodies by how their limbs are tagged, which changes as they fall. What is not seen
/// never leaves this class.
/// </summary>
public sealed partial class BotEyes
{
    const string HeadTag = "EnemyHeadCollider";

    // From the head down to the middle of the torso and to the hips.
    static readonly Vec3 ChestDrop = new(0f, 0.45f, 0f);
    static readonly Vec3 HipsDrop = new(0f, 0.8f, 0f);
    static readonly LayerSet Glass = LayerSet.Of(GameLayers.Glass);
    // Beyond this a head is too small a mark for a practised hand.
    const float HeadShotMetres = 20f;

    readonly List<Transform> heads = new();
    readonly List<SeenSoldier> seen = new();
    readonly List<int> downed = new();
    readonly HashSet<Collider> heldPanes = new();
    readonly bool[] inSight;

    /// <summary>Gathers the soldiers standing in <paramref name="scene"/>: call once the mission has placed them.</summary>
    public BotEyes(Scene scene)
    {
        foreach (var obj in scene.Objects)
        {
            if (obj.IsDestroyed || !obj.activeInHierarchy) continue;
            if (obj.CompareTag(HeadTag)) heads.Add(obj.transform);
            else GatherDevice(obj);
        }
        inSight = new bool[heads.Count];
    }

    /// <summary>The soldiers seen in the last look.</summary>
    public IReadOnlyList<SeenSoldier> Seen => seen;

    /// <summary>The soldiers seen to fall since the look before: in sight then, a body now.</summary>
    public IReadOnlyList<int> Downed => downed;

    /// <summary>Remembers <paramref name="pane"/> as glass a shot leaves whole: from now on what stands behind it cannot be shot.</summary>
    public void MarkHeld(Collider pane) => heldPanes.Add(pane);

    /// <summary>Looks through <paramref name="camera"/> as far as <paramref name="range"/> metres.</summary>
    public void Look(Camera camera, PhysicsWorld physics, float range)
    {
        LookForSoldiers(camera, physics, range);
        LookForDevices(camera, physics, range);
    }

    void LookForSoldiers(Camera camera, PhysicsWorld physics, float range)
    {
        seen.Clear();
        downed.Clear();
        var eye = camera.transform.position;
        for (var id = 0; id < heads.Count; id++)
        {
            var head = heads[id];
            var wasInSight = inSight[id];
            inSight[id] = false;
            if (head.gameObject.IsDestroyed || !head.gameObject.CompareTag(HeadTag))
            {
                if (wasInSight) downed.Add(id);
                continue;
            }
            var top = head.position;
            var distance = Vec3.Distance(eye, top);
            if (distance > range) continue;
            var headInView = InView(camera, physics, eye, top);
            var chestInView = InView(camera, physics, eye, top - ChestDrop);
            var hipsInView = !headInView && !chestInView && InView(camera, physics, eye, top - HipsDrop);
            if (!headInView && !chestInView && !hipsInView) continue;
            var toMe = Vec3.Normalize(new Vec3(eye.X - top.X, 0f, eye.Z - top.Z));
            var facing = head.forward;
            var facingMe = Vec3.Dot(Vec3.Normalize(new Vec3(facing.X, 0f, facing.Z)), toMe) > 0.5f;
            // The part to aim at: the head where it shows and is near enough to hit, else the body where it shows.
            var atHead = headInView && (distance < HeadShotMetres || !chestInView && !hipsInView);
            var aim = atHead ? top : chestInView ? top - ChestDrop : hipsInView ? top - HipsDrop : top;
            var pane = physics.Linecast(eye, aim, out var glass, Glass) ? glass.collider : null;
            seen.Add(new SeenSoldier(id, top, aim, atHead, distance, facingMe, pane is not null && heldPanes.Contains(pane), pane));
            inSight[id] = true;
        }
    }

    static bool InView(Camera camera, PhysicsWorld physics, Vec3 eye, Vec3 point)
    {
        var screen = camera.WorldToViewportPoint(point);
        if (screen.Z <= camera.nearClipPlane || screen.X < 0f || screen.X > 1f || screen.Y < 0f || screen.Y > 1f) return false;
        return !physics.Linecast(eye, point, GameLayers.FloorWallLayer);
    }
}

/// <summary>A soldier in sight: where its head is, the point of it in clear view to aim at, whether it faces the bot, and the glass between.</summary>
/// <param name="Id">Which soldier it is, the same from look to look, as a player follows a figure with the eye.</param>
/// <param name="AimAtHead">Whether <paramref name="Aim"/> is the head (a smaller mark) rather than the body.</param>
/// <param name="BehindGlass">Whether <paramref name="Pane"/> is glass the bot has seen stop a shot.</param>
/// <param name="Pane">The nearest pane of glass on the line to <paramref name="Aim"/>, if any.</param>
public readonly record struct SeenSoldier(int Id, Vec3 Head, Vec3 Aim, bool AimAtHead, float Distance, bool FacingMe, bool BehindGlass, Collider? Pane = null);
