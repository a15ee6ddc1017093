using Nightbreach.Core.UI;
using Raylib_cs;

namespace Nightbreach.Desktop.UI;

/// <summary>Uploads each procedural sprite once as a mipmapped texture; textures unused for a while (a previous scene's) are freed.</summary>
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
