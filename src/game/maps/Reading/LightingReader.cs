using Nightbreach.Game.Data;

namespace Nightbreach.Game.Maps.Reading;

/// <summary>
/// Reads a lighting set ("day" or "night").
/// Keys: sun (optional: direction the light travels, color, intensity default 1), ambient (a
/// colour), fog (optional: color, end: the metres at which it hides everything), lights (optional list; each: type point
/// or spot, position, color, intensity default 1, range; a spot also direction and angle, its full
/// cone in degrees), grade (optional, the mood: tint a colour, default white; saturation 0 to 2 and
/// contrast 0.5 to 2, default 1 each).
/// </summary>
internal static class LightingReader
{
    static readonly IReadOnlyList<(string Name, LightKind Value)> kinds = [("point", LightKind.Point), ("spot", LightKind.Spot)];

    public static MapLighting Read(DataNode node)
    {
        var set = node.Object("a lighting set (an object with \"ambient\")");
        var sun = set.Optional("sun") is { } sunNode ? ReadSun(sunNode) : null;
        var ambient = set.Required("ambient").Colour();
        var fog = set.Optional("fog") is { } fogNode ? ReadFog(fogNode) : null;
        var lights = set.Optional("lights")?.Array("lights", 0, MapLimits.MaxLights).Select((item, index) => ReadLight(item, index)).ToList() ?? [];
        var grade = set.Optional("grade") is { } gradeNode ? ReadGrade(gradeNode) : ColorGrade.Neutral;
        set.Finish();
        return new MapLighting(sun, ambient, fog, lights, grade);
    }

    static SunLight ReadSun(DataNode node)
    {
        var sun = node.Object("a sun (an object with \"direction\" and \"color\")");
        var result = new SunLight(sun.Required("direction").Direction(), sun.Required("color").Colour(), sun.Optional("intensity")?.Intensity() ?? 1f);
        sun.Finish();
        return result;
    }

    static ColorGrade ReadGrade(DataNode node)
    {
        var grade = node.Object("a grade (an object with any of \"tint\", \"saturation\" and \"contrast\")");
        var result = new ColorGrade(
            grade.Optional("tint")?.Colour() ?? Rgba.White,
            grade.Optional("saturation")?.Between(0f, 2f) ?? 1f,
            grade.Optional("contrast")?.Between(0.5f, 2f) ?? 1f);
        grade.Finish();
        return result;
    }

    static MapFog ReadFog(DataNode node)
    {
        var fog = node.Object("a fog (an object with \"color\" and \"end\")");
        var result = new MapFog(fog.Required("color").Colour(), fog.Required("end").Length());
        fog.Finish();
        return result;
    }

    static MapLight ReadLight(DataNode node, int index)
    {
        var light = node.Object("a light (an object with \"type\")");
        var kind = light.Required("type").Choice(kinds);
        var position = light.Required("position").Point();
        var color = light.Required("color").Colour();
        var intensity = light.Optional("intensity")?.Intensity() ?? 1f;
        var range = light.Required("range").Length();
        var direction = -Vec3.UnitY;
        var angle = 0f;
        if (kind == LightKind.Spot)
        {
            direction = light.Required("direction").Direction();
            angle = light.Required("angle").Between(1f, 179f);
        }
        light.Finish();
        return new MapLight($"light {index}", kind, position, direction, color, intensity, range, angle);
    }
}
