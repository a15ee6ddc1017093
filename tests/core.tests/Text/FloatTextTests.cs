/*
 * Checks that FloatText writes a float with at most seven significant digits and reads text back
 * as a finite float or zero. The cultures are passed in explicitly, one with a decimal point and
 * one with a decimal comma, so results do not hang on the machine's own settings. The last theory
 * joins both halves by parsing what Format wrote.
 */
using System.Globalization;
using Nightbreach.Core.Text;

namespace Nightbreach.Core.Tests.Text;

public class FloatTextTests
{
    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-US");
    private static readonly CultureInfo German = CultureInfo.GetCultureInfo("de-DE");

    /// <summary>
    /// Rounding to seven digits turns 123.456789 into 123.4568 and 1.0000001 into 1. Seven integer
    /// digits stay plain (9999999), while an eighth brings in the exponent form.
    /// </summary>
    [Theory]
    [InlineData(300.5f, "300.5")]
    [InlineData(123.456789f, "123.4568")]
    [InlineData(1.0000001f, "1")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(9999999f, "9999999")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(1.5e-30f, "1.5E-30")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(1234567f, "1234567")]
    [InlineData(0f, "0")]
    public void Format_Value_UsesSevenSignificantDigits(float value, string expected)
    {
        Assert.Equal(expected, FloatText.Format(value, English));
    }

    [Theory]
    [InlineData(300.5f, "300,5")]
    [InlineData(-1234567f, "-1234567")]
    [InlineData(12345678f, "1,234568E+07")]
    public void Format_CommaCulture_UsesCultureSeparator(float value, string expected)
    {
        Assert.Equal(expected, FloatText.Format(value, German));
    }

    /// <summary>
    /// A bad tail spoils the whole text, so "3.5x" gives 0 and not 3.5. 1e39 is well formed but
    /// lies beyond the float range of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData(" 3.5 ", 3.5f)]
    [InlineData("1,000.5", 1000.5f)]
    [InlineData("1e3", 1000f)]
    [InlineData("-2.5E-2", -0.025f)]
    [InlineData("+7", 7f)]
    [InlineData("junk", 0f)]
    [InlineData("3.5x", 0f)]
    [InlineData("", 0f)]
    [InlineData(null, 0f)]
    [InlineData("1e39", 0f)]
    [InlineData("-1e39", 0f)]
    [InlineData("NaN", 0f)]
    [InlineData("Infinity", 0f)]
    [InlineData("∞", 0f)]
    public void Parse_EnglishText_ReadsFiniteFloatOrZero(string? text, float expected)
    {
        Assert.Equal(expected, FloatText.Parse(text, English));
    }

    [Theory]
    [InlineData("3,5", 3.5f)]
    [InlineData("1.000,5", 1000.5f)]
    public void Parse_CommaCulture_UsesCultureSeparators(string text, float expected)
    {
        Assert.Equal(expected, FloatText.Parse(text, German));
    }

    /// <summary>
    /// Exact equality works because these values need no more than seven digits; 123.456789 would
    /// not survive the trip.
    /// </summary>
    [Theory]
    [InlineData(300.5f)]
    [InlineData(-0.125f)]
    [InlineData(1234567f)]
    [InlineData(6.5e12f)]
    [InlineData(2.5e-7f)]
    [InlineData(0.1f)]
    public void Parse_FormattedValue_GivesItBack(float value)
    {
        foreach (var culture in new[] { English, German })
        {
            Assert.Equal(value, FloatText.Parse(FloatText.Format(value, culture), culture));
        }
    }
}
