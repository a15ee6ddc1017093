using System.Globalization;

namespace Nightbreach.Core.Text;

/// <summary>
/// The game's text form of floats, used for stored layouts and for values the player types,
/// such as mouse sensitivity.
/// </summary>
public static class FloatText
{
    private const NumberStyles ParseStyles = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>
    /// The device's locale. Components format and parse what the player sees and types with it,
    /// so a comma-decimal device shows and accepts "0,5".
    /// </summary>
    public static CultureInfo DeviceCulture => CultureInfo.CurrentCulture;

    /// <summary>
    /// Formats with at most 7 significant digits, no trailing zeros and no group separators;
    /// magnitudes of 1e7 or more, or below 0.0001, use an exponent such as "1.234568E+07".
    /// </summary>
    /// <param name="value">The value.</param>
    /// <param name="culture">Supplies the decimal separator and minus sign.</param>
    /// <returns>The text.</returns>
    public static string Format(float value, CultureInfo culture) => value.ToString("G7", culture);

    /// <summary>
    /// Reads a float by the culture's rules, allowing surrounding white space, a sign, group
    /// separators and an exponent. Anything that does not read as a finite float gives 0, so a
    /// typo or an overflowing entry can never push NaN or infinity into the game.
    /// </summary>
    /// <param name="text">The text, which may be null.</param>
    /// <param name="culture">Supplies the decimal and group separators and the signs.</param>
    /// <returns>The value, or 0.</returns>
    public static float Parse(string? text, CultureInfo culture) => TryParse(text, culture, out var value) ? value : 0f;

    /// <summary>Reads a float as <see cref="Parse"/> does, telling whether the text held a finite number at all.</summary>
    /// <param name="text">The text, which may be null.</param>
    /// <param name="culture">Supplies the decimal and group separators and the signs.</param>
    /// <param name="value">The value, or 0.</param>
    /// <returns>True when the text reads as a finite float.</returns>
    public static bool TryParse(string? text, CultureInfo culture, out float value)
    {
        if (float.TryParse(text, ParseStyles, culture, out value) && float.IsFinite(value)) return true;
        value = 0f;
        return false;
    }
}
