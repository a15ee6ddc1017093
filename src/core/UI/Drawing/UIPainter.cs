/*
 * Turns a graphic and its inherited alpha into commands appended to a draw list, so call order
 * sets what covers what. Paint computes the final colour first; a graphic with no opacity left
 * adds no command and only has its sprite or letter size listed as unseen. Otherwise images become
 * one command and text becomes one per non-empty line. Text edited by an active field is handed to
 * that field, which receives this painter along with the colour and list.
 */
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.UI;

/// <summary>Turns one visible graphic into paint commands.</summary>
internal sealed class UIPainter
{
    readonly UISystem ui;
    /// <summary>
    /// Scratch list shared by PaintText calls and cleared at the start of each layout, so its
    /// contents last only until the next one.
    /// </summary>
    readonly List<TextLine> lines = new();

    public UIPainter(UISystem ui) => this.ui = ui;

    public ITextMeasurer Measurer => ui.TextMeasurer;

    public void Paint(Graphic graphic, float alpha, UIDrawList list)
    {
        var color = Tinted(graphic, alpha);
        if (color.a <= 0f)
        {
            ListUnseen(graphic, list);
            return;
        }
        switch (graphic)
        {
            case Image image:
                PaintImage(image, color, list);
                break;
            // Must stay ahead of the plain Text case, which would otherwise match first and bypass
            // the field.
            case Text text when text.editedBy is { isActiveAndEnabled: true } field:
                field.Paint(this, text, color, list);
                break;
            case Text text:
                PaintText(text, text.text, text.rectTransform.GetWorldRect(), color, text.wrap, 0f, null, list);
                break;
        }
    }

    /// <summary>Lists what <paramref name="graphic"/> will need drawn once it shows: its sprite, or its text's letter size.</summary>
    public static void ListUnseen(Graphic graphic, UIDrawList list)
    {
        if (graphic is Image { sprite: { } sprite }) list.AddUnseen(sprite);
        else if (graphic is Text text) list.AddUnseen(new TextSize(FontPixels(text), text.bold));
    }

    /// <summary>The letter size in whole pixels of <paramref name="text"/> as laid out now.</summary>
    public static int FontPixels(Text text) =>
        Math.Max(1, (int)MathF.Round(text.fontSize * MathF.Abs(text.transform.lossyScale.Y)));

    /// <summary>Adds the lines of <paramref name="content"/> placed in <paramref name="box"/>, shifted left by <paramref name="scroll"/> pixels.</summary>
    public void PaintText(Text text, string content, Rect box, Rgba color, bool wrap, float scroll, Rect? clip, UIDrawList list)
    {
        if (content.Length == 0) return;
        // Measuring uses the same rounded size that the command carries, so wrapping and drawing
        // agree: font size 20 at scale 1.26 gives 25.2, hence 25.
        var pixels = FontPixels(text);
        var lineHeight = Measurer.LineHeight(pixels, text.bold) * text.lineSpacing;
        lines.Clear();
        // Infinite width turns off wrapping, leaving only line breaks to split the text.
        TextLayout.Break(content, wrap ? box.width : float.PositiveInfinity, pixels, text.bold, Measurer, lines);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // A blank line emits nothing but still counts in i and lines.Count, so the lines
            // around it keep their spacing.
            if (line.length == 0) continue;
            var origin = TextLayout.LineOrigin(box, text.alignment, line, i, lines.Count, lineHeight);
            list.Add(new UIDrawCommand
            {
                kind = UIDrawKind.Text,
                rect = new Rect(origin.X - scroll, origin.Y, line.width, lineHeight),
                color = color,
                text = content,
                textStart = line.start,
                textLength = line.length,
                fontPixels = pixels,
                bold = text.bold,
                clip = clip,
            });
        }
    }

    static void PaintImage(Image image, Rgba color, UIDrawList list)
    {
        var rect = image.rectTransform.GetWorldRect();
        if (image.preserveAspect && image.sprite is not null)
        {
            // Sprites are square: fit the largest square into the rectangle.
            var side = MathF.Min(rect.width, rect.height);
            // A 200 by 100 rectangle becomes a 100 by 100 square, inset 50 on the left and right.
            rect = new Rect(rect.center.X - side * 0.5f, rect.center.Y - side * 0.5f, side, side);
        }
        list.Add(new UIDrawCommand
        {
            kind = UIDrawKind.Image,
            rect = rect,
            color = color,
            sprite = image.sprite,
            imageType = image.type,
            fillMethod = image.fillMethod,
            fillAmount = image.type == ImageType.Filled ? Math.Clamp(image.fillAmount, 0f, 1f) : 1f,
            fillOrigin = image.fillOrigin,
            borderScale = MathF.Abs(image.transform.lossyScale.X),
        });
    }

    /// <summary>
    /// Channels multiply, so a zero alpha in any factor hides the graphic: 0.8 × 0.5 × 0.5 gives
    /// 0.2.
    /// </summary>
    static Rgba Tinted(Graphic graphic, float alpha)
    {
        var c = graphic.color;
        var t = graphic.stateTint;
        return new Rgba(c.r * t.r, c.g * t.g, c.b * t.b, c.a * t.a * alpha);
    }
}
