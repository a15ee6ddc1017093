namespace Nightbreach.Game.Bot;

public sealed partial class BotEyes
{
    const string CameraTag = "EnemyCam";
    // A knocked-out camera's head sags on its mount; one turned this far from how it hung is dead.
    const float SaggedDegrees = 20f;

    readonly List<(Transform Head, Quat Hung)> cameras = new();
    readonly List<SeenCamera> seenCameras = new();

    /// <summary>The working security cameras seen in the last look.</summary>
    public IReadOnlyList<SeenCamera> Cameras => seenCameras;

    void LookForCameras(Camera camera, PhysicsWorld physics, float range)
    {
        seenCameras.Clear();
        var eye = camera.transform.position;
        for (var id = 0; id < cameras.Count; id++)
        {
            var (head, hung) = cameras[id];
            if (head.gameObject.IsDestroyed || !head.gameObject.activeInHierarchy) continue;
            if (AngleBetween(hung, head.rotation) > SaggedDegrees) continue;
            var lens = head.position + head.forward * 0.1f;
            var distance = Vec3.Distance(eye, lens);
            // A camera behind glass cannot be shot out: glass stops bullets.
            if (distance > range || !InView(camera, physics, eye, lens) || physics.Linecast(eye, lens, Glass)) continue;
            var toMe = Vec3.Normalize(eye - lens);
            seenCameras.Add(new SeenCamera(id, lens, distance, Vec3.Dot(head.forward, toMe) > 0.5f));
        }
    }

    static float AngleBetween(Quat a, Quat b) => float.RadiansToDegrees(2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quat.Dot(a, b)))));
}

/// <summary>A working security camera in sight: where its lens is, how far, and whether it looks the bot's way.</summary>
public readonly record struct SeenCamera(int Id, Vec3 Lens, float Distance, bool FacingMe);
