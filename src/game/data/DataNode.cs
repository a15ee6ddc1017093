using System.Globalization;
using System.Text.Json;
using Nightbreach.Core.Maths;

namespace Nightbreach.Game.Data;

/// <summary>
/// One value of a data file together with its JSON path, read through checks that turn every
/// mismatch into a <see cref="DataFileException"/> naming the file, the path and the expectation.
/// A node for a key that is absent is "missing": any read of it reports the key as missing.
/// </summary>
internal sealed class DataNode
{
    const int MaxQuotedLength = 40;

    readonly JsonElement element;

    DataNode(string fileName, string path, JsonElement element, bool missing)
    {
        FileName = fileName;
        Path = path;
        this.element = element;
        IsMissing = missing;
    }

    /// <summary>The root value of a parsed file.</summary>
    public static DataNode Root(string fileName, JsonElement element) => new(fileName, "", element, false);

    /// <summary>A value found in the file.</summary>
    public static DataNode Present(string fileName, string path, JsonElement element) => new(fileName, path, element, false);

    /// <summary>A key the file does not have.</summary>
    public static DataNode Missing(string fileName, string path) => new(fileName, path, default, true);

    public string FileName { get; }

    /// <summary>The JSON path, such as <c>geometry[3].size[1]</c>; empty for the root.</summary>
    public string Path { get; }

    bool IsMissing { get; }

    /// <summary>An error about this value.</summary>
    public DataFileException Error(string problem) => new(FileName, Path, problem);

    /// <summary>The error for a value that is not <paramref name="what"/>.</summary>
    public DataFileException Expected(string what) =>
        IsMissing ? Error($"missing; expected {what}") : Error($"expected {what}, found {Describe()}");

    public ObjectNode Object(string what)
    {
        if (IsMissing || element.ValueKind != JsonValueKind.Object) throw Expected(what);
        return new ObjectNode(this, element);
    }

    /// <summary>The items of an array of at least <paramref name="minCount"/> items.</summary>
    public IReadOnlyList<DataNode> Array(string what, int minCount = 0)
    {
        if (IsMissing || element.ValueKind != JsonValueKind.Array || element.GetArrayLength() < minCount) throw Expected(what);
        var items = new List<DataNode>(element.GetArrayLength());
        var index = 0;
        foreach (var item in element.EnumerateArray()) items.Add(Present(FileName, $"{Path}[{index++}]", item));
        return items;
    }

    public float Number() => ReadNumber("a number", _ => true);

    public float Positive() => ReadNumber("a positive number", v => v > 0);

    public float NonNegative() => ReadNumber("a number of 0 or more", v => v >= 0);

    public float Between(float min, float max) =>
        ReadNumber($"a number from {Invariant.Text(min)} to {Invariant.Text(max)}", v => v >= min && v <= max);

    public int Integer(int min, int max)
    {
        var what = $"a whole number from {min} to {max}";
        if (IsMissing || element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var value) || value < min || value > max) throw Expected(what);
        return value;
    }

    public bool Bool()
    {
        if (IsMissing || element.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Expected("true or false");
        return element.GetBoolean();
    }

    public string Text()
    {
        if (IsMissing || element.ValueKind != JsonValueKind.String || element.GetString()!.Trim().Length == 0) throw Expected("a non-empty string");
        return element.GetString()!;
    }

    /// <summary>One of the names of <paramref name="choices"/>, matched exactly.</summary>
    public T Choice<T>(IReadOnlyList<(string Name, T Value)> choices)
    {
        if (!IsMissing && element.ValueKind == JsonValueKind.String)
        {
            var text = element.GetString();
            foreach (var (name, value) in choices)
                if (name == text) return value;
        }
        throw Expected("one of " + string.Join(", ", choices.Select(c => c.Name)));
    }

    public Vec2 Vector2()
    {
        var v = Numbers(2, "an array of 2 numbers", n => n.Number());
        return new Vec2(v[0], v[1]);
    }

    public Vec3 Vector3()
    {
        var v = Numbers(3, "an array of 3 numbers", n => n.Number());
        return new Vec3(v[0], v[1], v[2]);
    }

    public Vec2 PositiveVector2()
    {
        var v = Numbers(2, "an array of 2 positive numbers", n => n.Positive());
        return new Vec2(v[0], v[1]);
    }

    public Vec3 PositiveVector3()
    {
        var v = Numbers(3, "an array of 3 positive numbers", n => n.Positive());
        return new Vec3(v[0], v[1], v[2]);
    }

    /// <summary>A direction: three numbers, not all zero; returned at unit length.</summary>
    public Vec3 Direction()
    {
        var v = Vector3();
        if (v.LengthSquared() < 1e-8f) throw Error("expected a direction (an array of 3 numbers, not all 0), found [0, 0, 0]");
        return Vec3.Normalize(v);
    }

    /// <summary>A colour written "#rrggbb" or "#rrggbbaa".</summary>
    public Rgba Colour()
    {
        const string what = "a colour like \"#8a8a86\" or \"#a8d8e880\"";
        if (IsMissing || element.ValueKind != JsonValueKind.String) throw Expected(what);
        var text = element.GetString()!;
        if (text.Length is not (7 or 9) || text[0] != '#' || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)) throw Expected(what);
        if (text.Length == 7) bits = (bits << 8) | 0xFF;
        return Rgba.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
    }

    float ReadNumber(string what, Func<float, bool> accepts)
    {
        if (IsMissing || element.ValueKind != JsonValueKind.Number) throw Expected(what);
        var value = element.GetDouble();
        if (!double.IsFinite(value) || Math.Abs(value) > float.MaxValue || !accepts((float)value)) throw Expected(what);
        return (float)value;
    }

    float[] Numbers(int count, string what, Func<DataNode, float> read)
    {
        if (IsMissing || element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != count) throw Expected(what);
        return Array(what).Select(read).ToArray();
    }

    string Describe() => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => element.GetArrayLength() == 1 ? "an array of 1 item" : $"an array of {element.GetArrayLength()} items",
        JsonValueKind.String => Quote(element.GetString()!),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        _ => element.GetRawText(),
    };

    static string Quote(string text) =>
        "\"" + (text.Length > MaxQuotedLength ? text[..MaxQuotedLength] + "…" : text) + "\"";
}
