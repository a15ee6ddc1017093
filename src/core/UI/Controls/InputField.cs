using Nightbreach.Core.Maths;

namespace Nightbreach.Core.UI;

/// <summary>
/// A one-line text field: a pointer focuses it and places the caret, typing inserts, and the usual
/// editing keys work (backspace, delete, arrows with shift to select, home, end, ctrl+A). Return,
/// Escape or a press elsewhere ends the edit and runs <see cref="onEndEdit"/>.
/// </summary>
/// <remarks>The field draws its <see cref="textComponent"/> itself, scrolled so the caret stays in view.</remarks>
public sealed partial class InputField : Selectable, ISelectionHandler
{
    string textValue = "";
    Text? textComponentValue;
    int caret;
    int anchor;
    float blinkSeconds;
    float scrollPixels;
    float startPixels;

    /// <summary>The graphic shown while the field is empty (a hint such as "Sensitivity").</summary>
    public Graphic? placeholder;

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int characterLimit;

    /// <summary>When set, the text can be selected but not changed.</summary>
    public bool readOnly;

    /// <summary>The caret's colour.</summary>
    public Rgba caretColor = new(0.1f, 0.1f, 0.1f, 1f);

    /// <summary>The colour behind selected text.</summary>
    public Rgba selectionColor = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>Runs with the text after every change.</summary>
    public UIEvent<string> onValueChanged { get; } = new();

    /// <summary>Runs with the text when editing ends.</summary>
    public UIEvent<string> onEndEdit { get; } = new();

    /// <summary>The label that shows the text; the field draws it.</summary>
    public Text? textComponent
    {
        get => textComponentValue;
        set
        {
            if (textComponentValue is not null) textComponentValue.editedBy = null;
            textComponentValue = value;
            if (value is not null) value.editedBy = this;
        }
    }

    /// <summary>The content. Setting it (cut to <see cref="characterLimit"/>) keeps the caret within it and runs <see cref="onValueChanged"/> when it changed.</summary>
    public string text
    {
        get => textValue;
        set
        {
            value ??= "";
            if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
            if (value == textValue) return;
            textValue = value;
            caret = Math.Min(caret, value.Length);
            anchor = Math.Min(anchor, value.Length);
            ContentChanged();
        }
    }

    /// <summary>True while the field has the keyboard focus.</summary>
    public bool isFocused { get; private set; }

    /// <summary>The caret's index in the text (where the selection ends).</summary>
    public int caretPosition
    {
        get => caret;
        set => anchor = caret = Math.Clamp(value, 0, textValue.Length);
    }

    /// <summary>Where the selection starts; equal to <see cref="caretPosition"/> when nothing is selected.</summary>
    public int selectionAnchorPosition
    {
        get => anchor;
        set => anchor = Math.Clamp(value, 0, textValue.Length);
    }

    /// <inheritdoc/>
    protected override bool HasFocus => isFocused || base.HasFocus;

    /// <summary>Enter or A starts editing, the caret at the end.</summary>
    public override void OnSubmit()
    {
        if (!IsInteractable()) return;
        caretPosition = textValue.Length;
        Host.UI.EventSystem.SetSelected(this);
    }

    /// <summary>Selects the whole text.</summary>
    public void SelectAll()
    {
        anchor = 0;
        caret = textValue.Length;
    }

    /// <inheritdoc/>
    public void OnSelect()
    {
        isFocused = true;
        blinkSeconds = 0f;
        RefreshTint();
    }

    /// <inheritdoc/>
    public void OnDeselect()
    {
        if (!isFocused) return;
        isFocused = false;
        anchor = caret;
        RefreshTint();
        onEndEdit.Invoke(textValue);
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsInteractable()) return;
        caretPosition = IndexAt(pointer.position.X);
        blinkSeconds = 0f;
    }

    /// <inheritdoc/>
    public override void OnDrag(PointerEventData pointer)
    {
        if (IsInteractable()) caret = IndexAt(pointer.position.X);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (textComponentValue is not null) textComponentValue.editedBy = this;
        if (placeholder is not null) placeholder.enabled = textValue.Length == 0;
    }

    /// <summary>The character boundary nearest to <paramref name="screenX"/>, as the field was last painted.</summary>
    int IndexAt(float screenX)
    {
        if (textComponentValue is null) return textValue.Length;
        var pixels = UIPainter.FontPixels(textComponentValue);
        var measurer = Host.UI.TextMeasurer;
        var x = screenX - startPixels + scrollPixels;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= textValue.Length; i++)
        {
            if (i > 0 && i < textValue.Length && char.IsLowSurrogate(textValue[i])) continue;
            var distance = MathF.Abs(measurer.Measure(textValue.AsSpan(0, i), pixels, textComponentValue.bold) - x);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }

    void ContentChanged()
    {
        blinkSeconds = 0f;
        if (placeholder is not null) placeholder.enabled = textValue.Length == 0;
        onValueChanged.Invoke(textValue);
    }
}
