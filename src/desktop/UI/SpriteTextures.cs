using Nightbreach.Core.UI;
using Raylib_cs;

namespace Nightbreach.Desktop.UI;

/// <summary>Uploads each procedural sprite once as a mipmapped texture; textures neither drawn nor held unseen for a while (a previous scene's) are freed.</summary>
internal sealed class SpriteTextures : IDisposable
{
    const int FramesBeforeRelease = 600;

    readonly Dictionary<Sprite, Entry> textures = new(ReferenceEqualityComparer.Instance);
    readonly List<Sprite> stale = new();
    int frame;

    public Texture2D Get(Sprite sprite)
    {
        if (!textures.TryGetValue(sprite, out var entry))
        {
            entry = new Entry { Texture = Upload(sprite) };
            textures[sprite] = entry;
        }
        entry.LastFrame = frame;
        return entry.Texture;
    }

    /// <summary>
    /// Keeps the textures of sprites the interface holds unseen (a faded hit marker) and, when
    /// <paramref name="mayUpload"/>, uploads one missing; true when it did. A first upload costs its frame 2 to
    /// 10 ms here (the software GPU's mipmaps most of it), which fell in a fight (the first hit from each
    /// bearing), and one unseen for a while was freed and paid again at its next showing.
    /// </summary>
    public bool Prepare(IReadOnlyList<Sprite> unseen, bool mayUpload)
    {
        var uploaded = false;
        for (var i = 0; i < unseen.Count; i++)
        {
            if (textures.TryGetValue(unseen[i], out var entry)) entry.LastFrame = frame;
            else if (mayUpload)
            {
                textures[unseen[i]] = new Entry { Texture = Upload(unseen[i]), LastFrame = frame };
                mayUpload = false;
                uploaded = true;
            }
        }
        return uploaded;
    }

    /// <summary>Ends a frame: frees textures not drawn for <see cref="FramesBeforeRelease"/> frames.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        stale.Clear();
        foreach (var (sprite, entry) in textures)
            if (frame - entry.LastFrame > FramesBeforeRelease) stale.Add(sprite);
        foreach (var sprite in stale)
        {
            Raylib.UnloadTexture(textures[sprite].Texture);
            textures.Remove(sprite);
        }
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values) Raylib.UnloadTexture(entry.Texture);
        textures.Clear();
    }

    static Texture2D Upload(Sprite sprite)
    {
        var image = Raylib.GenImageColor(sprite.size, sprite.size, Color.Blank);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UpdateTexture(texture, sprite.GetPixels());
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    sealed class Entry
    {
        public Texture2D Texture;
        public int LastFrame;
    }
}
