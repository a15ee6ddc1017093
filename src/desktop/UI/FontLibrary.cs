using Nightbreach.Core.UI;
using Raylib_cs;

namespace Nightbreach.Desktop.UI;

/// <summary>
/// Fonts loaded at exactly the pixel sizes the interface draws, so every label is crisp. Each
/// atlas holds Latin text and punctuation plus every other character met so far; meeting a new
/// one reloads the atlases that lack it. Also measures text for the interface's layout.
/// </summary>
internal sealed unsafe class FontLibrary : ITextMeasurer, IDisposable
{
    const int MaximumAtlases = 24;

    readonly string?[] files = new string?[2];
    readonly SortedSet<int> codepoints = new();
    readonly Dictionary<(int size, bool bold), Atlas> atlases = new();
    int[] codepointArray = Array.Empty<int>();
    int generation;
    long useClock;

    public FontLibrary()
    {
        files[0] = SystemFonts.Find(bold: false);
        files[1] = SystemFonts.Find(bold: true) ?? files[0];
        for (var c = 32; c < 127; c++) codepoints.Add(c);
        for (var c = 160; c < 256; c++) codepoints.Add(c);
        foreach (var c in "–—‘’‚“”„•…€™✓✗←↑→↓") codepoints.Add(c);
        codepointArray = codepoints.ToArray();
    }

    /// <summary>The font file in use, or null for raylib's own font.</summary>
    public string? RegularFile => files[0];

    /// <summary>The atlas for <paramref name="pixelSize"/> holding every character of <paramref name="text"/>, with the size and spacing to draw it at.</summary>
    public (Font font, float size, float spacing) Get(int pixelSize, bool bold, ReadOnlySpan<char> text)
    {
        Want(text);
        var atlas = Fetch(pixelSize, bold);
        return (atlas.Font, atlas.Font.BaseSize * atlas.Scale, atlas.Default ? atlas.Scale : 0f);
    }

    /// <summary>
    /// Loads one missing atlas of <paramref name="sizes"/> (the letter sizes of texts not yet shown). Making an
    /// atlas costs its frame several milliseconds, which fell all at once when a hidden interface appeared
    /// with text at sizes not drawn before. Never evicts for it: a hidden text may never show.
    /// </summary>
    public void PrepareOne(IReadOnlyList<TextSize> sizes)
    {
        if (atlases.Count >= MaximumAtlases) return;
        for (var i = 0; i < sizes.Count; i++)
        {
            var (pixels, bold) = sizes[i];
            if (atlases.TryGetValue(Key(pixels, bold), out var atlas) && atlas.Generation == generation) continue;
            Fetch(pixels, bold);
            return;
        }
    }

    /// <inheritdoc/>
    public float Measure(ReadOnlySpan<char> text, int pixelSize, bool bold)
    {
        Want(text);
        var atlas = Fetch(pixelSize, bold);
        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += atlas.Advance(rune.Value);
        return width;
    }

    /// <inheritdoc/>
    public float LineHeight(int pixelSize, bool bold) => MathF.Ceiling(pixelSize * 1.2f);

    public void Dispose()
    {
        foreach (var atlas in atlases.Values) atlas.Unload();
        atlases.Clear();
    }

    void Want(ReadOnlySpan<char> text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && codepoints.Add(rune.Value)) added = true;
        if (!added) return;
        codepointArray = codepoints.ToArray();
        generation++;
    }

    Atlas Fetch(int pixelSize, bool bold)
    {
        var key = Key(pixelSize, bold);
        if (atlases.TryGetValue(key, out var atlas) && atlas.Generation != generation)
        {
            atlas.Unload();
            atlases.Remove(key);
            atlas = null;
        }
        if (atlas is null)
        {
            if (atlases.Count >= MaximumAtlases) EvictOldest();
            atlas = Atlas.Load(files[bold ? 1 : 0], key.size, codepointArray, generation);
            atlases[key] = atlas;
        }
        atlas.LastUse = ++useClock;
        return atlas;
    }

    static (int size, bool bold) Key(int pixelSize, bool bold) => (Math.Clamp(pixelSize, 4, 512), bold);

    void EvictOldest()
    {
        var oldest = atlases.MinBy(pair => pair.Value.LastUse);
        oldest.Value.Unload();
        atlases.Remove(oldest.Key);
    }

    sealed class Atlas
    {
        readonly Dictionary<int, float> advances = new();

        public Font Font;
        public int Generation;
        public long LastUse;

        public static Atlas Load(string? file, int pixelSize, int[] codepoints, int generation)
        {
            var atlas = new Atlas { Generation = generation };
            if (file is not null) atlas.Font = Raylib.LoadFontEx(file, pixelSize, codepoints, codepoints.Length);
            if (file is null || !Raylib.IsFontValid(atlas.Font))
            {
                // raylib's own font: one small atlas, scaled up.
                atlas.Font = Raylib.GetFontDefault();
                atlas.Scale = pixelSize / (float)atlas.Font.BaseSize;
                atlas.Default = true;
            }
            else
            {
                Raylib.SetTextureFilter(atlas.Font.Texture, TextureFilter.Point);
            }
            return atlas;
        }

        public bool Default { get; private set; }

        public float Scale { get; private set; } = 1f;

        public float Advance(int codepoint)
        {
            if (advances.TryGetValue(codepoint, out var advance)) return advance;
            var index = Raylib.GetGlyphIndex(Font, codepoint);
            var glyph = Font.Glyphs[index];
            advance = (glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width + glyph.OffsetX) * Scale;
            if (Default) advance += Scale;
            advances[codepoint] = advance;
            return advance;
        }

        public void Unload()
        {
            if (!Default) Raylib.UnloadFont(Font);
        }
    }
}
