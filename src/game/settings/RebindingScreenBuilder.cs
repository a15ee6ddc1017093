/*
 * Lays out the key screen from the top down and returns it hidden. Build makes a row for each
 * entry of GameActions.All, and the pause row and status line below are placed from that count.
 * The RebindingScreen component it returns keeps the slot labels in one flat list, the status text
 * and the pointer catcher. Buttons reach it, or the settings screen for Back, by method name.
 */
using Nightbreach.Core.UI;
using Nightbreach.Game.Hud;

namespace Nightbreach.Game.Options;

/// <summary>Makes the key screen: a row per action with its two key buttons, the fixed pause key, a line that says what happened, and reset and back buttons.</summary>
internal static class RebindingScreenBuilder
{
    const float RowHeight = 44f;
    const float Top = -108f;
    const int RowFont = 28;
    static readonly Vec2 PanelSize = new(1400f, 1040f);
    static readonly Vec2 SlotSize = new(300f, 40f);

    public static RebindingScreen Build(Transform screen, DesktopOptions options, GameObject settingsPanel, SettingsScreen settings)
    {
        var box = UIFactory.CreateImage(screen, "Keys", Sprites.RoundedRect(), PanelSize, SettingsWidgets.PanelColor);
        var keys = box.gameObject.AddComponent<RebindingScreen>();
        keys.options = options;
        keys.settingsPanel = settingsPanel;
        var panel = box.transform;
        SettingsWidgets.Title(panel, "Keys", PanelSize.X - 80f);

        Header(panel, "Action", -340f);
        Header(panel, "Key", 150f);
        Header(panel, "Second key", 470f);
        var actions = GameActions.All;
        for (var a = 0; a < actions.Count; a++)
        {
            // The headers sit at Top, so action 0 is one row lower: -108 - 44 = -152, and action 1
            // is at -196.
            var y = Top - (a + 1) * RowHeight;
            Cell(panel, actions[a].Id, actions[a].Label, -340f, y);
            for (var slot = 0; slot < KeyMap.Slots; slot++)
            {
                var button = UIFactory.CreateButton(panel, actions[a].Id + " key " + (slot + 1), "", SlotSize, RowFont);
                // Slot 0 lands at 150 and slot 1 at 470, under the two key headers.
                Pins.Place(button, Pins.Top, new Vec2(150f + slot * 320f, y), SlotSize);
                // The number passed is also the label's position in slotLabels, because both
                // follow this loop order. With two slots, the second key of action 3 is 3 * 2 + 1
                // = 7.
                button.onClick.AddListener(keys, nameof(RebindingScreen.Listen), a * KeyMap.Slots + slot);
                keys.slotLabels.Add(button.transform.Find("Label")!.gameObject.GetComponent<Text>()!);
            }
        }
        var pauseRow = Top - (actions.Count + 1) * RowHeight;
        Cell(panel, "Pause", "Pause menu", -340f, pauseRow).color = SettingsWidgets.Muted;
        Cell(panel, "Pause key", "Esc (fixed)", 150f, pauseRow).color = SettingsWidgets.Muted;

        keys.status = Pins.Label(panel, "Status", "", RowFont, Pins.Top, new Vec2(0f, pauseRow - 60f), new Vec2(PanelSize.X - 80f, 50f), TextAnchor.MiddleCenter);
        keys.status.color = SettingsWidgets.Accent;
        // Goes through the settings screen, whose Back asks this screen first while it is open.
        SettingsWidgets.Button(panel, "Back", "Back", new Vec2(260f, 76f), Pins.BottomLeft, new Vec2(40f, 28f), SettingsWidgets.LabelSize)
            .onClick.AddListener(settings, nameof(SettingsScreen.Back));
        SettingsWidgets.Button(panel, "Reset keys", "Reset to defaults", new Vec2(360f, 76f), new Vec2(1f, 0f), new Vec2(-40f, 28f), SettingsWidgets.LabelSize)
            .onClick.AddListener(keys, nameof(RebindingScreen.ResetToDefaults));
        var catcher = UIFactory.CreateImage(panel, "Waiting for a key", null, Vec2.Zero, new Rgba(0f, 0f, 0f, 0f));
        UIFactory.Stretch(catcher.rectTransform);
        catcher.gameObject.SetActive(false);
        keys.pointerCatcher = catcher.gameObject;
        box.gameObject.SetActive(false);
        return keys;
    }

    static void Header(Transform panel, string text, float x) => Cell(panel, text + " header", text, x, Top).bold = true;

    /// <summary>
    /// The sign of x picks the column style: negative means an action name, 420 wide and
    /// left-aligned; otherwise the cell is as wide as a key button and centred. Moving the name
    /// column to 0 or beyond would change both.
    /// </summary>
    static Text Cell(Transform panel, string name, string text, float x, float y) =>
        Pins.Label(panel, name, text, RowFont, Pins.Top, new Vec2(x, y), new Vec2(x < 0f ? 420f : SlotSize.X, RowHeight - 4f),
            x < 0f ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter);
}
