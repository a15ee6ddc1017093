using Nightbreach.Core.Text;
using Nightbreach.Core.UI;

namespace Nightbreach.Game.Options;

/// <summary>
/// Reading a stored layout text: fields separated by "I", numbers in the device's locale. A field that does
/// not read as a finite number is 0; a position is kept where the control's centre stays on the screen,
/// and a size within <see cref="MaxScale"/> either way, so no stored text can put a control out of reach.
/// </summary>
internal static class LayoutFields
{
    /// <summary>The largest size a stored layout may give a control, either way (the editor itself has no bound).</summary>
    public const float MaxScale = 3f;

    /// <summary>A control in a mission is never shown smaller than this, nor larger than <see cref="MaxMissionScale"/>.</summary>
    public const float MinMissionScale = 0.3f;

    /// <summary>See <see cref="MinMissionScale"/>.</summary>
    public const float MaxMissionScale = 3f;

    /// <summary>The text's fields; the empty piece after the last separator is no field.</summary>
    public static IReadOnlyList<string> Split(string text)
    {
        if (text.Length == 0) return [];
        var pieces = text.Split('I');
        return pieces[^1].Length == 0 ? pieces[..^1] : pieces;
    }

    /// <summary>The field's number, 0 when it is no finite number.</summary>
    public static float Read(string field) => FloatText.Parse(field, FloatText.DeviceCulture);

    /// <summary>True when <paramref name="fields"/> give every control of <paramref name="controls"/> a number for each of its three values, each within reach.</summary>
    public static bool PlacesEvery(IReadOnlyList<string> fields, IReadOnlyList<RectTransform> controls)
    {
        if (fields.Count < 3 * controls.Count) return false;
        for (var k = 0; k < controls.Count; k++)
        {
            if (!IsNumber(fields[3 * k], out var x) || !IsNumber(fields[3 * k + 1], out var y) || !IsNumber(fields[3 * k + 2], out var scale)) return false;
            var position = new Vec2(x, y);
            if (Reachable(controls[k], position, scale) != position || UsableScale(scale) != scale) return false;
        }
        return true;
    }

    /// <summary>
    /// <paramref name="position"/>, moved the least so that <paramref name="control"/>'s corner and its
    /// centre stay inside its parent's rectangle, both at the stored <paramref name="scale"/> (the editor's)
    /// and at the size a mission shows it.
    /// </summary>
    public static Vec2 Reachable(RectTransform control, Vec2 position, float scale)
    {
        var parent = control.parentRect?.rect.size ?? Vec2.Zero;
        if (parent.X <= 0f || parent.Y <= 0f) return position;
        // The anchored position is measured from the anchor point; the pivot may go from the parent's one
        // edge to the other, and so may the centre, which lies towards the middle of the control.
        var anchor = control.anchorMin + (control.anchorMax - control.anchorMin) * control.pivot;
        var low = -anchor * parent;
        var high = (Vec2.One - anchor) * parent;
        var toCentre = (new Vec2(0.5f) - control.pivot) * control.rect.size;
        var placed = Vec2.Clamp(position, low, high);
        foreach (var size in (ReadOnlySpan<float>)[UsableScale(scale), MissionScale(scale)])
        {
            var centre = placed + toCentre * size;
            placed += Vec2.Clamp(centre, low, high) - centre;
        }
        return Vec2.Clamp(placed, low, high);
    }

    /// <summary>A stored size kept within ±<see cref="MaxScale"/>.</summary>
    public static float UsableScale(float scale) => Math.Clamp(scale, -MaxScale, MaxScale);

    /// <summary>The size a mission shows a control at for an edited size of <paramref name="scale"/>.</summary>
    public static float MissionScale(float scale) => Math.Clamp(MathF.Abs(scale), MinMissionScale, MaxMissionScale);

    static bool IsNumber(string field, out float value) => FloatText.TryParse(field, FloatText.DeviceCulture, out value);
}
