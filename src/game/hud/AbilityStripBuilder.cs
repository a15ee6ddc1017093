/*
 * Build lays the slots side by side and returns them in key order. Each comes from Slot, which
 * creates the holder, a content group and the images and texts inside it, then gives an
 * AbilitySlot the references it updates every frame. The component's player and source are not set
 * here: until player is filled in, its LateUpdate returns at once and the slot never changes.
 */
using Nightbreach.Core.Input;
using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>
/// Makes the ability strip at the bottom of the HUD: three slots, one per ability key (1, 2, 3), each
/// with the ability's icon, its key in a corner and the amount left.
/// </summary>
internal static class AbilityStripBuilder
{
    const float SlotSize = 88f;
    const float Gap = 14f;

    static readonly Rgba KeyFill = new(0.92f, 0.92f, 0.88f, 0.9f);
    static readonly Rgba KeyInk = new(0.06f, 0.06f, 0.06f, 1f);

    public static AbilitySlot[] Build(Transform hud)
    {
        var keys = new[] { (KeyCode.Alpha1, "1"), (KeyCode.Alpha2, "2"), (KeyCode.Alpha3, "3") };
        var slots = new AbilitySlot[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // The 1 is the middle index of three keys: with a pitch of 88 + 14 = 102 the slots
            // stand at -102, 0 and 102. Another number of keys would put the strip off centre.
            var x = (i - 1) * (SlotSize + Gap);
            slots[i] = Slot(hud, keys[i].Item1, keys[i].Item2, new Vec2(x, 40f));
        }
        return slots;
    }

    static AbilitySlot Slot(Transform hud, KeyCode key, string caption, Vec2 offset)
    {
        var holder = UIFactory.CreateRect(hud, "Ability " + caption, new Vec2(SlotSize));
        Pins.Place(holder, new Vec2(0.5f, 0f), offset, new Vec2(SlotSize));
        // AbilitySlot sits on the holder and switches only this child, so its own LateUpdate keeps
        // running while the slot is hidden and can show it again.
        var content = UIFactory.Stretch(UIFactory.CreateRect(holder.transform, "Content", Vec2.Zero)).gameObject;

        var panel = UIFactory.CreateImage(content.transform, "Panel", Sprites.RoundedRect(), new Vec2(SlotSize), HudLayout.Shadowed);
        panel.raycastTarget = false;
        UIFactory.Stretch(panel.rectTransform);
        // Made without a sprite, because AbilitySlot.Start copies the icon from its source button.
        var icon = UIFactory.CreateImage(content.transform, "Icon", null, new Vec2(SlotSize * 0.56f), UIFactory.LabelColor);
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        Pins.Place(icon, Pins.Middle, new Vec2(0f, 6f), new Vec2(SlotSize * 0.56f));

        var badge = UIFactory.CreateImage(content.transform, "Key", Sprites.RoundedRect(), new Vec2(28f), KeyFill);
        badge.raycastTarget = false;
        Pins.Place(badge, Pins.TopLeft, new Vec2(6f, -6f), new Vec2(28f));
        var keyText = UIFactory.CreateText(badge.transform, "Caption", caption, 20);
        keyText.bold = true;
        keyText.color = KeyInk;

        var amount = Pins.Label(content.transform, "Amount", "", 28, Pins.BottomRight, new Vec2(-8f, 4f), new Vec2(50f, 34f), TextAnchor.MiddleRight);
        amount.bold = true;

        var slot = holder.gameObject.AddComponent<AbilitySlot>();
        slot.key = key;
        slot.content = content;
        slot.icon = icon;
        slot.amount = amount;
        slot.keyCaption = keyText;
        return slot;
    }
}
