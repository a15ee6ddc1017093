/*
 * Assembles the supply-drop card and hands its parts to a SupplyDrop, which runs the break from
 * then on. The component sits on the canvas, which stays active, while the dimmed screen beneath
 * it is switched off until Show turns it on. Texts start empty because Show and the countdown's
 * refresh write them, and the fields are all assigned before the drop is returned, so it must be
 * complete before anyone calls Show.
 */
using Nightbreach.Core.Scenes;
using Nightbreach.Core.UI;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// Makes the game's own rewarded-break provider on a canvas above everything else: a dimmed screen
/// holding the supply-drop card with its crate, countdown ring, tip and the skip and collect buttons.
/// </summary>
public static class SupplyDropBuilder
{
    const int SortingOrder = 100;

    static readonly Rgba Dim = new(0.01f, 0.02f, 0.03f, 0.9f);

    public static SupplyDrop Build(Scene scene, SupplyDropContent content)
    {
        var canvas = UIFactory.CreateCanvas(scene, "Supply drop canvas", MenuLayout.Reference, SortingOrder);
        var drop = canvas.gameObject.AddComponent<SupplyDrop>();
        var screen = UIFactory.CreateImage(canvas.transform, "Supply drop", null, Vec2.Zero, Dim);
        UIFactory.Stretch(screen.rectTransform);
        var card = MenuLayout.Panel(screen.transform, "Card", Pins.Middle, Vec2.Zero, new Vec2(1000f, 700f), MenuLayout.CardColor).transform;

        var crate = UIFactory.CreateImage(card, "Crate", MenuIcons.SupplyCrate(), new Vec2(230f), MenuLayout.Accent);
        crate.raycastTarget = false;
        Pins.Place(crate, Pins.Top, new Vec2(-200f, -40f), new Vec2(230f));
        var bob = crate.gameObject.AddComponent<UIMove>();
        bob.YMove = 14f;
        bob.Speed = 2.4f;

        var track = UIFactory.CreateImage(card, "Countdown", Sprites.Ring(256, 0.08f), new Vec2(210f), new Rgba(1f, 1f, 1f, 0.12f));
        track.raycastTarget = false;
        Pins.Place(track, Pins.Top, new Vec2(200f, -50f), new Vec2(210f));
        // The bright ring lies over the faint track and is the one SupplyDrop fills by elapsed
        // time over total: 2 of 5 seconds gives 0.4. That fill amount only has an effect because
        // the image type is Filled.
        var ring = UIFactory.CreateImage(track.transform, "Ring", Sprites.Ring(256, 0.08f), Vec2.Zero, MenuLayout.Accent);
        UIFactory.Stretch(ring.rectTransform);
        ring.raycastTarget = false;
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        // A child of the track, so the number moves with the ring.
        var countdown = UIFactory.CreateText(track.transform, "Seconds", "", 96);
        countdown.bold = true;

        var title = Pins.Label(card, "Title", "", 54, Pins.Top, new Vec2(0f, -296f), new Vec2(900f, 72f), TextAnchor.MiddleCenter);
        title.bold = true;
        Pins.Label(card, "Tip heading", "TIP", 26, Pins.Top, new Vec2(0f, -384f), new Vec2(860f, 36f), TextAnchor.MiddleCenter).color = MenuLayout.Accent;
        var tip = Pins.Label(card, "Tip", "", 34, Pins.Top, new Vec2(0f, -426f), new Vec2(860f, 120f), TextAnchor.UpperCenter);
        tip.color = MenuLayout.Muted;

        // Skip and Collect share one place, and SupplyDrop shows one at a time. Both only call
        // Close: the reward is paid when the countdown ends, not by pressing Collect.
        var skip = MenuLayout.Button(card, "Skip", "Skip (no reward)", Pins.Bottom, new Vec2(0f, 40f), new Vec2(420f, 90f), drop, nameof(SupplyDrop.Close));
        var collect = MenuLayout.Button(card, "Collect", "Collect", Pins.Bottom, new Vec2(0f, 40f), new Vec2(420f, 90f), drop, nameof(SupplyDrop.Close));
        collect.targetGraphic!.color = MenuLayout.BuyColor;

        var focus = screen.gameObject.AddComponent<FocusScope>();
        focus.firstSelected = skip;
        // Going back acts like the buttons, so before the countdown ends it closes the card
        // without a reward.
        focus.onBack.AddListener(drop, nameof(SupplyDrop.Close));
        screen.gameObject.SetActive(false);

        drop.screen = screen.gameObject;
        drop.title = title;
        drop.countdown = countdown;
        drop.progress = ring;
        drop.tip = tip;
        drop.skip = skip;
        drop.collect = collect;
        drop.seconds = content.Seconds;
        drop.tips = content.Tips;
        return drop;
    }
}
