/*
 * Builds the menu's main screen as a column on the left side and returns its root object. Build
 * places the title and the mission summary, then calls Entry once per button, with a shared y
 * running down the column, and Links adds a two-by-two grid at the bottom. Buttons are bound to
 * their targets by method name, so the menu, the ads and the settings screen must exist before
 * Build is called.
 */
using Nightbreach.Core.UI;
using Nightbreach.Game.Options;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// Makes the main panel: the game's name, what "Play" starts (the stored mission and loadout), the way
/// to the missions, the armoury's gun and class panels, the supply drop, the settings and quitting, and
/// the four outside links (a link whose address will not open is left out).
/// </summary>
internal static class MainPanelBuilder
{
    static readonly Vec2 ButtonSize = new(500f, 70f);
    /// <summary>
    /// The step from one button to the next, not the space between them: with buttons 70 high, 10
    /// stays free.
    /// </summary>
    const float ButtonGap = 80f;

    public static GameObject Build(Transform canvas, ManagerMenu menu, RewardedAdsButton ads, Armoury armoury, OutsideLinks links, SettingsScreen settings)
    {
        var screen = MenuLayout.Screen(canvas, "Main").gameObject;
        var side = MenuLayout.Panel(screen.transform, "Side", Pins.Left, new Vec2(0f, 0f), new Vec2(640f, 1080f), MenuLayout.PanelColor).transform;
        var title = Pins.Label(side, "Title", "NIGHTBREACH", 76, Pins.Top, new Vec2(0f, -40f), new Vec2(600f, 100f), TextAnchor.MiddleCenter);
        title.bold = true;
        title.wrap = false;
        Pins.Label(side, "Subtitle", "Tactical stealth operations", 30, Pins.Top, new Vec2(0f, -132f), new Vec2(580f, 40f), TextAnchor.MiddleCenter).color = MenuLayout.Muted;
        var summary = screen.AddComponent<MenuSummary>();
        summary.armoury = armoury;
        // Starts empty because the summary component holds this label and the armoury it needs to
        // word it.
        summary.label = Pins.Label(side, "Next mission", "", 26, Pins.Top, new Vec2(0f, -190f), new Vec2(580f, 76f), TextAnchor.MiddleCenter);
        summary.label.color = MenuLayout.Accent;

        // Entry moves y on after each button, so the order of the calls is the order on screen:
        // seven entries run from -290 to -770.
        var y = -290f;
        var play = Entry(side, "Play", ref y, menu, nameof(ManagerMenu.StartMission));
        play.targetGraphic!.color = MenuLayout.PrimaryColor;
        Entry(side, "Missions", ref y, menu, nameof(ManagerMenu.ButtonMissionSelect));
        Entry(side, "Guns", ref y, menu, nameof(ManagerMenu.ButtonLoadout));
        Entry(side, "Classes", ref y, menu, nameof(ManagerMenu.ButtonClass));
        var drop = Entry(side, "Supply drop", ref y, ads, nameof(RewardedAdsButton.ShowRewardedInterstitial));
        // A second listener on the same button; AdUpdate has an empty body, so the click's effect
        // comes from the ads listener above.
        drop.onClick.AddListener(menu, nameof(ManagerMenu.AdUpdate));
        var offer = drop.gameObject.AddComponent<RewardedOffer>();
        offer.ads = ads;
        offer.button = drop;
        offer.caption = MenuLayout.LabelOf(drop);
        offer.ready = "Supply drop  +$50";
        offer.preparing = "Supply drop on its way…";
        offer.used = "Next drop after a mission";
        Entry(side, "Settings", ref y, settings, nameof(SettingsScreen.Open));
        Entry(side, "Quit", ref y, menu, nameof(ManagerMenu.Quit));

        Links(side, menu, links);
        var focus = screen.AddComponent<FocusScope>();
        focus.firstSelected = play;
        // Hands the settings screen this panel as the one to return to.
        settings.returnTo = screen;
        return screen;
    }

    /// <summary>
    /// Places a button at y, then lowers y by one step for the next call.
    /// </summary>
    static Button Entry(Transform side, string label, ref float y, Component? target, string? method)
    {
        var button = MenuLayout.Button(side, label, label, Pins.Top, new Vec2(0f, y), ButtonSize, target, method, 36);
        y -= ButtonGap;
        return button;
    }

    static void Links(Transform side, ManagerMenu menu, OutsideLinks links)
    {
        Pins.Label(side, "More from the studio", "More from the studio", 24, Pins.Bottom, new Vec2(0f, 186f), new Vec2(560f, 36f), TextAnchor.MiddleCenter).color = MenuLayout.Muted;
        (OutsideLink Link, string Method)[] buttons =
        [
            (links.Kelmo, nameof(ManagerMenu.KelmoLink)), (links.Sarnic, nameof(ManagerMenu.SarnicLink)),
            (links.Youtube, nameof(ManagerMenu.YoutubeLink)), (links.Discord, nameof(ManagerMenu.DiscordLink)),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (link, method) = buttons[i];
            // Even entries go left and odd ones right, the first two in the upper row: entry 2
            // lands at (-128, 46). Buttons 240 wide leave 16 between the columns.
            var offset = new Vec2(i % 2 == 0 ? -128f : 128f, i < 2 ? 116f : 46f);
            var button = MenuLayout.Button(side, "Link " + link.Label, link.Label, Pins.Bottom, offset, new Vec2(240f, 60f), menu, method, 26);
            // A link without an address is hidden but keeps its place in the grid, so the others
            // do not move up.
            button.gameObject.SetActive(link.Address is not null);
        }
    }
}
