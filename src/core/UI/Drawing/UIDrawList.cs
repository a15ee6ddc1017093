using Nightbreach.Core.Maths;

namespace Nightbreach.Core.UI;

/// <summary>The interface of one frame as paint commands in back-to-front order. Reused from frame to frame.</summary>
public sealed class UIDrawList
{
    readonly List<UIDrawCommand> commands = new();
    readonly List<Sprite> unseen = new();
    readonly List<TextSize> unseenTextSizes = new();

    /// <summary>The commands, back to front.</summary>
    public IReadOnlyList<UIDrawCommand> Commands => commands;

    /// <summary>The commands, back to front, to walk without copying or boxing; valid until the list changes.</summary>
    public ReadOnlySpan<UIDrawCommand> CommandSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(commands);

    /// <summary>
    /// The sprites of images laid out this frame but wholly transparent (faded out, or under a transparent
    /// group): they may show any frame, so a backend can get them ready ahead of their first draw.
    /// </summary>
    public IReadOnlyList<Sprite> Unseen => unseen;

    /// <summary>The letter sizes of texts laid out this frame but wholly transparent, each once, for the same reason.</summary>
    public IReadOnlyList<TextSize> UnseenTextSizes => unseenTextSizes;

    /// <summary>The window size the commands were made for, in pixels.</summary>
    public Vec2 ScreenSize { get; internal set; }

    /// <summary>Adds a command at the front.</summary>
    public void Add(in UIDrawCommand command) => commands.Add(command);

    /// <summary>Adds a solid rectangle.</summary>
    public void AddRectangle(Rect rect, Rgba color, Rect? clip = null) =>
        commands.Add(new UIDrawCommand { kind = UIDrawKind.Image, rect = rect, color = color, fillAmount = 1f, borderScale = 1f, clip = clip });

    internal void AddUnseen(Sprite sprite) => unseen.Add(sprite);

    internal void AddUnseen(TextSize size)
    {
        if (!unseenTextSizes.Contains(size)) unseenTextSizes.Add(size);
    }

    internal void Clear()
    {
        commands.Clear();
        unseen.Clear();
        unseenTextSizes.Clear();
    }
}
