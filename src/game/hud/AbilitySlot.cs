using Nightbreach.Core.Input;
using Nightbreach.Core.UI;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Hud;

/// <summary>
/// One slot of the HUD's ability strip: the class's icon for the ability on <see cref="key"/>, the key
/// that uses it and how many are left. Hidden when no ability uses the key.
/// </summary>
public sealed class AbilitySlot : Behaviour
{
    public Player? player;
    public KeyCode key;
    public TouchButton? source;
    public GameObject? content;
    public Image? icon;
    public Text? amount;

    /// <summary>The badge's caption naming the key; the settings keep it on the key the player bound.</summary>
    public Text? keyCaption;

    protected override void Start()
    {
        // The mission manager gave the on-screen button the class's icon when it awoke.
        if (icon is not null && source is not null) icon.sprite = source.neutralSprite;
    }

    protected override void LateUpdate()
    {
        if (player is null || content is null) return;
        var row = RowOnKey(player);
        var has = row is not null;
        if (content.activeSelf != has) content.SetActive(has);
        if (row is null || amount is null) return;
        // A drone has no count: it is thrown once and flown again and again.
        if (row.Amount is { } left) amount.SetNumber((int)left.Get(player));
        else amount.text = "";
    }

    GadgetRow? RowOnKey(Player p)
    {
        var rows = GadgetTable.Standard.Rows;
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].Key(p) == key) return rows[i];
        return null;
    }
}
