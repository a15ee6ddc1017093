namespace Nightbreach.Core.UI;

/// <summary>A text label drawn from the system font, wrapped at its rectangle's width.</summary>
/// <remarks>Any Unicode text works; the window backend loads the glyphs it meets at the pixel size each label needs, so text stays crisp at every scale.</remarks>
public sealed class Text : Graphic
{
    /// <summary>The shown text; line breaks start new lines.</summary>
    public string text = "";

    /// <summary>The letter size in canvas units.</summary>
    public int fontSize = 24;

    /// <summary>Bold face instead of regular.</summary>
    public bool bold;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>When set, long lines wrap at word boundaries to fit the width; otherwise they run past it.</summary>
    public bool wrap = true;

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float lineSpacing = 1f;

    /// <summary>The input field that draws this text as its editable content, if any.</summary>
    internal InputField? editedBy;

    // The texts of small numbers (health, rounds, magazines), each made once per process: a counter that
    // changes in a firefight then costs nothing. Each slot only ever holds its number's one text.
    const int RememberedNumbers = 1000;
    static readonly string?[] smallNumbers = new string?[RememberedNumbers];

    int numberShown;
    string? numberText;

    /// <summary>
    /// Shows <paramref name="value"/> in decimal. A label set to the same number every frame builds its
    /// string only when the number changes (or when something else has written the text meanwhile), and
    /// the text of a number from 0 to 999 only once.
    /// </summary>
    public void SetNumber(int value)
    {
        if (numberText is not null && value == numberShown && ReferenceEquals(text, numberText)) return;
        numberShown = value;
        numberText = value is >= 0 and < RememberedNumbers
            ? smallNumbers[value] ??= Decimal(value)
            : Decimal(value);
        text = numberText;
    }

    static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A label with no raycast: clicks go through it to the control it names.</summary>
    public Text() => raycastTarget = false;
}
