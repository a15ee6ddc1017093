/*
 * Builds the two mission screens in code and wires their controls to handlers by method name. The
 * chosen-mission screen is made first, because each card of the list needs that screen's
 * MissionBriefing as a listener; a UIChange then joins the two for the way back. A press on a card
 * hands its map index to the briefing table, the menu and the briefing, while day and night go to
 * the menu first and then to the briefing, which reads the stored time again. Names, pictures,
 * maps and briefing lines are looked up by the same map index, so their order must agree.
 */
using Nightbreach.Core.UI;
using Nightbreach.Game.Maps;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Frontend;

/// <summary>
/// Makes the mission list (a card per map with its plan, name and briefing line) and the chosen-mission
/// panel: the map's plan, title and briefing line, the four difficulties, day or night, the three marks of the last win at the
/// picked difficulty, and the start.
/// </summary>
internal static class MissionPanelsBuilder
{
    /// <summary>
    /// The grid in List steps by 320 across and 325 down, which leaves 20 between cards of this
    /// size; change them together.
    /// </summary>
    static readonly Vec2 CardSize = new(300f, 305f);
    const float Picture = 170f;
    /// <summary>
    /// White at low opacity, so a star not earned still shows as a faint shape under the lit one.
    /// </summary>
    static readonly Rgba Unearned = new(1f, 1f, 1f, 0.18f);

    public static (GameObject List, GameObject Chosen) Build(Transform canvas, ManagerMenu menu, BriefingTable table, IReadOnlyList<Sprite> pictures, MapSet maps)
    {
        var (chosen, briefing, backButton) = Chosen(canvas, menu, pictures);
        // An unplayable map gets an empty line instead of being left out, which keeps positions
        // equal to map indices: with map 1 of three unplayable, ChooseMap(2) still finds the third
        // text. The map itself is read only once IsPlayable has agreed.
        briefing.lines = Enumerable.Range(0, MapCatalog.Count).Select(index => maps.IsPlayable(index) ? maps[index].Briefing : "").ToArray();
        var list = List(canvas, menu, table, briefing, pictures, maps);
        // Back from a chosen mission is the list again, where another can be picked.
        var back = chosen.AddComponent<UIChange>();
        back.OldUI = chosen;
        back.NewUI = list;
        // The Back button and the focus scope's back action share one UIChange, so both ways out
        // lead to the list. They are bound here because the list does not exist yet while Chosen
        // runs.
        backButton.onClick.AddListener(back, nameof(UIChange.UIchange));
        chosen.GetComponent<FocusScope>()!.onBack.AddListener(back, nameof(UIChange.UIchange));
        chosen.SetActive(false);
        return (list, chosen);
    }

    // A map whose file could not be used keeps its card, marked, so choosing it says why it cannot be played.
    static GameObject List(Transform canvas, ManagerMenu menu, BriefingTable table, MissionBriefing briefing, IReadOnlyList<Sprite> pictures, MapSet maps)
    {
        var screen = MenuLayout.Screen(canvas, "Missions").gameObject;
        var panel = MenuLayout.Panel(screen.transform, "Panel", Pins.Right, MenuLayout.SidePanelOffset, MenuLayout.SidePanel, MenuLayout.PanelColor).transform;
        Pins.Label(panel, "Heading", "CHOOSE A MISSION", 46, Pins.TopLeft, new Vec2(30f, -24f), new Vec2(900f, 66f)).bold = true;
        // Becomes the card of map 0, playable or not, and is where the focus starts.
        Button? first = null;
        for (var index = 0; index < MapCatalog.Count; index++)
        {
            // Three cards to a row, filled left to right: index 4 is column 1 of row 1, at x 30 +
            // 320 = 350 and y -106 - 325 = -431.
            var topLeft = new Vec2(30f + 320f * (index % 3), -106f - 325f * (index / 3));
            var card = MenuLayout.Button(panel, "Card " + MapCatalog.Names[index], "", Pins.TopLeft, topLeft, CardSize);
            card.targetGraphic!.color = MenuLayout.CardColor;
            var picture = UIFactory.CreateImage(card.transform, "Picture", pictures[index], new Vec2(Picture), Rgba.White);
            // Keeps the picture from taking the pointer itself, so a press on it counts for the
            // card beneath.
            picture.raycastTarget = false;
            Pins.Place(picture, Pins.Top, new Vec2(0f, -12f), new Vec2(Picture));
            var playable = maps.IsPlayable(index);
            // The picture ends 182 below the card's top (12 + 170) and the name starts at 184, so
            // a change to Picture moves both. The longer unavailable text gets a smaller size to
            // fit the same 280 width.
            var name = Pins.Label(card.transform, "Name", playable ? MapCatalog.Names[index] : MapCatalog.Names[index] + " · unavailable", playable ? 30 : 26, Pins.Top, new Vec2(0f, -Picture - 14f), new Vec2(280f, 40f), TextAnchor.MiddleCenter);
            name.bold = playable;
            if (!playable) name.color = MenuLayout.Muted;
            if (playable) Pins.Label(card.transform, "Briefing", maps[index].Briefing, 18, Pins.Bottom, new Vec2(0f, 8f), new Vec2(280f, 74f), TextAnchor.MiddleCenter).color = MenuLayout.Muted;
            // The briefing is bound last because it builds on the menu's own choice: ChooseMap
            // marks the stored time of day through the menu and gives it the mission's name.
            card.onClick.AddListener(table, nameof(BriefingTable.ShowMap), index);
            card.onClick.AddListener(menu, nameof(ManagerMenu.Button_MissionChoose), index);
            card.onClick.AddListener(briefing, nameof(MissionBriefing.ChooseMap), index);
            first ??= card;
        }
        MenuLayout.Button(panel, "Back", "Back", Pins.BottomLeft, new Vec2(30f, 20f), new Vec2(220f, 70f), menu, nameof(ManagerMenu.Back));
        var focus = screen.AddComponent<FocusScope>();
        focus.firstSelected = first;
        focus.onBack.AddListener(menu, nameof(ManagerMenu.Back));
        return screen;
    }

    static (GameObject Screen, MissionBriefing Briefing, Button Back) Chosen(Transform canvas, ManagerMenu menu, IReadOnlyList<Sprite> pictures)
    {
        var screen = MenuLayout.Screen(canvas, "Mission").gameObject;
        var panel = MenuLayout.Panel(screen.transform, "Panel", Pins.Right, MenuLayout.SidePanelOffset, MenuLayout.SidePanel, MenuLayout.PanelColor).transform;
        var briefing = screen.AddComponent<MissionBriefing>();
        briefing.menu = menu;
        briefing.title = Pins.Label(panel, "Title", "", 52, Pins.TopLeft, new Vec2(30f, -24f), new Vec2(940f, 70f));
        briefing.title.bold = true;
        menu.currentLevelName = Pins.Label(panel, "Mission file", "", 24, Pins.TopLeft, new Vec2(30f, -92f), new Vec2(600f, 32f));
        menu.currentLevelName.color = MenuLayout.Muted;
        // Starts with the first map's picture, so the list of pictures must not be empty.
        menu.currentLevelImage = UIFactory.CreateImage(panel, "Picture", pictures[0], new Vec2(360f), Rgba.White);
        menu.currentLevelImage.raycastTarget = false;
        Pins.Place(menu.currentLevelImage, Pins.TopLeft, new Vec2(30f, -140f), new Vec2(360f));
        menu.levelsprites = pictures.ToList();
        // Left empty here, as is the title: ChooseMap fills both when a card is pressed.
        briefing.line = Pins.Label(panel, "Briefing", "", 24, Pins.TopLeft, new Vec2(30f, -516f), new Vec2(360f, 200f), TextAnchor.UpperLeft);

        Pins.Label(panel, "Difficulty heading", "DIFFICULTY", 26, Pins.TopLeft, new Vec2(420f, -140f), new Vec2(550f, 36f)).color = MenuLayout.Accent;
        // One mark per difficulty, in the order of Difficulty.All. The menu has four named fields
        // for them, filled from positions 0 to 3, so fewer than four difficulties would throw and
        // a fifth would have a button whose mark the menu never receives.
        var marks = new GameObject[Difficulty.Count];
        for (var index = 0; index < Difficulty.Count; index++)
        {
            // Buttons 130 wide at steps of 140 leave gaps of 10, and the fourth ends at 420 + 420
            // + 130 = 970, level with the right edge of the Night button.
            var button = Choice(panel, Difficulty.All[index].Name, new Vec2(420f + 140f * index, -180f), new Vec2(130f, 64f), out marks[index]);
            button.onClick.AddListener(menu, nameof(ManagerMenu.ButtonDifficulty), index);
        }
        (menu.EasyMode, menu.MediumMode, menu.HardMode, menu.ExtremeMode) = (marks[0], marks[1], marks[2], marks[3]);

        Pins.Label(panel, "Time heading", "TIME OF DAY", 26, Pins.TopLeft, new Vec2(420f, -268f), new Vec2(550f, 36f)).color = MenuLayout.Accent;
        var day = Choice(panel, "Day", new Vec2(420f, -308f), new Vec2(270f, 64f), out menu.Day, MenuIcons.Sun());
        // TimeChanged takes no argument and reads the stored time of day, where 1 is night, so it
        // is bound after the menu's handlers, as it is for Night below.
        day.onClick.AddListener(menu, nameof(ManagerMenu.Button_DayNight), 0);
        day.onClick.AddListener(menu, nameof(ManagerMenu.DayChosen));
        day.onClick.AddListener(briefing, nameof(MissionBriefing.TimeChanged));
        var night = Choice(panel, "Night", new Vec2(700f, -308f), new Vec2(270f, 64f), out menu.Night, MenuIcons.Moon());
        night.onClick.AddListener(menu, nameof(ManagerMenu.Button_DayNight), 1);
        night.onClick.AddListener(menu, nameof(ManagerMenu.NightChosen));
        night.onClick.AddListener(briefing, nameof(MissionBriefing.TimeChanged));

        Pins.Label(panel, "Result heading", "LAST WIN AT THIS DIFFICULTY", 26, Pins.TopLeft, new Vec2(420f, -396f), new Vec2(550f, 36f)).color = MenuLayout.Accent;
        // The menu receives only the lit stars, so hiding one leaves its faint star and label in
        // place.
        menu.Mission1 = ResultMark(panel, "Completed", "Mission completed", 0);
        menu.Mission2 = ResultMark(panel, "Fast", "Finished in under 3 minutes", 1);
        menu.Mission3 = ResultMark(panel, "Stealth", "Never raised the alarm", 2);

        // StartMission is bound while the button is made, ahead of Button_MissionStart on the next
        // line.
        var start = MenuLayout.Button(panel, "Start mission", "Start mission", Pins.BottomRight, new Vec2(-30f, 20f), new Vec2(400f, 90f), menu, nameof(ManagerMenu.StartMission), 40);
        start.onClick.AddListener(menu, nameof(ManagerMenu.Button_MissionStart));
        start.targetGraphic!.color = MenuLayout.PrimaryColor;
        var back = MenuLayout.Button(panel, "Back", "Back", Pins.BottomLeft, new Vec2(30f, 20f), new Vec2(220f, 70f));
        screen.AddComponent<FocusScope>().firstSelected = start;
        return (screen, briefing, back);
    }

    // A choice button with its mark, a bar under its label while it is the chosen one (the keyboard's focus is a frame, so the two never look alike).
    static Button Choice(Transform panel, string label, Vec2 topLeft, Vec2 size, out GameObject mark, Sprite? icon = null)
    {
        var button = MenuLayout.Button(panel, label, label, Pins.TopLeft, topLeft, size, fontSize: 28);
        // The bar is 28 narrower than its button, 102 on a difficulty and 242 on Day or Night. It
        // is not hidden here; showing or hiding it is up to the holder of the mark.
        var bar = UIFactory.CreateImage(button.transform, "Chosen", Sprites.RoundedRect(32, 6f), new Vec2(size.X - 28f, 7f), MenuLayout.Accent);
        Pins.Place(bar, Pins.Bottom, new Vec2(0f, 7f), new Vec2(size.X - 28f, 7f));
        bar.raycastTarget = false;
        if (icon is not null)
        {
            var image = UIFactory.CreateImage(button.transform, "Icon", icon, new Vec2(44f), UIFactory.LabelColor);
            image.raycastTarget = false;
            Pins.Place(image, Pins.Left, new Vec2(22f, 0f), new Vec2(44f));
        }
        mark = bar.gameObject;
        return button;
    }

    // A row naming one of the three marks, its star lit when the last win earned it.
    static GameObject ResultMark(Transform panel, string name, string label, int row)
    {
        // Rows are 60 apart with stars 48 high, so the third row sits at -440 - 120 = -560.
        var top = new Vec2(420f, -440f - 60f * row);
        var empty = UIFactory.CreateImage(panel, name, MenuIcons.Star(), new Vec2(48f), Unearned);
        empty.raycastTarget = false;
        Pins.Place(empty, Pins.TopLeft, top, new Vec2(48f));
        // The zero size does not matter, since Stretch fits the star to the faint one that is its
        // parent.
        var star = UIFactory.CreateImage(empty.transform, "Earned", MenuIcons.Star(), Vec2.Zero, MenuLayout.Accent);
        UIFactory.Stretch(star.rectTransform);
        star.raycastTarget = false;
        Pins.Label(panel, name + " label", label, 30, Pins.TopLeft, top + new Vec2(64f, 0f), new Vec2(490f, 48f));
        return star.gameObject;
    }
}
