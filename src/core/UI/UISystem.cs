using Nightbreach.Core.Hosting;
using Nightbreach.Core.Input;

namespace Nightbreach.Core.UI;

/// <summary>
/// A host's interface: its canvases, their layout for the window size, pointer events and the
/// frame's paint commands. Polled as an input source after the devices, so pointer events reach
/// the controls in the input phase (frame phase 1), before Update.
/// </summary>
public sealed class UISystem : IInputSource
{
    readonly GameHost host;
    readonly List<Canvas> canvases = new();
    readonly List<VisibleGraphic> visible = new();
    readonly UIDrawList drawList = new();
    readonly UIPainter painter;
    readonly List<Objects.GameObject> hiddenReady = new();

    internal UISystem(GameHost host)
    {
        this.host = host;
        EventSystem = new EventSystem(host, this);
        painter = new UIPainter(this);
    }

    /// <summary>The window's size in pixels: the host's screen, which the window backend updates before every frame (1280 × 720 without a window).</summary>
    public Vec2 ScreenSize
    {
        get => new(host.Screen.width, host.Screen.height);
        set => host.Screen.SetWindowSize((int)MathF.Round(value.X), (int)MathF.Round(value.Y));
    }

    /// <summary>Font metrics for text layout; the window backend sets the real font's.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>Routes pointers and keys to the controls.</summary>
    public EventSystem EventSystem { get; }

    /// <summary>The enabled canvases in drawing order (sorting order, then creation order).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Lays every canvas out for <see cref="ScreenSize"/> and refreshes the drawing order.</summary>
    public void UpdateLayout()
    {
        visible.Clear();
        canvases.Sort(static (a, b) => a.sortingOrder != b.sortingOrder
            ? a.sortingOrder.CompareTo(b.sortingOrder)
            : a.gameObject.CreationIndex.CompareTo(b.gameObject.CreationIndex));
        foreach (var canvas in canvases)
        {
            canvas.Layout(ScreenSize);
            Collect(canvas.transform, 1f, true);
        }
    }

    /// <summary>The topmost graphic that a pointer at <paramref name="screenPoint"/> hits (interface space), as of the last layout.</summary>
    public Graphic? Raycast(Vec2 screenPoint)
    {
        for (var i = visible.Count - 1; i >= 0; i--)
        {
            var entry = visible[i];
            if (!entry.blocksRaycasts || !entry.graphic.raycastTarget || !entry.graphic.isActiveAndEnabled) continue;
            if (entry.graphic.rectTransform.GetWorldRect().Contains(screenPoint)) return entry.graphic;
        }
        return null;
    }

    /// <summary>Lays out and returns this frame's paint commands, back to front. Valid until the next call.</summary>
    public UIDrawList BuildDrawList()
    {
        UpdateLayout();
        drawList.Clear();
        drawList.ScreenSize = ScreenSize;
        foreach (var entry in visible) painter.Paint(entry.graphic, entry.alpha, drawList);
        EventSystem.Navigator.PaintFocus(drawList);
        ListHiddenGraphics();
        return drawList;
    }

    /// <summary>
    /// While <paramref name="root"/> is inactive, the sprites of every image under it and the letter sizes of its
    /// texts are listed as unseen, so the window has their textures and font atlases ready when it appears (an
    /// interface shown all at once, such as a mission's HUD after its intro, would otherwise make them all in
    /// that one frame). Ends when the object is destroyed.
    /// </summary>
    public void KeepReadyWhileHidden(Objects.GameObject root)
    {
        if (!hiddenReady.Contains(root)) hiddenReady.Add(root);
    }

    void ListHiddenGraphics()
    {
        for (var i = hiddenReady.Count - 1; i >= 0; i--)
        {
            var root = hiddenReady[i];
            if (root.IsDestroyed) hiddenReady.RemoveAt(i);
            else if (!root.activeInHierarchy) ListGraphics(root.transform);
        }
    }

    void ListGraphics(Objects.Transform node)
    {
        foreach (var component in node.gameObject.Components)
            if (component is Graphic graphic) UIPainter.ListUnseen(graphic, drawList);
        for (var i = 0; i < node.childCount; i++) ListGraphics(node.GetChild(i));
    }

    /// <inheritdoc/>
    void IInputSource.Poll(InputFrame frame)
    {
        UpdateLayout();
        EventSystem.Process(frame);
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal float UnscaledDeltaTime => host.Time.unscaledDeltaTime;

    void Collect(Objects.Transform node, float alpha, bool blocks)
    {
        var obj = node.gameObject;
        var group = obj.GetComponent<CanvasGroup>();
        if (group is not null && group.isActiveAndEnabled)
        {
            alpha *= Math.Clamp(group.alpha, 0f, 1f);
            blocks &= group.blocksRaycasts;
        }
        foreach (var component in obj.Components)
            if (component is Graphic graphic && graphic.isActiveAndEnabled) visible.Add(new VisibleGraphic(graphic, alpha, blocks));
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.gameObject.activeInHierarchy && !child.gameObject.IsDestroyed) Collect(child, alpha, blocks);
        }
    }

    readonly record struct VisibleGraphic(Graphic graphic, float alpha, bool blocksRaycasts);
}
