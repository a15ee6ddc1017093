using Nightbreach.Core.Scenes;
using Nightbreach.Core.UI;
using Nightbreach.Game.Frontend;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Hud;

/// <summary>
/// Makes the canvas over the HUD with the pause panel (resume, settings, restart, main menu) and the end screen:
/// the title, the three marks (completed, under three minutes, never alarmed), the money earned, and
/// restart, main-menu and double-money buttons. Both free the mouse pointer while shown and take the
/// keyboard and the gamepad (Escape on the pause panel resumes). Doubling is
/// paid by a rewarded break seen to its end, through <paramref name="ads"/>'s provider.
/// </summary>
internal static class EndScreenBuilder
{
    /// <summary>The end screen's title; the reason replaces it when the mission fails.</summary>
    public const string SuccessTitle = "Mission Complete";

    static readonly Rgba Dim = new(0f, 0f, 0f, 0.6f);
    static readonly Rgba PanelColor = new(0.09f, 0.11f, 0.14f, 0.96f);
    static readonly Rgba RowColor = new(0.16f, 0.19f, 0.23f, 1f);
    static readonly Rgba MarkColor = new(0.4f, 0.85f, 0.45f, 1f);
    static readonly Rgba MoneyColor = new(0.98f, 0.82f, 0.3f, 1f);
    static readonly Rgba DoubleColor = new(0.2f, 0.45f, 0.25f, 0.95f);
    const float ActionSpacing = 290f;

    public static EndScreenParts Build(Scene scene, Manager manager, RigidbodyFirstPersonController controller, RewardedAdsButton ads)
    {
        var canvas = UIFactory.CreateCanvas(scene, "Menu canvas", HudLayout.Reference, sortingOrder: 10);
        var pause = PauseScreen(canvas.transform, manager, controller, out var settings);

        var complete = Screen(canvas.transform, "Mission complete", new Vec2(940f, 700f), controller, out var panel);
        var title = Pins.Label(panel, "Title", SuccessTitle, 64, Pins.Top, new Vec2(0f, -40f), new Vec2(860f, 90f), TextAnchor.MiddleCenter);
        title.bold = true;
        var marks = new[]
        {
            Row(panel, "Completed", "Mission completed", 0),
            Row(panel, "Fast", "Finished in under 3 minutes", 1),
            Row(panel, "Stealth", "Never raised the alarm", 2),
        };
        var money = Pins.Label(panel, "Money earned", "$0 earned", 50, Pins.Top, new Vec2(0f, -468f), new Vec2(860f, 70f), TextAnchor.MiddleCenter);
        money.bold = true;
        money.color = MoneyColor;
        var restart = Action(panel, "Restart", "Restart", new Vec2(-ActionSpacing, 60f), manager, nameof(Manager.Restart));
        var mainMenu = Action(panel, "Main menu", "Main menu", new Vec2(0f, 60f), manager, nameof(Manager.MainMenu));
        complete.AddComponent<FocusScope>().firstSelected = mainMenu;
        var twice = Action(panel, "Double money", "Double money", new Vec2(ActionSpacing, 60f), ads, nameof(RewardedAdsButton.ShowRewardedInterstitial));
        var row = panel.gameObject.AddComponent<CentredRow>();
        row.items = [restart.GetComponent<RectTransform>()!, mainMenu.GetComponent<RectTransform>()!, twice.GetComponent<RectTransform>()!];
        row.spacing = ActionSpacing;
        twice.targetGraphic!.color = DoubleColor;
        var offer = twice.gameObject.AddComponent<RewardedOffer>();
        offer.ads = ads;
        offer.button = twice;
        offer.caption = twice.transform.Find("Label")!.gameObject.GetComponent<Text>()!;
        offer.ready = "Double money";
        offer.preparing = "Preparing…";
        offer.used = "Double money";
        var reward = ads.RewardedInterstitial.onUserEarnedReward;
        reward.AddListener(manager, nameof(Manager.DoubleMoney));
        // One doubling per mission: the button goes once it has paid.
        reward.AddListener(() => twice.gameObject.SetActive(false));
        return new EndScreenParts(pause, settings, complete, title, money, marks[0], marks[1], marks[2], twice.gameObject);
    }

    // The settings button is wired by the scene once the settings screen exists.
    static GameObject PauseScreen(Transform canvas, Manager manager, RigidbodyFirstPersonController controller, out Button settings)
    {
        var pause = Screen(canvas, "Pause", new Vec2(620f, 680f), controller, out var panel);
        Pins.Label(panel, "Title", "Paused", 64, Pins.Top, new Vec2(0f, -40f), new Vec2(560f, 90f), TextAnchor.MiddleCenter).bold = true;
        var focus = pause.AddComponent<FocusScope>();
        focus.firstSelected = Action(panel, "Resume", "Resume", new Vec2(0f, 420f), manager, nameof(Manager.Pause));
        focus.onBack.AddListener(manager, nameof(Manager.Pause));
        settings = UIFactory.CreateButton(panel, "Settings", "Settings", new Vec2(260f, 88f), 34);
        Pins.Place(settings, new Vec2(0.5f, 0f), new Vec2(0f, 300f), new Vec2(260f, 88f));
        Action(panel, "Restart", "Restart", new Vec2(0f, 180f), manager, nameof(Manager.Restart));
        Action(panel, "Main menu", "Main menu", new Vec2(0f, 60f), manager, nameof(Manager.MainMenu));
        return pause;
    }

    // A dimmed full screen holding a centred panel; hidden until the mission shows it.
    static GameObject Screen(Transform canvas, string name, Vec2 size, RigidbodyFirstPersonController controller, out Transform panel)
    {
        var screen = HudLayout.Overlay(canvas, name, null, Dim);
        screen.raycastTarget = true;
        screen.gameObject.AddComponent<CursorRelease>().controller = controller;
        var box = UIFactory.CreateImage(screen.transform, "Panel", Sprites.RoundedRect(), size, PanelColor);
        panel = box.transform;
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }

    // A row with an empty box and its label; the returned check mark is what the mission shows or hides.
    static GameObject Row(Transform panel, string name, string label, int index)
    {
        var row = UIFactory.CreateImage(panel, name, Sprites.RoundedRect(), new Vec2(760f, 84f), RowColor);
        row.raycastTarget = false;
        Pins.Place(row, Pins.Top, new Vec2(0f, -150f - 100f * index), new Vec2(760f, 84f));
        var box = UIFactory.CreateImage(row.transform, "Box", Sprites.Ring(64, 0.08f), new Vec2(56f), UIFactory.LabelColor);
        Pins.Place(box, new Vec2(0f, 0.5f), new Vec2(24f, 0f), new Vec2(56f));
        var check = UIFactory.CreateImage(box.transform, "Mark", Sprites.Checkmark(), new Vec2(48f), MarkColor);
        check.raycastTarget = false;
        Pins.Label(row.transform, "Label", label, 36, new Vec2(0f, 0.5f), new Vec2(110f, 0f), new Vec2(620f, 70f), TextAnchor.MiddleLeft);
        return check.gameObject;
    }

    static Button Action(Transform panel, string name, string label, Vec2 bottomOffset, Component target, string method)
    {
        var button = UIFactory.CreateButton(panel, name, label, new Vec2(260f, 88f), 34);
        Pins.Place(button, new Vec2(0.5f, 0f), bottomOffset, new Vec2(260f, 88f));
        button.onClick.AddListener(target, method);
        return button;
    }
}
