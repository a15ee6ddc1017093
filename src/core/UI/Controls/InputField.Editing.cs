/*
 * Turns a frame's keyboard input into edits of the text, caret and selection. OnUpdateSelected
 * reads the keys, with Fires adding auto-repeat, and passes them to Insert, Erase or MoveCaret.
 * Text edits end in Replace, which stores text and caret together before ContentChanged tells
 * listeners. The selection is the span between anchor and caret, in either order, and is empty
 * when they are equal.
 */
using Nightbreach.Core.Input;
using Nightbreach.Core.Maths;

namespace Nightbreach.Core.UI;

public sealed partial class InputField
{
    const float RepeatDelaySeconds = 0.45f;
    const float RepeatIntervalSeconds = 0.04f;

    /// <summary>
    /// One key repeats at a time: a newly pressed key takes over the timer, and a key still held
    /// from before stops repeating.
    /// </summary>
    KeyCode repeatKey;
    float repeatSeconds;

    /// <inheritdoc/>
    public void OnUpdateSelected(InputSystem input, float unscaledDeltaSeconds)
    {
        blinkSeconds += unscaledDeltaSeconds;
        if (!IsInteractable()) return;
        var control = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);
        var shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);

        // Both keys keep the text as typed, and the return drops the rest of this frame's input.
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.Escape))
        {
            Host.UI.EventSystem.SetSelected(null);
            return;
        }
        if (control && input.GetKeyDown(KeyCode.A)) SelectAll();
        else if (!control && input.inputString.Length > 0) Insert(input.inputString);

        if (Fires(input, KeyCode.Backspace, unscaledDeltaSeconds)) Erase(forward: false);
        if (Fires(input, KeyCode.Delete, unscaledDeltaSeconds)) Erase(forward: true);
        if (Fires(input, KeyCode.LeftArrow, unscaledDeltaSeconds)) MoveCaret(Step(caret, -1), shift);
        if (Fires(input, KeyCode.RightArrow, unscaledDeltaSeconds)) MoveCaret(Step(caret, +1), shift);
        if (input.GetKeyDown(KeyCode.Home)) MoveCaret(0, shift);
        if (input.GetKeyDown(KeyCode.End)) MoveCaret(textValue.Length, shift);
    }

    // A key acts when it goes down, then repeats while held.
    bool Fires(InputSystem input, KeyCode key, float deltaSeconds)
    {
        if (input.GetKeyDown(key))
        {
            repeatKey = key;
            repeatSeconds = RepeatDelaySeconds;
            return true;
        }
        if (repeatKey != key || !input.GetKey(key)) return false;
        repeatSeconds -= deltaSeconds;
        if (repeatSeconds > 0f) return false;
        // Carries the overshoot into the next interval: 0.01 left and a 0.016 frame give -0.006,
        // so 0.034 remains. The floor of 0 stops a slow frame from building up a backlog.
        repeatSeconds = MathF.Max(repeatSeconds + RepeatIntervalSeconds, 0f);
        return true;
    }

    void Insert(string typed)
    {
        if (readOnly) return;
        var printable = new System.Text.StringBuilder(typed.Length);
        foreach (var c in typed)
            if (!char.IsControl(c)) printable.Append(c);
        if (printable.Length == 0) return;
        var start = Math.Min(anchor, caret);
        // The selection goes first, so its characters count as free room: with a limit of 8, six
        // characters and two of them selected, four more fit.
        var without = textValue.Remove(start, Math.Abs(caret - anchor));
        var room = characterLimit > 0 ? Math.Max(0, characterLimit - without.Length) : int.MaxValue;
        var insert = printable.ToString();
        if (insert.Length > room) insert = insert[..room];
        // Cutting to the room left may split a surrogate pair, so a high half left at the end is
        // dropped.
        if (insert.Length > 0 && char.IsHighSurrogate(insert[^1])) insert = insert[..^1];
        Replace(without.Insert(start, insert), start + insert.Length);
    }

    void Erase(bool forward)
    {
        if (readOnly) return;
        if (anchor != caret)
        {
            var start = Math.Min(anchor, caret);
            Replace(textValue.Remove(start, Math.Abs(caret - anchor)), start);
            return;
        }
        var other = Step(caret, forward ? +1 : -1);
        // At either end of the text Step returns the caret itself, so nothing changes and no
        // listener runs.
        if (other == caret) return;
        var from = Math.Min(other, caret);
        Replace(textValue.Remove(from, Math.Abs(other - caret)), from);
    }

    void Replace(string newText, int newCaret)
    {
        textValue = newText;
        anchor = caret = newCaret;
        ContentChanged();
    }

    /// <summary>
    /// With anchor 1 and caret 3 in "hello", left asks for 2 and lands on 1, while right asks for 4
    /// and lands on 3. Positions 0 and the text's length are taken as given, so Home and End reach
    /// them.
    /// </summary>
    void MoveCaret(int position, bool extend)
    {
        // Without shift, an arrow first collapses a selection to its edge.
        if (!extend && anchor != caret && position != 0 && position != textValue.Length)
            position = position < caret ? Math.Min(anchor, caret) : Math.Max(anchor, caret);
        caret = position;
        if (!extend) anchor = caret;
        blinkSeconds = 0f;
    }

    // One character left or right, stepping over surrogate pairs whole.
    int Step(int index, int direction)
    {
        // In a text of one letter, a surrogate pair and another letter, a step right from 1 gives
        // 2, inside the pair, and moves on to 3.
        var next = Math.Clamp(index + direction, 0, textValue.Length);
        if (next > 0 && next < textValue.Length && char.IsLowSurrogate(textValue[next]) && char.IsHighSurrogate(textValue[next - 1]))
            next += direction;
        return next;
    }
}
