/*
 * Assembles the gun and class screens of the armoury and hands ManagerMenu the labels and lists it
 * drives them with. Guns and Classes take the same path: Panel makes the screen, a details
 * component goes onto it, the rows are laid out, Buy adds the purchase button, and Finish adds the
 * controls both screens share. Browsed names, counters and figures start as empty labels, since no
 * item is chosen here; ArmouryDetails.Show later sets the counter, badges and arrows. No state is
 * kept in this class: what must outlive the build is stored on the menu or the details component.
 */
using Nightbreach.Core.UI;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// Makes the armoury's two panels, the guns and the classes. Each has the browsed item's name, its
/// place in the list and a badge ("Equipped" or "Locked"), its description, what it brings (a gun's
/// figures, a class's health and gadgets), the buy control, and the two arrows below the stand.
/// </summary>
internal static class ArmouryPanelsBuilder
{
    /// <summary>
    /// The offsets in the methods below are worked out for this size: full-width text is 680 wide
    /// with 40 free on either side, which makes 760. Changing the size means moving the rows too.
    /// </summary>
    static readonly Vec2 PanelSize = new(760f, 860f);

    /// <summary>
    /// The names, prices and descriptions come from the armoury, the figures from the gun table,
    /// and the two meet only by index, so both must list the guns in the same order.
    /// </summary>
    public static GameObject Guns(Transform canvas, ManagerMenu menu, Armoury armoury, IReadOnlyList<GunStats> guns)
    {
        var (screen, panel) = Panel(canvas, "Guns", "ARMOURY · GUNS");
        var details = screen.AddComponent<GunDetails>();
        details.guns = guns;
        menu.GunText = Name(panel);
        menu.GunNames = armoury.Guns.Select(item => item.Name).ToList();
        menu.GunPrices = armoury.Guns.Select(item => item.Price).ToList();
        menu.GunInfos = Infos(panel, armoury.Guns);
        for (var stat = 0; stat < GunDetails.StatisticNames.Count; stat++)
        {
            // Rows step down by 48, so the third (stat 2) starts at -486. The buy button's top
            // edge lies 214 above the panel's bottom, at -646 from the top, so five rows of height
            // 44 fit (the fifth ends at -626) and a sixth would run into it.
            var y = -390f - 48f * stat;
            Pins.Label(panel, GunDetails.StatisticNames[stat], GunDetails.StatisticNames[stat], 28, Pins.TopLeft, new Vec2(40f, y), new Vec2(200f, 44f)).color = MenuLayout.Muted;
            // Dropping the bar by 12 centres it on its label: 12 plus half of 20 equals half of
            // 44. Bars and figures are added once per pass, so both lists are indexed by
            // statistic.
            details.bars.Add(MenuLayout.Bar(panel, GunDetails.StatisticNames[stat] + " bar", Pins.TopLeft, new Vec2(250f, y - 12f), new Vec2(330f, 20f), MenuLayout.Accent));
            details.figures.Add(Pins.Label(panel, GunDetails.StatisticNames[stat] + " figure", "", 28, Pins.TopLeft, new Vec2(600f, y), new Vec2(130f, 44f), TextAnchor.MiddleRight));
        }
        menu.BuyText = Buy(panel, menu, nameof(ManagerMenu.BuyGun));
        Finish(screen, panel, menu, details, nameof(ManagerMenu.GunsMoveLeft), nameof(ManagerMenu.GunsMoveRight));
        menu.gunDetails = details;
        return screen;
    }

    public static GameObject Classes(Transform canvas, ManagerMenu menu, Armoury armoury, IReadOnlyList<PlayerClass> classes)
    {
        var (screen, panel) = Panel(canvas, "Classes", "ARMOURY · CLASSES");
        var details = screen.AddComponent<ClassDetails>();
        details.classes = classes;
        menu.ClassText = Name(panel);
        menu.ClassNames = armoury.Classes.Select(item => item.Name).ToList();
        menu.ClassPrices = armoury.Classes.Select(item => item.Price).ToList();
        menu.ClassInfos = Infos(panel, armoury.Classes);
        Pins.Label(panel, "Health", "Health", 28, Pins.TopLeft, new Vec2(40f, -390f), new Vec2(200f, 44f)).color = MenuLayout.Muted;
        details.healthBar = MenuLayout.Bar(panel, "Health bar", Pins.TopLeft, new Vec2(250f, -402f), new Vec2(330f, 20f), MenuLayout.Good);
        details.healthFigure = Pins.Label(panel, "Health figure", "", 28, Pins.TopLeft, new Vec2(600f, -390f), new Vec2(130f, 44f), TextAnchor.MiddleRight);
        for (var slot = 0; slot < 3; slot++)
        {
            // Three rows of 56 start under the health row, at -446, -508 and -570. The last ends
            // at -626, just above the buy button, so a fourth would overlap it.
            var y = -446f - 62f * slot;
            var key = Pins.Label(panel, "Key " + (slot + 1), (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 28, Pins.TopLeft, new Vec2(40f, y), new Vec2(40f, 56f), TextAnchor.MiddleCenter);
            key.color = MenuLayout.Muted;
            // Built without a sprite, as the gadget depends on the class being browsed; the icon
            // and name lists share the slot as their index.
            var icon = UIFactory.CreateImage(panel, "Gadget " + (slot + 1), null, new Vec2(56f), UIFactory.LabelColor);
            icon.raycastTarget = false;
            Pins.Place(icon, Pins.TopLeft, new Vec2(96f, y), new Vec2(56f));
            details.gadgetIcons.Add(icon);
            details.gadgetNames.Add(Pins.Label(panel, "Gadget name " + (slot + 1), "", 32, Pins.TopLeft, new Vec2(180f, y), new Vec2(540f, 56f)));
        }
        menu.BuyClassText = Buy(panel, menu, nameof(ManagerMenu.BuyClass));
        Finish(screen, panel, menu, details, nameof(ManagerMenu.ClassMoveLeft), nameof(ManagerMenu.ClassMoveRight));
        menu.classDetails = details;
        return screen;
    }

    /// <summary>
    /// Returns both levels because they carry different things: the details component, arrows and
    /// focus scope belong to the screen, while text, badges and the lower buttons sit on the panel.
    /// </summary>
    static (GameObject Screen, Transform Panel) Panel(Transform canvas, string name, string heading)
    {
        var screen = MenuLayout.Screen(canvas, name).gameObject;
        var panel = MenuLayout.Panel(screen.transform, "Panel", Pins.Right, MenuLayout.SidePanelOffset, PanelSize, MenuLayout.PanelColor).transform;
        Pins.Label(panel, "Heading", heading, 28, Pins.TopLeft, new Vec2(40f, -26f), new Vec2(680f, 40f)).color = MenuLayout.Accent;
        return (screen, panel);
    }

    static Text Name(Transform panel)
    {
        var name = Pins.Label(panel, "Name", "", 58, Pins.TopLeft, new Vec2(40f, -66f), new Vec2(680f, 80f));
        name.bold = true;
        return name;
    }

    // One description per item, stacked in one place; the menu shows the browsed item's.
    static List<Text> Infos(Transform panel, IReadOnlyList<ArmouryItem> items)
    {
        var infos = new List<Text>();
        foreach (var item in items)
        {
            // The text box ends at -376, leaving 14 before the first row at -390; a longer
            // description has no more room than these 170 units.
            var info = Pins.Label(panel, "Info " + item.Name, item.Info, 32, Pins.TopLeft, new Vec2(40f, -206f), new Vec2(680f, 170f), TextAnchor.UpperLeft);
            info.color = MenuLayout.Muted;
            infos.Add(info);
        }
        return infos;
    }

    // The buy control is the label's parent: the menu shows or hides it through the label.
    static Text Buy(Transform panel, ManagerMenu menu, string method)
    {
        // Sits above the Back button, which takes up 24 to 100 from the bottom. The caption starts
        // empty and is reached through the returned label.
        var buy = MenuLayout.Button(panel, "Buy", "", Pins.Bottom, new Vec2(0f, 124f), new Vec2(680f, 90f), menu, method, 40);
        buy.targetGraphic!.color = MenuLayout.BuyColor;
        return MenuLayout.LabelOf(buy);
    }

    /// <summary>
    /// The left and right arguments are names of ManagerMenu methods, which differ between the two
    /// screens; Back is the same for both.
    /// </summary>
    static void Finish(GameObject screen, Transform panel, ManagerMenu menu, ArmouryDetails details, string left, string right)
    {
        details.counter = Pins.Label(panel, "Counter", "", 30, Pins.TopLeft, new Vec2(40f, -150f), new Vec2(200f, 44f));
        details.counter.color = MenuLayout.Muted;
        // Both badges occupy the same spot. Show keeps them apart: one needs the item owned and
        // selected, the other needs it not owned, and an owned but unselected item shows neither.
        details.equipped = Badge(panel, "Equipped", "EQUIPPED", MenuLayout.Good, null);
        details.locked = Badge(panel, "Locked", "LOCKED", MenuLayout.Muted, MenuIcons.Padlock());
        MenuLayout.Button(panel, "Back", "Back", Pins.Bottom, new Vec2(0f, 24f), new Vec2(680f, 76f), menu, nameof(ManagerMenu.Back));
        // The arrows sit under the stand, in the open part of the screen left of the panel.
        details.left = Arrow(screen.transform, "Previous", -90f, new Vec2(-565f, 110f), menu, left);
        details.right = Arrow(screen.transform, "Next", 90f, new Vec2(-205f, 110f), menu, right);
        // Must follow the arrows, since the first selection reads details.right. On the first of
        // several items Show disables the left arrow but leaves the right one usable.
        var focus = screen.AddComponent<FocusScope>();
        focus.firstSelected = details.right;
        focus.onBack.AddListener(menu, nameof(ManagerMenu.Back));
    }

    static GameObject Badge(Transform panel, string name, string label, Rgba color, Sprite? icon)
    {
        // The backing takes the label's colour at 0.22 opacity, so one colour argument sets the
        // whole badge.
        var badge = MenuLayout.Panel(panel, name, Pins.TopRight, new Vec2(-40f, -150f), new Vec2(220f, 48f), new Rgba(color.r, color.g, color.b, 0.22f));
        badge.raycastTarget = false;
        var text = UIFactory.CreateText(badge.transform, "Label", label, 26);
        text.bold = true;
        text.color = color;
        if (icon is not null)
        {
            var image = UIFactory.CreateImage(badge.transform, "Icon", icon, new Vec2(30f), color);
            image.raycastTarget = false;
            Pins.Place(image, Pins.Left, new Vec2(16f, 0f), new Vec2(30f));
        }
        return badge.gameObject;
    }

    /// <summary>
    /// The button has no caption; the image on top is its only marking and ignores the pointer,
    /// leaving hits to the button's own graphic.
    /// </summary>
    static Button Arrow(Transform screen, string name, float degrees, Vec2 fromBottomCentre, ManagerMenu menu, string method)
    {
        var button = MenuLayout.Button(screen, name, "", Pins.Bottom, fromBottomCentre, new Vec2(120f), menu, method);
        button.targetGraphic!.color = MenuLayout.CardColor;
        var arrow = UIFactory.CreateImage(button.transform, "Arrow", Sprites.Arrow(degrees), new Vec2(64f), UIFactory.LabelColor);
        arrow.raycastTarget = false;
        return button;
    }
}
