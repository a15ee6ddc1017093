using Nightbreach.Core.Scenes;
using Nightbreach.Core.UI;
using Nightbreach.Game.Options;
using Nightbreach.Game.Scenes;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// Makes the menu's interface over the stage and wires it to the menu: the main panel, the mission
/// list and the chosen mission, the two armoury panels, the settings screen, the money shown on every panel, and the
/// panel that thanks the player for a supply drop.
/// </summary>
internal static class MenuScreensBuilder
{
    public static void Build(Scene scene, ManagerMenu menu, RewardedAdsButton ads, BriefingTable table, MenuAssets assets)
    {
        var content = assets.Mission.Content;
        var canvas = UIFactory.CreateCanvas(scene, "Menu canvas", MenuLayout.Reference).transform;
        var pictures = Enumerable.Range(0, content.Maps.Count).Select(assets.Picture).ToList();
        var settings = SettingsScreenBuilder.Build(scene, menu: true, content.TouchLayouts, assets.Mission.Sounds);
        menu.MenuScreen = MainPanelBuilder.Build(canvas, menu, ads, content.Armoury, content.Links, settings.Screen);
        (menu.MissionSelectScreen, menu.MissionChosenScreen) = MissionPanelsBuilder.Build(canvas, menu, table, pictures, content.Maps);
        menu.LoadoutScreen = ArmouryPanelsBuilder.Guns(canvas, menu, content.Armoury, content.Guns);
        menu.ClassScreen = ArmouryPanelsBuilder.Classes(canvas, menu, content.Armoury, content.Classes);
        menu.Money = Money(canvas);
        ads.RewardedInterstitialScreen = Thanks(canvas);
    }

    static Text Money(Transform canvas)
    {
        var chip = MenuLayout.Panel(canvas, "Funds", Pins.TopRight, new Vec2(-40f, -30f), new Vec2(300f, 96f), MenuLayout.PanelColor);
        chip.raycastTarget = false;
        Pins.Label(chip.transform, "Caption", "FUNDS", 22, Pins.TopLeft, new Vec2(24f, -8f), new Vec2(200f, 30f)).color = MenuLayout.Muted;
        var money = Pins.Label(chip.transform, "Money", "$0", 48, Pins.BottomLeft, new Vec2(24f, 6f), new Vec2(260f, 60f));
        money.bold = true;
        money.color = MenuLayout.Money;
        return money;
    }

    // Shown over the menu once a supply drop has paid; its button or Escape puts it away.
    static GameObject Thanks(Transform canvas)
    {
        var screen = UIFactory.CreateImage(canvas, "Supply drop delivered", null, Vec2.Zero, new Rgba(0f, 0f, 0f, 0.6f));
        UIFactory.Stretch(screen.rectTransform);
        var panel = MenuLayout.Panel(screen.transform, "Panel", Pins.Middle, Vec2.Zero, new Vec2(760f, 420f), MenuLayout.CardColor).transform;
        var crate = UIFactory.CreateImage(panel, "Crate", MenuIcons.SupplyCrate(), new Vec2(130f), MenuLayout.Accent);
        crate.raycastTarget = false;
        Pins.Place(crate, Pins.Top, new Vec2(0f, -30f), new Vec2(130f));
        Pins.Label(panel, "Title", "Supply drop delivered", 48, Pins.Top, new Vec2(0f, -170f), new Vec2(700f, 64f), TextAnchor.MiddleCenter).bold = true;
        var amount = Pins.Label(panel, "Amount", "+$50 added to your funds", 34, Pins.Top, new Vec2(0f, -236f), new Vec2(700f, 50f), TextAnchor.MiddleCenter);
        amount.color = MenuLayout.Money;
        var close = MenuLayout.Button(panel, "Close", "Thanks", Pins.Bottom, new Vec2(0f, 30f), new Vec2(300f, 80f));
        close.onClick.AddListener(() => screen.gameObject.SetActive(false));
        var focus = screen.gameObject.AddComponent<FocusScope>();
        focus.firstSelected = close;
        focus.onBack.AddListener(() => screen.gameObject.SetActive(false));
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }
}
