namespace Nightbreach.Game.Bot;

public sealed partial class BotEyes
{
    const string CameraTag = "EnemyCam";
    const string MineTag = "Mine";
    // A knocked-out camera's head sags on its mount; one turned this far from how it hung is dead.
    const float SaggedDegrees = 20f;
    // The lens sits a little ahead of the camera head's pivot; a mine's blinking top a little above its base.
    const float LensAhead = 0.1f;
    static readonly Vec3 MineTop = new(0f, 0.06f, 0f);

    readonly List<(Transform Head, Quat Hung)> cameras = new();
    readonly List<Transform> mines = new();
    readonly List<SeenDevice> devices = new();

    /// <summary>The working security cameras and the mines seen in the last look.</summary>
    public IReadOnlyList<SeenDevice> Devices => devices;

    void GatherDevice(GameObject obj)
    {
        if (obj.CompareTag(CameraTag)) cameras.Add((obj.transform, obj.transform.rotation));
        else if (obj.CompareTag(MineTag)) mines.Add(obj.transform);
    }

    void LookForDevices(Camera camera, PhysicsWorld physics, float range)
    {
        devices.Clear();
        var eye = camera.transform.position;
        for (var id = 0; id < cameras.Count; id++)
        {
            var (head, hung) = cameras[id];
            if (head.gameObject.IsDestroyed || !head.gameObject.activeInHierarchy || AngleBetween(hung, head.rotation) > SaggedDegrees) continue;
            See(camera, physics, range, eye, DeviceKind.Camera, id, head.position + head.forward * LensAhead);
        }
        for (var id = 0; id < mines.Count; id++)
        {
            var mine = mines[id];
            if (mine.gameObject.IsDestroyed || !mine.gameObject.activeInHierarchy) continue;
            See(camera, physics, range, eye, DeviceKind.Mine, id, mine.position + MineTop);
        }
    }

    // A device behind glass cannot be shot out: glass stops bullets.
    void See(Camera camera, PhysicsWorld physics, float range, Vec3 eye, DeviceKind kind, int id, Vec3 point)
    {
        var distance = Vec3.Distance(eye, point);
        if (distance > range || !InView(camera, physics, eye, point) || physics.Linecast(eye, point, Glass)) return;
        devices.Add(new SeenDevice(kind, id, point, distance));
    }

    static float AngleBetween(Quat a, Quat b) => float.RadiansToDegrees(2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quat.Dot(a, b)))));
}

/// <summary>What kind of device a seen device is.</summary>
public enum DeviceKind
{
    /// <summary>A security camera that raises the alarm when it sees the player.</summary>
    Camera,

    /// <summary>A mine on the floor that goes off under the player.</summary>
    Mine,
}

/// <summary>A working security camera or a mine in sight, out in the open to be shot: what it is, which one, where and how far.</summary>
public readonly record struct SeenDevice(DeviceKind Kind, int Id, Vec3 Point, float Distance);
