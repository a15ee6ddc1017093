using Nightbreach.Core.Maths;
using Nightbreach.Game.Data;

namespace Nightbreach.Game.Maps.Reading;

/// <summary>
/// Reads the intro camera path: a list of at least two keys, the first at time 0, times rising.
/// Keys of a key: time (seconds), position, and either lookAt (a point the camera faces) or
/// rotation ([pitch, yaw, roll] degrees).
/// </summary>
internal static class IntroReader
{
    public static IntroPath Read(DataNode node)
    {
        var keys = new List<IntroKey>();
        foreach (var item in node.Array("camera keys", 2, MapLimits.MaxIntroKeys))
        {
            var key = item.Object("a camera key (an object with \"time\" and \"position\")");
            var timeNode = key.Required("time");
            var time = timeNode.Between(0f, MapLimits.MaxIntroSeconds);
            if (keys.Count == 0 && time != 0f) throw timeNode.Error("expected 0; the intro starts at its first key");
            if (keys.Count > 0 && time <= keys[^1].Time) throw timeNode.Error($"expected a time after the previous key's {Invariant.Text(keys[^1].Time)}");
            var position = key.Required("position").Point();
            keys.Add(new IntroKey(time, position, ReadRotation(key, position)));
            key.Finish();
        }
        return new IntroPath(keys);
    }

    static Quat ReadRotation(ObjectNode key, Vec3 position)
    {
        var lookAtNode = key.Optional("lookAt");
        var rotationNode = key.Optional("rotation");
        if (lookAtNode is not null && rotationNode is not null) throw rotationNode.Error("expected either \"lookAt\" or \"rotation\", not both");
        if (lookAtNode is null) return Rotation.Euler(key.Required("rotation").Angles());
        var target = lookAtNode.Point();
        if (Vec3.DistanceSquared(target, position) < 1e-6f) throw lookAtNode.Error("expected a point apart from the key's position");
        return Rotation.LookRotation(target - position);
    }
}
