using Nightbreach.Core.Input;
using Nightbreach.Core.UI;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// Says why a mission cannot be played, in the loader's own words, over everything else on screen,
/// with one way back: its button, Escape or Return. Over the menu, going back closes the panel; in a
/// scene that could not be built, it loads the menu. Made by <see cref="ErrorPanelBuilder"/>.
/// </summary>
public sealed class ErrorPanel : Behaviour
{
    /// <summary>The heading.</summary>
    public Text? title;

    /// <summary>What went wrong.</summary>
    public Text? message;

    /// <summary>Going back closes the panel (the menu's own panel) instead of loading the menu.</summary>
    public bool closesInPlace;

    bool returnHeldWhenShown;

    /// <summary>Shows <paramref name="heading"/> and <paramref name="text"/>.</summary>
    public void Show(string heading, string text)
    {
        if (title is not null) title.text = heading;
        if (message is not null) message.text = text;
        returnHeldWhenShown = Input.GetKey(KeyCode.Return);
        gameObject.SetActive(true);
    }

    /// <summary>Back to the menu. Bound to the panel's button.</summary>
    public void Back()
    {
        if (closesInPlace) gameObject.SetActive(false);
        else SceneManager.LoadScene(0);
    }

    protected override void OnEnable()
    {
        // Whatever held the pointer, the panel's button must be reachable.
        Cursor.lockState = CursorLockMode.None;
        Cursor.visible = true;
    }

    protected override void Update()
    {
        // Escape is the panel's back through its focus scope; Return works at the first press too,
        // but not the press that opened the panel (Enter on the menu's Play).
        if (returnHeldWhenShown)
        {
            returnHeldWhenShown = Input.GetKey(KeyCode.Return);
            return;
        }
        if (Input.GetKeyDown(KeyCode.Return)) Back();
    }
}
