using System.Globalization;
using System.Text.Json;
using Nightbreach.Core.Maths;
using Nightbreach.Core.Platform;

namespace Nightbreach.Game.Data;

/// <summary>
/// One value of a data file together with its JSON path, read through checks that turn every
/// mismatch into a <see cref="DataFileException"/> naming the file, the path and the expectation.
/// A node for a key that is absent is "missing": any read of it reports the key as missing.
/// </summary>
internal sealed class DataNode
{
    /// <summary>The longest text a file may give: names, ids and descriptions.</summary>
    public const int MaxTextLength = 200;

    const int MaxQuotedLength = 40;

    // A direction's components only set its heading; the bound keeps its length finite.
    const float DirectionLimit = 1000f;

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

    /// <summary>
    /// The items of an array of <paramref name="minCount"/> to <paramref name="maxCount"/>
    /// <paramref name="items"/> (a plural such as "lights"), which the message states as the expectation.
    /// </summary>
    /// <remarks>The count is checked before any item is read, so a file of a million entries costs no more than its parse.</remarks>
    public IReadOnlyList<DataNode> Array(string items, int minCount, int maxCount)
    {
        if (IsMissing || element.ValueKind != JsonValueKind.Array) throw Expected(ArrayOf(items, minCount, maxCount));
        var count = element.GetArrayLength();
        if (count < minCount || count > maxCount) throw Expected(ArrayOf(items, minCount, maxCount));
        return Items();
    }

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

    /// <summary>A string of 1 to <see cref="MaxTextLength"/> characters, not only white space.</summary>
    public string Text()
    {
        var what = $"a non-empty string of up to {MaxTextLength} characters";
        if (IsMissing || element.ValueKind != JsonValueKind.String) throw Expected(what);
        var text = element.GetString()!;
        if (text.Trim().Length == 0 || text.Length > MaxTextLength) throw Expected(what);
        return text;
    }

    /// <summary>
    /// An outside address the game may open: an absolute http or https address with a host. Any other
    /// value gives null, with <paramref name="problem"/> naming the file, the field and why, so one bad
    /// address only costs its own control; a missing key is an error like any other.
    /// </summary>
    /// <exception cref="DataFileException">The key is missing.</exception>
    public Uri? Address(out string problem)
    {
        const string what = "an absolute http or https address with a host";
        if (IsMissing) throw Expected(what);
        var text = element.ValueKind == JsonValueKind.String ? element.GetString() : null;
        if (text is null)
        {
            problem = Expected(what).Message;
            return null;
        }
        if (UrlPolicy.TryAccept(text, out var address, out var reason))
        {
            problem = "";
            return address;
        }
        problem = Error($"{Describe()} is not opened: {reason}").Message;
        return null;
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

    /// <summary>Two numbers, each from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public Vec2 Vector2(float min, float max)
    {
        var v = Numbers(2, min, max);
        return new Vec2(v[0], v[1]);
    }

    /// <summary>Three numbers, each from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public Vec3 Vector3(float min, float max)
    {
        var v = Numbers(3, min, max);
        return new Vec3(v[0], v[1], v[2]);
    }

    /// <summary>A direction: three numbers, not all zero; returned at unit length.</summary>
    public Vec3 Direction()
    {
        var v = Vector3(-DirectionLimit, DirectionLimit);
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

    float[] Numbers(int count, float min, float max)
    {
        var what = $"an array of {count} numbers from {Invariant.Text(min)} to {Invariant.Text(max)}";
        if (IsMissing || element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != count) throw Expected(what);
        return Items().Select(n => n.Between(min, max)).ToArray();
    }

    List<DataNode> Items()
    {
        var items = new List<DataNode>(element.GetArrayLength());
        var index = 0;
        foreach (var item in element.EnumerateArray()) items.Add(Present(FileName, $"{Path}[{index++}]", item));
        return items;
    }

    static string ArrayOf(string items, int min, int max) =>
        min == max ? $"an array of {min} {items}"
        : min == 0 ? $"an array of up to {max} {items}"
        : $"an array of {min} to {max} {items}";

    string Describe() => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => element.GetArrayLength() == 1 ? "an array of 1 item" : $"an array of {element.GetArrayLength()} items",
        JsonValueKind.String => Quote(element.GetString()!),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        _ => Clip(element.GetRawText()),
    };

    /// <summary><paramref name="text"/>, cut short if it would swamp a message.</summary>
    public static string Clip(string text) => text.Length > MaxQuotedLength ? text[..MaxQuotedLength] + "…" : text;

    static string Quote(string text) => "\"" + Clip(text) + "\"";
}
