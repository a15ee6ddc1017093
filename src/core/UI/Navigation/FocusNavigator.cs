using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.UI;

/// <summary>
/// Keyboard and gamepad navigation of the host's interface: which control has the focus, whether
/// it is shown, and what the arrows, Enter and Escape (or the d-pad, A and B) do this frame.
/// </summary>
/// <remarks>
/// The focus is shown only once the player navigates; a pointer press moves it to what was pressed
/// and hides it again, so mouse players never see a focus frame. Enter always acts on the focused
/// control; the first arrow after the focus was hidden only shows it. A held direction repeats.
/// </remarks>
public sealed class FocusNavigator
{
    const float RepeatDelaySeconds = 0.4f;
    const float RepeatIntervalSeconds = 0.12f;
    const float FramePadding = 7f;
    const float FrameCornerScale = 0.6f;
    static readonly int InputCount = Enum.GetValues<NavigationInput>().Length;
    static readonly KeyCode[] Keys = { KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Return, KeyCode.Escape };

    readonly List<FocusScope> scopes = new();
    readonly List<Selectable> candidates = new();
    readonly bool[] wasHeld = new bool[InputCount];
    readonly Sprite frame = Sprites.RoundedFrame();
    int repeating = -1;
    float repeatSeconds;

    internal FocusNavigator() { }

    /// <summary>The colour of the frame drawn round the focused control.</summary>
    public Rgba focusColor = new(0.96f, 0.97f, 1f, 1f);

    /// <summary>The control the keyboard and gamepad act on, if any.</summary>
    public Selectable? focused { get; private set; }

    /// <summary>True while the focus is drawn: after a navigation key, until the next pointer press.</summary>
    public bool focusVisible { get; private set; }

    /// <summary>The panel the keys act in: the active one on the highest canvas, the latest enabled among equals.</summary>
    public FocusScope? activeScope
    {
        get
        {
            FocusScope? best = null;
            var bestOrder = int.MinValue;
            foreach (var scope in scopes)
            {
                if (!scope.isActiveAndEnabled) continue;
                var order = scope.SortingOrder;
                if (best is not null && order < bestOrder) continue;
                best = scope;
                bestOrder = order;
            }
            return best;
        }
    }

    internal void Add(FocusScope scope)
    {
        scopes.Remove(scope);
        scopes.Add(scope);
    }

    internal void Remove(FocusScope scope) => scopes.Remove(scope);

    /// <summary>A pointer went down on <paramref name="handler"/> (or on nothing): the focus follows it and hides.</summary>
    internal void PointerPressed(IPointerHandler? handler)
    {
        focusVisible = false;
        if (handler is Selectable selectable && Navigable(selectable)) SetFocus(selectable);
        else RefreshFocusTint();
    }

    /// <summary>Reads this frame's navigation keys and acts on the first that fired; <paramref name="keyboardTaken"/> (a text field editing) only records them.</summary>
    internal void Step(InputFrame frame, bool keyboardTaken, float unscaledDeltaSeconds)
    {
        var fired = -1;
        for (var i = 0; i < InputCount; i++)
        {
            var held = frame.Keys[(int)Keys[i]] || frame.Navigation[i];
            if (Fires(i, held, unscaledDeltaSeconds) && fired < 0) fired = i;
            wasHeld[i] = held;
        }
        var scope = activeScope;
        if (scope is null) return;
        KeepFocusIn(scope);
        if (fired >= 0 && !keyboardTaken) Act((NavigationInput)fired, scope);
    }

    /// <summary>Adds the focus frame round the focused control to <paramref name="list"/>, when it is shown.</summary>
    internal void PaintFocus(UIDrawList list)
    {
        if (!focusVisible || focused is null || !Navigable(focused)) return;
        var scope = activeScope;
        if (scope is null || !scope.Contains(focused)) return;
        var rect = focused.rectTransform.GetWorldRect();
        var scale = MathF.Abs(focused.transform.lossyScale.X);
        var pad = FramePadding * scale;
        list.Add(new UIDrawCommand
        {
            kind = UIDrawKind.Image,
            rect = new Rect(rect.x - pad, rect.y - pad, rect.width + 2f * pad, rect.height + 2f * pad),
            color = focusColor,
            sprite = frame,
            imageType = ImageType.Sliced,
            fillAmount = 1f,
            borderScale = scale * FrameCornerScale,
        });
    }

    // A direction fires when it goes down and then repeats while held; Enter and Escape fire once per press.
    bool Fires(int input, bool held, float deltaSeconds)
    {
        if (!held)
        {
            if (repeating == input) repeating = -1;
            return false;
        }
        if (!wasHeld[input])
        {
            if (input <= (int)NavigationInput.Right)
            {
                repeating = input;
                repeatSeconds = RepeatDelaySeconds;
            }
            return true;
        }
        if (repeating != input) return false;
        repeatSeconds -= deltaSeconds;
        if (repeatSeconds > 0f) return false;
        repeatSeconds = MathF.Max(repeatSeconds + RepeatIntervalSeconds, 0f);
        return true;
    }

    void Act(NavigationInput input, FocusScope scope)
    {
        if (input == NavigationInput.Cancel)
        {
            scope.onBack.Invoke();
            return;
        }
        if (focused is null) return;
        var wasVisible = focusVisible;
        if (!wasVisible)
        {
            focusVisible = true;
            RefreshFocusTint();
        }
        // Enter acts at once, on the default control if the player never moved; the first arrow a
        // mouse player presses only shows where the focus is, so it never skips past that control.
        if (input == NavigationInput.Submit)
        {
            focused.OnSubmit();
            return;
        }
        if (!wasVisible) return;
        if (focused.OnMove(input)) return;
        var next = Neighbour(scope, focused, input);
        if (next is not null) SetFocus(next);
    }

    void KeepFocusIn(FocusScope scope)
    {
        if (focused is not null && Navigable(focused) && scope.Contains(focused)) return;
        if (scope.lastFocused is { } last && Navigable(last) && scope.Contains(last)) SetFocus(last);
        else if (scope.firstSelected is { } first && Navigable(first) && scope.Contains(first)) SetFocus(first);
        else SetFocus(TopLeft(scope));
    }

    void SetFocus(Selectable? selectable)
    {
        if (!ReferenceEquals(focused, selectable))
        {
            var old = focused;
            focused = selectable;
            if (old is not null) old.ShowFocus(false);
        }
        RefreshFocusTint();
        if (selectable is null) return;
        foreach (var scope in scopes)
            if (scope.Contains(selectable)) scope.lastFocused = selectable;
    }

    void RefreshFocusTint() => focused?.ShowFocus(focusVisible);

    Selectable? TopLeft(FocusScope scope)
    {
        Collect(scope.transform);
        Selectable? best = null;
        var bestCentre = Vec2.Zero;
        foreach (var candidate in candidates)
        {
            var centre = candidate.rectTransform.GetWorldRect().center;
            if (best is not null && (centre.Y < bestCentre.Y - 1f || (MathF.Abs(centre.Y - bestCentre.Y) <= 1f && centre.X >= bestCentre.X))) continue;
            best = candidate;
            bestCentre = centre;
        }
        return best;
    }

    // The nearest control in the direction, preferring ones in line with the focused control.
    Selectable? Neighbour(FocusScope scope, Selectable from, NavigationInput direction)
    {
        var axis = direction switch
        {
            NavigationInput.Up => new Vec2(0f, 1f),
            NavigationInput.Down => new Vec2(0f, -1f),
            NavigationInput.Left => new Vec2(-1f, 0f),
            _ => new Vec2(1f, 0f),
        };
        var origin = from.rectTransform.GetWorldRect();
        Collect(scope.transform);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (ReferenceEquals(candidate, from)) continue;
            var rect = candidate.rectTransform.GetWorldRect();
            var along = Vec2.Dot(rect.center - origin.center, axis);
            if (along <= 1f) continue;
            var gap = axis.X != 0f ? Gap(origin.yMin, origin.yMax, rect.yMin, rect.yMax) : Gap(origin.xMin, origin.xMax, rect.xMin, rect.xMax);
            var offset = axis.X != 0f ? MathF.Abs(rect.center.Y - origin.center.Y) : MathF.Abs(rect.center.X - origin.center.X);
            var score = along + 3f * gap + 0.1f * offset;
            if (score >= bestScore) continue;
            best = candidate;
            bestScore = score;
        }
        return best;
    }

    static float Gap(float aMin, float aMax, float bMin, float bMax) => MathF.Max(0f, MathF.Max(bMin - aMax, aMin - bMax));

    void Collect(Objects.Transform root)
    {
        candidates.Clear();
        Gather(root);
    }

    void Gather(Objects.Transform node)
    {
        foreach (var component in node.gameObject.Components)
            if (component is Selectable selectable && Navigable(selectable)) candidates.Add(selectable);
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.gameObject.activeInHierarchy && !child.gameObject.IsDestroyed) Gather(child);
        }
    }

    static bool Navigable(Selectable selectable) =>
        !selectable.IsDestroyed && selectable.isActiveAndEnabled && selectable.IsInteractable() && selectable.GetComponent<RectTransform>() is not null;
}
