
namespace Nightbreach.Game.Maps;

/// <summary>Makes a map's day or night lighting object: the sun or moon, the lamps, and the ambient light, fog and grade it brings.</summary>
internal static class LightingBuilder
{
    // The map gives where fog hides everything; the scene's fog thins with the square of distance,
    // so this density leaves 2% of a surface's colour at that distance.
    const float HiddenAtEnd = 1.98f;

    public static GameObject Build(Transform parent, string name, MapLighting lighting)
    {
        var obj = parent.gameObject.CreateChild(name);
        var set = obj.AddComponent<LightingSet>();
        set.ambient = lighting.Ambient;
        set.grade = lighting.Grade;
        if (lighting.Fog is { } fog)
        {
            set.fog = true;
            set.fogColor = fog.Color;
            set.fogDensity = HiddenAtEnd / fog.End;
        }
        if (lighting.Sun is { } sun)
        {
            var light = Light(obj, "Sun", LightType.Directional, sun.Color, sun.Intensity);
            light.shadows = true;
            light.transform.rotation = Rotation.LookRotation(sun.Direction);
        }
        foreach (var lamp in lighting.Lights)
        {
            var light = Light(obj, lamp.Name, lamp.Kind == LightKind.Spot ? LightType.Spot : LightType.Point, lamp.Color, lamp.Intensity);
            light.range = lamp.Range;
            light.transform.position = lamp.Position;
            if (lamp.Kind != LightKind.Spot) continue;
            light.spotAngle = lamp.SpotAngle;
            light.transform.rotation = Rotation.LookRotation(lamp.Direction);
        }
        return obj;
    }

    static Light Light(GameObject parent, string name, LightType type, Rgba color, float intensity)
    {
        var light = parent.CreateChild(name).AddComponent<Light>();
        light.type = type;
        light.color = color;
        light.intensity = intensity;
        return light;
    }
}
