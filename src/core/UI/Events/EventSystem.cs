using Nightbreach.Core.Hosting;
using Nightbreach.Core.Input;
using Nightbreach.Core.Objects;
using Nightbreach.Core.Scenes;

namespace Nightbreach.Core.UI;

/// <summary>
/// Sends pointer events to the controls under the mouse and each finger, and keys to the focused
/// control. The topmost raycast-target graphic under a pointer decides: the nearest enabled
/// <see cref="IPointerHandler"/> on its object or above gets the events, and a graphic without
/// one (a panel) swallows them.
/// </summary>
/// <remarks>
/// Runs in the input phase, once per frame. A click is a press and a release over the same
/// handler. The mouse takes part only while the cursor is free; a locked cursor turns the view.
/// </remarks>
public sealed class EventSystem
{
    readonly GameHost host;
    readonly UISystem ui;
    readonly Dictionary<int, PointerState> pointers = new();
    readonly List<int> gone = new();
    int frameStamp;

    internal EventSystem(GameHost host, UISystem ui)
    {
        this.host = host;
        this.ui = ui;
    }

    /// <summary>Moves the focus with the arrows, Enter and Escape and the gamepad's d-pad, A and B.</summary>
    public FocusNavigator Navigator { get; } = new();

    /// <summary>The control holding the keyboard focus, if any.</summary>
    public ISelectionHandler? currentSelected { get; private set; }

    /// <summary>Moves the keyboard focus (null clears it), telling the old and the new control.</summary>
    public void SetSelected(ISelectionHandler? handler)
    {
        if (ReferenceEquals(handler, currentSelected)) return;
        var old = currentSelected;
        currentSelected = handler;
        if (old is not null) Send(old, 0, static (h, _) => h.OnDeselect());
        if (handler is not null) Send(handler, 0, static (h, _) => h.OnSelect());
    }

    internal void Process(InputFrame frame)
    {
        frameStamp++;
        var height = ui.ScreenSize.Y;
        if (host.Input.Cursor.lockState != CursorLockMode.Locked)
        {
            var mouse = frame.MousePosition;
            Step(PointerEventData.MousePointerId, new Vec2(mouse.X, height - mouse.Y), frame.MouseButtons[0], isMouse: true);
        }
        foreach (var touch in frame.Touches)
            Step(touch.fingerId, new Vec2(touch.position.X, height - touch.position.Y), true, isMouse: false);
        EndMissingPointers();

        if (currentSelected is Behaviour { isActiveAndEnabled: false }) SetSelected(null);
        var selected = currentSelected;
        if (selected is not null) Send(selected, (host.Input, ui.UnscaledDeltaTime), static (h, a) => h.OnUpdateSelected(a.Input, a.UnscaledDeltaTime));
        // A field that was editing this frame had the keys, the Enter or Escape that ended its edit included.
        try
        {
            Navigator.Step(frame, keyboardTaken: selected is not null, ui.UnscaledDeltaTime);
        }
        catch (Exception exception) when (Navigator.focused is { } target)
        {
            host.ReportHookException(target, HookName.UIEvent, exception);
        }
    }

    void Step(int id, Vec2 position, bool down, bool isMouse)
    {
        if (!pointers.TryGetValue(id, out var state))
        {
            state = new PointerState { data = { pointerId = id, position = position } };
            pointers[id] = state;
        }
        state.seen = frameStamp;
        var data = state.data;
        data.delta = position - data.position;
        data.position = position;
        var handler = HandlerAt(position);

        Hover(state, isMouse || down ? handler : null);
        if (down && !state.down)
        {
            state.pressed = handler;
            data.pressPosition = position;
            if (handler is not null) Send(handler, data, static (h, d) => h.OnPointerDown(d));
            SetSelected(handler as ISelectionHandler);
            Navigator.PointerPressed(handler);
        }
        else if (down && state.pressed is { } dragged && data.delta != Vec2.Zero)
        {
            if (Alive(dragged)) Send(dragged, data, static (h, d) => h.OnDrag(d));
        }
        else if (!down && state.down)
        {
            Release(state, handler);
        }
        state.down = down;
    }

    void EndMissingPointers()
    {
        gone.Clear();
        foreach (var (id, state) in pointers)
            if (state.seen != frameStamp) gone.Add(id);
        foreach (var id in gone)
        {
            // A lifted finger (or a mouse whose cursor got locked) ends where it was last seen.
            var state = pointers[id];
            if (state.down) Release(state, id == PointerEventData.MousePointerId ? null : HandlerAt(state.data.position));
            Hover(state, null);
            pointers.Remove(id);
        }
    }

    void Release(PointerState state, IPointerHandler? under)
    {
        var pressed = state.pressed;
        state.pressed = null;
        state.down = false;
        if (pressed is null || !Alive(pressed)) return;
        var data = state.data;
        Send(pressed, data, static (h, d) => h.OnPointerUp(d));
        if (ReferenceEquals(pressed, under)) Send(pressed, data, static (h, d) => h.OnPointerClick(d));
    }

    void Hover(PointerState state, IPointerHandler? target)
    {
        if (ReferenceEquals(state.hovered, target)) return;
        var old = state.hovered;
        state.hovered = target;
        var data = state.data;
        if (old is not null && Alive(old)) Send(old, data, static (h, d) => h.OnPointerExit(d));
        if (target is not null) Send(target, data, static (h, d) => h.OnPointerEnter(d));
    }

    IPointerHandler? HandlerAt(Vec2 position)
    {
        var graphic = ui.Raycast(position);
        for (var node = graphic?.transform; node is not null; node = node.parent)
            foreach (var component in node.gameObject.Components)
                if (component is IPointerHandler handler && Alive(handler)) return handler;
        return null;
    }

    static bool Alive(object handler) => handler is not Component component || (component is Behaviour behaviour ? behaviour.isActiveAndEnabled : !component.IsDestroyed);

    // Static callbacks with their argument passed along, so a frame of pointer events allocates nothing.
    void Send<THandler, TArg>(THandler handler, TArg arg, Action<THandler, TArg> call) where THandler : class
    {
        try
        {
            call(handler, arg);
        }
        catch (Exception exception) when (handler is Component target)
        {
            host.ReportHookException(target, HookName.UIEvent, exception);
        }
    }

    sealed class PointerState
    {
        public readonly PointerEventData data = new();
        public IPointerHandler? hovered;
        public IPointerHandler? pressed;
        public bool down;
        public int seen;
    }
}
