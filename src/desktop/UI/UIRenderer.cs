using System.Numerics;
using Nightbreach.Core.Maths;
using Nightbreach.Core.UI;
using Nightbreach.Desktop.Rendering;
using Raylib_cs;
using Rect = Nightbreach.Core.UI.Rect;

namespace Nightbreach.Desktop.UI;

/// <summary>
/// Paints a frame's interface commands with raylib at the window's own resolution, after the 3D
/// image: solid and sprite images (stretched, nine-piece or filled) and text in the system font.
/// </summary>
public sealed unsafe class UIRenderer : IDisposable
{
    // What the interface may show any frame is made ready one piece every few frames, sprites first.
    const int FramesBetweenPreparations = 4;

    readonly FontLibrary fonts = new();
    readonly SpriteTextures sprites = new();
    int frames;
    int[] codepoints = new int[256];
    float screenHeight;
    int backdropTaken;

    /// <summary>The real font's metrics, for the interface's layout.</summary>
    public ITextMeasurer Measurer => fonts;

    /// <summary>The font file in use, or null when raylib's own font stands in.</summary>
    public string? FontFile => fonts.RegularFile;

    /// <summary>Paints <paramref name="list"/> in order. Call between BeginDrawing and EndDrawing.</summary>
    public void Draw(UIDrawList list)
    {
        screenHeight = list.ScreenSize.Y;
        var commands = list.CommandSpan[backdropTaken..];
        backdropTaken = 0;
        foreach (ref readonly var command in commands)
        {
            var clipped = command.clip is { } clip && BeginClip(clip);
            if (command.kind == UIDrawKind.Text) DrawText(command);
            else DrawImage(command);
            if (clipped) Raylib.EndScissorMode();
        }
        var mayPrepare = frames++ % FramesBetweenPreparations == 0;
        if (!sprites.Prepare(list.Unseen, mayPrepare) && mayPrepare) fonts.PrepareOne(list.UnseenTextSizes);
        sprites.EndFrame();
    }

    /// <summary>
    /// The first command of <paramref name="list"/> as a backdrop when it is a plain sprite over the whole
    /// window (a vignette, a flash), which the next <see cref="Draw"/> then leaves out.
    /// </summary>
    public ScreenBackdrop? TakeBackdrop(UIDrawList list, int width, int height)
    {
        var commands = list.CommandSpan;
        if (commands.Length == 0) return null;
        ref readonly var first = ref commands[0];
        if (first.kind != UIDrawKind.Image || first.sprite is null || first.imageType != ImageType.Simple || first.clip is not null || !Covers(first.rect, width, height))
            return null;
        backdropTaken = 1;
        var (r, g, b, a) = first.color.ToBytes();
        return new ScreenBackdrop(sprites.Get(first.sprite), new Vector4(r, g, b, a) / 255f);
    }

    static bool Covers(Rect r, int width, int height) =>
        MathF.Abs(r.x) < 0.5f && MathF.Abs(r.y) < 0.5f && MathF.Abs(r.width - width) < 0.5f && MathF.Abs(r.height - height) < 0.5f;

    /// <inheritdoc/>
    public void Dispose()
    {
        fonts.Dispose();
        sprites.Dispose();
    }

    bool BeginClip(Rect clip)
    {
        var top = screenHeight - clip.yMax;
        Raylib.BeginScissorMode((int)MathF.Floor(clip.x), (int)MathF.Floor(top), (int)MathF.Ceiling(clip.width), (int)MathF.Ceiling(clip.height));
        return true;
    }

    void DrawImage(in UIDrawCommand command)
    {
        var color = ToColor(command.color);
        var dest = Flip(command.rect);
        if (command.sprite is null)
        {
            Raylib.DrawRectangleRec(command.imageType == ImageType.Filled ? FillPart(dest, command) : dest, color);
            return;
        }
        var texture = sprites.Get(command.sprite);
        var size = (float)command.sprite.size;
        switch (command.imageType)
        {
            case ImageType.Sliced:
                SpriteDrawing.DrawSliced(texture, size, command.sprite.border, command.borderScale, dest, color);
                break;
            case ImageType.Filled when command.fillMethod == FillMethod.Radial360:
                SpriteDrawing.DrawRadial(texture, dest, command.fillAmount, color);
                break;
            case ImageType.Filled:
                var part = FillPart(dest, command);
                var source = new Rectangle((part.X - dest.X) / dest.Width * size, (part.Y - dest.Y) / dest.Height * size, part.Width / dest.Width * size, part.Height / dest.Height * size);
                Raylib.DrawTexturePro(texture, source, part, Vector2.Zero, 0f, color);
                break;
            default:
                Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, size, size), dest, Vector2.Zero, 0f, color);
                break;
        }
    }

    void DrawText(in UIDrawCommand command)
    {
        var span = command.TextSpan;
        var (font, size, spacing) = fonts.Get(command.fontPixels, command.bold, span);
        var count = 0;
        if (codepoints.Length < span.Length) codepoints = new int[span.Length * 2];
        foreach (var rune in span.EnumerateRunes()) codepoints[count++] = rune.Value;
        var box = Flip(command.rect);
        // The glyphs are one letter size tall; centre them in the line.
        var position = new Vector2(MathF.Round(box.X), MathF.Round(box.Y + (box.Height - command.fontPixels) * 0.5f));
        fixed (int* points = codepoints) Raylib.DrawTextCodepoints(font, points, count, position, size, spacing, ToColor(command.color));
    }

    // Interface space has y up; raylib's window has y down.
    Rectangle Flip(Rect r) => new(r.x, screenHeight - r.yMax, r.width, r.height);

    static Rectangle FillPart(Rectangle dest, in UIDrawCommand command)
    {
        var amount = command.fillAmount;
        var fromEnd = command.fillOrigin == 1;
        return command.fillMethod == FillMethod.Vertical
            ? new Rectangle(dest.X, fromEnd ? dest.Y : dest.Y + dest.Height * (1f - amount), dest.Width, dest.Height * amount)
            : new Rectangle(fromEnd ? dest.X + dest.Width * (1f - amount) : dest.X, dest.Y, dest.Width * amount, dest.Height);
    }

    internal static Color ToColor(Rgba color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Color(r, g, b, a);
    }
}
