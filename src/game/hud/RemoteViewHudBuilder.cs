/*
 * Builds a holder stretched over the canvas and, under it, a readout with the title badge, signal
 * bars, distance and controls line. Build makes the widgets first, then hands them to a
 * RemoteViewHud on the holder, which shows, hides and fills them. The caller must still set its
 * player, without which it does nothing.
 */
using Nightbreach.Core.UI;

namespace Nightbreach.Game.Hud;

/// <summary>Makes the remote view's readout on the HUD canvas, hidden until the player opens a gadget's view.</summary>
internal static class RemoteViewHudBuilder
{
    /// <summary>
    /// RemoteViewHud takes full strength from the array's length: with 4 bars at 12 metres each, 30
    /// metres lights 4 - 2 = 2, and 48 or more lights none.
    /// </summary>
    const int Bars = 4;

    static readonly Rgba LiveRed = new(0.95f, 0.15f, 0.1f, 1f);

    public static RemoteViewHud Build(Transform canvas, GameObject crosshair)
    {
        var holder = UIFactory.Stretch(UIFactory.CreateRect(canvas, "Remote view", Vec2.Zero)).gameObject;
        var panel = UIFactory.Stretch(UIFactory.CreateRect(holder.transform, "Readout", Vec2.Zero)).gameObject;
        var p = panel.transform;

        var badge = HudLayout.Panel(p, "Title panel", Pins.TopLeft, new Vec2(36f, -84f), new Vec2(330f, 118f));
        var live = UIFactory.CreateImage(badge, "Live", Sprites.Circle(), new Vec2(22f), LiveRed);
        live.raycastTarget = false;
        Pins.Place(live, Pins.TopLeft, new Vec2(22f, -22f), new Vec2(22f));
        var title = Pins.Label(badge, "Title", "DRONE", 40, Pins.TopLeft, new Vec2(56f, -8f), new Vec2(260f, 50f), TextAnchor.MiddleLeft);
        title.bold = true;
        Pins.Label(badge, "Signal", "SIGNAL", 22, Pins.BottomLeft, new Vec2(22f, 14f), new Vec2(100f, 36f), TextAnchor.MiddleLeft);
        var bars = new Image[Bars];
        for (var i = 0; i < Bars; i++)
        {
            // Heights step 12, 19, 26, 33, and a 16-unit pitch leaves gaps of 6 between the
            // 10-wide bars.
            var height = 12f + 7f * i;
            bars[i] = UIFactory.CreateImage(badge, "Bar", null, new Vec2(10f, height), Rgba.White);
            bars[i].raycastTarget = false;
            Pins.Place(bars[i], Pins.BottomLeft, new Vec2(128f + 16f * i, 18f), new Vec2(10f, height));
        }
        var distance = Pins.Label(badge, "Distance", "0", 26, Pins.BottomRight, new Vec2(-48f, 12f), new Vec2(90f, 40f), TextAnchor.MiddleRight);
        distance.bold = true;
        Pins.Label(badge, "Metres", "m", 22, Pins.BottomRight, new Vec2(-20f, 12f), new Vec2(26f, 40f), TextAnchor.MiddleLeft);

        var hints = HudLayout.Panel(p, "Controls panel", new Vec2(0.5f, 0f), new Vec2(0f, 150f), new Vec2(860f, 56f));
        var controls = Pins.Label(hints, "Controls", "", 26, Pins.Middle, Vec2.Zero, new Vec2(840f, 50f), TextAnchor.MiddleCenter);
        panel.SetActive(false);

        // The component goes on the holder because the panel starts inactive: its LateUpdate has
        // to keep running to switch the panel on.
        var hud = holder.AddComponent<RemoteViewHud>();
        hud.panel = panel;
        hud.title = title;
        hud.distance = distance;
        hud.bars = bars;
        hud.live = live;
        hud.controls = controls;
        hud.crosshair = crosshair;
        return hud;
    }
}
