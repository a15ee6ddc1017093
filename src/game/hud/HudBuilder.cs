/*
 * Build creates the canvas with its animator and overlays first, then the "HUD" group with the
 * readouts, and returns the pieces in a HudParts for the mission to fill and switch. What hangs on
 * the canvas itself stays visible while the group is hidden; what hangs on the group goes with it.
 * Most texts start empty, and the overlays and indicators start transparent or inactive, so a new
 * HUD shows no alarm or damage.
 */
using Nightbreach.Core.Scenes;
using Nightbreach.Core.UI;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Hud;

/// <summary>
/// Makes the mission HUD canvas: the full-screen overlays (damage vignette, flash white-out, death
/// vignette, the abilities' screens) and, in the group the intro keeps hidden, the readouts (mission
/// name, enemies left, alert indicators, health, rounds and reserve, the ability strip), the crosshair,
/// the hit marker and the pause button.
/// </summary>
internal static class HudBuilder
{
    static readonly Rgba AlertYellow = new(0.98f, 0.78f, 0.12f, 0.95f);
    static readonly Rgba AlarmRed = new(0.86f, 0.1f, 0.08f, 0.95f);
    static readonly Rgba Ink = new(0.06f, 0.05f, 0.02f, 1f);
    /// <summary>
    /// Alpha starts at zero and DamageDirections rewrites only the alpha, so the arcs are invisible
    /// until a hit and keep this red.
    /// </summary>
    static readonly Rgba HitRed = new(0.95f, 0.08f, 0.05f, 0f);
    /// <summary>
    /// Each arc stands for 360 / 12 = 30°. A hit from 100° clockwise of ahead gives 100 / 30 =
    /// 3.33, which rounds to sector 3, the arc at 90°.
    /// </summary>
    const int DamageBearings = 12;
    const float DamageRingSize = 480f;

    public static HudParts Build(Scene scene, Manager manager)
    {
        var canvas = UIFactory.CreateCanvas(scene, "HUD canvas", HudLayout.Reference);
        var animator = canvas.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = HudAnimations.Build();
        // The animator's states only keep time; this component turns them into the alpha of the
        // red vignette, the white-out and the hit marker. All three images must be assigned, the
        // hit marker further down because it belongs to the group.
        var overlays = canvas.gameObject.AddComponent<HudOverlays>();
        overlays.animator = animator;
        overlays.redVignette = HudLayout.Overlay(canvas.transform, "Red vignette", HudSprites.Vignette(0.25f, 0.75f), new Rgba(0.75f, 0.02f, 0.02f, 0f));
        overlays.flashed = HudLayout.Overlay(canvas.transform, "Flashed", null, new Rgba(1f, 1f, 0.97f, 0f));
        // Unlike the two overlays above, this one has its full alpha from the start and is shown
        // by activating its object.
        var death = HudLayout.Overlay(canvas.transform, "Death vignette", HudSprites.Vignette(0.05f, 0.6f), new Rgba(0.35f, 0f, 0f, 0.92f)).gameObject;
        death.SetActive(false);
        var screens = AbilityScreensBuilder.Build(canvas.transform);

        var hud = UIFactory.Stretch(UIFactory.CreateRect(canvas.transform, "HUD", Vec2.Zero)).transform;
        var crosshair = UIFactory.CreateImage(hud, "Crosshair", Sprites.Crosshair(), new Vec2(44f), new Rgba(1f, 1f, 1f, 0.85f));
        crosshair.raycastTarget = false;
        overlays.hitMarker = UIFactory.CreateImage(hud, "Hit marker", HudSprites.HitMarker(), new Vec2(54f), new Rgba(1f, 0.95f, 0.9f, 0f));
        overlays.hitMarker.raycastTarget = false;
        var damageDirections = DamageRing(canvas.transform);

        var levelName = Pins.Label(hud, "Level name", "", 30, Pins.TopLeft, new Vec2(40f, -28f), new Vec2(600f, 50f), TextAnchor.MiddleLeft);
        var enemies = Pins.Label(hud, "Enemies left", "", 34, Pins.Top, new Vec2(0f, -26f), new Vec2(700f, 54f), TextAnchor.MiddleCenter);
        enemies.bold = true;
        var alert2 = Indicator(hud, "Alert2", "ALERT", AlertYellow, Ink);
        var alert3 = Indicator(hud, "Alert3", "ALARM", AlarmRed, UIFactory.LabelColor);

        var healthPanel = HudLayout.Panel(hud, "Health panel", Pins.BottomLeft, new Vec2(36f, 36f), new Vec2(250f, 96f));
        var heart = UIFactory.CreateImage(healthPanel, "Heart", HudSprites.Heart(), new Vec2(52f), new Rgba(0.92f, 0.25f, 0.22f, 1f));
        Pins.Place(heart, new Vec2(0f, 0.5f), new Vec2(22f, 0f), new Vec2(52f));
        var health = Pins.Label(healthPanel, "Health", "", 58, new Vec2(1f, 0.5f), new Vec2(-22f, 0f), new Vec2(150f, 80f), TextAnchor.MiddleRight);
        health.bold = true;

        var ammoPanel = HudLayout.Panel(hud, "Ammo panel", Pins.BottomRight, new Vec2(-36f, 36f), new Vec2(300f, 96f));
        // The rounds are right-aligned and end at 22 + 140 = 162, and the reserve is left-aligned
        // from 300 - 22 - 100 = 178, so both numbers grow away from the slash centred at 172.
        var rounds = Pins.Label(ammoPanel, "Rounds", "", 58, new Vec2(0f, 0.5f), new Vec2(22f, 0f), new Vec2(140f, 80f), TextAnchor.MiddleRight);
        rounds.bold = true;
        Pins.Label(ammoPanel, "Divider", "/", 40, new Vec2(0.5f, 0.5f), new Vec2(22f, -4f), new Vec2(30f, 60f), TextAnchor.MiddleCenter);
        var reserve = Pins.Label(ammoPanel, "Reserve", "", 40, new Vec2(1f, 0.5f), new Vec2(-22f, -4f), new Vec2(100f, 60f), TextAnchor.MiddleLeft);
        var roundsLabel = ammoPanel.gameObject.AddComponent<RoundsLabel>();
        roundsLabel.label = rounds;

        var abilities = AbilityStripBuilder.Build(hud);

        var pause = UIFactory.CreateButton(hud, "Pause button", "", new Vec2(72f));
        Pins.Place(pause, Pins.TopRight, new Vec2(-30f, -24f), new Vec2(72f));
        var icon = UIFactory.CreateImage(pause.transform, "Icon", ControlIcons.Pause(), new Vec2(44f), UIFactory.LabelColor);
        // The icon lies over the button and must let the pointer through, so that a press on it
        // reaches the button.
        icon.raycastTarget = false;
        // Bound by name to the same method that Resume on the pause panel calls.
        pause.onClick.AddListener(manager, nameof(Manager.Pause));

        // The arguments go by position and several share the type GameObject, so swapping alert2
        // and alert3, for instance, would still compile.
        return new HudParts(canvas, animator, hud.gameObject, health, reserve, roundsLabel, enemies, levelName,
            crosshair.gameObject, alert2, alert3, death, screens, abilities, damageDirections);
    }

    // Outside the group the intro hides, like the vignette: a hit during the intro still shows where from.
    static DamageDirections DamageRing(Transform canvas)
    {
        var ring = UIFactory.CreateRect(canvas, "Damage directions", new Vec2(DamageRingSize));
        // The view is not set here. While it is null, DamageDirections stores marked hits but
        // neither draws nor ages them.
        var directions = ring.gameObject.AddComponent<DamageDirections>();
        directions.sectors = new Image[DamageBearings];
        for (var i = 0; i < DamageBearings; i++)
        {
            // Every image covers the whole ring and its sprite places the arc for index i, so no
            // image is moved or turned. The index must match the bearing, because a hit picks its
            // arc by index.
            var arc = UIFactory.CreateImage(ring.transform, "Damage from " + i * 360 / DamageBearings + "°", HudSprites.DamageArc(i, DamageBearings), new Vec2(DamageRingSize), HitRed);
            arc.raycastTarget = false;
            directions.sectors[i] = arc;
        }
        return directions;
    }

    static GameObject Indicator(Transform parent, string name, string word, Rgba fill, Rgba ink)
    {
        var panel = UIFactory.CreateImage(parent, name, Sprites.RoundedRect(), new Vec2(240f, 60f), fill);
        panel.raycastTarget = false;
        // Both indicators take this same place, so only one should be active at a time. The
        // enemies label above ends at 26 + 54 = 80, which leaves a gap of 8.
        Pins.Place(panel, Pins.Top, new Vec2(0f, -88f), new Vec2(240f, 60f));
        var text = UIFactory.CreateText(panel.transform, "Word", word, 38);
        text.bold = true;
        text.color = ink;
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
