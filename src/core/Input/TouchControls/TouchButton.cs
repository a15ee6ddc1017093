using Nightbreach.Core.Maths;
using Nightbreach.Core.UI;

namespace Nightbreach.Core.Input;

/// <summary>
/// An on-screen button that holds a key (<see cref="key"/>) and/or a named button
/// (<see cref="buttonName"/>, such as "Fire1") while a finger or the mouse presses it, and shows
/// <see cref="pressedSprite"/> or <see cref="neutralSprite"/> on its image.
/// </summary>
public sealed class TouchButton : TouchControl
{
    readonly HashSet<int> pointers = new();

    /// <summary>The key held while pressed; <see cref="KeyCode.None"/> for none.</summary>
    public KeyCode key;

    /// <summary>The named button held while pressed; empty for none.</summary>
    public string buttonName = "";

    /// <summary>The image whose sprite shows the state; the image on the same object when not set.</summary>
    public Image? image;

    /// <summary>The sprite shown while not pressed (a mission sets the ability buttons' by class); null leaves the image's sprite alone.</summary>
    public Sprite? neutralSprite;

    /// <summary>The sprite shown while pressed; the neutral one when null.</summary>
    public Sprite? pressedSprite;

    /// <summary>True while some pointer holds the button.</summary>
    public bool isPressed => pointers.Count > 0;

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData data) => pointers.Add(data.pointerId);

    /// <inheritdoc/>
    public override void OnPointerUp(PointerEventData data) => pointers.Remove(data.pointerId);

    /// <inheritdoc/>
    protected internal override void Contribute(InputFrame frame)
    {
        ShowState();
        if (!isPressed) return;
        frame.HoldKey(key);
        if (buttonName.Length > 0) frame.HoldButton(buttonName);
    }

    /// <inheritdoc/>
    protected override void ReleaseAll()
    {
        pointers.Clear();
        ShowState();
    }

    void ShowState()
    {
        var target = image ?? GetComponent<Image>();
        if (target is null) return;
        var sprite = isPressed ? pressedSprite ?? neutralSprite : neutralSprite;
        if (sprite is not null) target.sprite = sprite;
    }
}
