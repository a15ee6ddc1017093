using Nightbreach.Game.Audio;
using Nightbreach.Game.Effects;
using Nightbreach.Game.Mission;
using Nightbreach.Game.Players;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// The one table of gadgets: for each, the player's key and amount fields, the manager's button
/// sprite and its icon, its template and its ability. A class hands a gadget out by looking its row up;
/// a new gadget is a row here, its behaviour in a file of this folder and its template.
/// </summary>
/// <remarks>
/// The rows run in the order the player's per-frame step tries them: the thrown charges (flashbang,
/// EMP, grenade, noise maker), the drone, the mini-camera, the two adrenalines, the breach charge. A
/// gadget without an ability yet has a key that does nothing until its behaviour is built.
/// </remarks>
public sealed class GadgetTable
{
    /// <summary>The game's gadgets.</summary>
    public static GadgetTable Standard { get; } = new(
    [
        new(Gadget.Flashbang, "flashbang", p => ref p.Flashbang_Key, GadgetAmount.Whole(p => ref p.FlashAmount), m => ref m.Flashbang, GadgetIcons.Flashbang,
            new GadgetTemplate(p => ref p.flashbang, FlashbangTemplate.Build), new ThrowAbility(WaitForThrow: true)),
        new(Gadget.EMP, "emp", p => ref p.EMP_Key, GadgetAmount.Whole(p => ref p.EMPAmount), m => ref m.EMP, GadgetIcons.Emp,
            new GadgetTemplate(p => ref p.EMPPrefab, EmpTemplate.Build), new ThrowAbility()),
        new(Gadget.Grenade, "grenade", p => ref p.Grenade_Key, GadgetAmount.Whole(p => ref p.GrenadeAmount), m => ref m.Grenade, GadgetIcons.Grenade,
            new GadgetTemplate(p => ref p.GrenadePrefab, GrenadeTemplate.Build), new ThrowAbility()),
        new(Gadget.NoiseMaker, "noiseMaker", p => ref p.NoiseMaker_Key, GadgetAmount.Whole(p => ref p.NoiseMakerAmount), m => ref m.Noisemaker, GadgetIcons.Noise,
            new GadgetTemplate(p => ref p.NoiseMakerPrefab, NoiseMakerTemplate.Build), new ThrowAbility()),
        new(Gadget.Drone, "drone", p => ref p.Drone_Key, null, m => ref m.Drone, GadgetIcons.Drone,
            new GadgetTemplate(p => ref p.Drone, DroneTemplate.Build), new DroneAbility()),
        new(Gadget.MiniCamera, "miniCamera", p => ref p.MiniCam_Key, GadgetAmount.Fraction(p => ref p.MinicamAmount), m => ref m.Minicam, GadgetIcons.Camera,
            new GadgetTemplate(p => ref p.Minicam, MiniCamTemplate.Build), new MiniCamAbility()),
        new(Gadget.SpeedAdrenaline, "speedAdrenaline", p => ref p.AdrenalineSpeed_Key, GadgetAmount.Whole(p => ref p.adrenaline_speed_amount), m => ref m.AdrenalineHealth, GadgetIcons.Syringe,
            Ability: new AdrenalineSpeedAbility()),
        new(Gadget.SlowmoAdrenaline, "slowmoAdrenaline", p => ref p.AdrenalineSlowmo_Key, GadgetAmount.Whole(p => ref p.adrenaline_slowmo_amount), m => ref m.AdrenalineReflex, GadgetIcons.Syringe,
            Ability: new AdrenalineSlowmoAbility()),
        new(Gadget.BreachCharge, "breachCharge", p => ref p.Breach_Key, GadgetAmount.Whole(p => ref p.Breach_Amount), m => ref m.BreachCharge, GadgetIcons.Breach,
            new GadgetTemplate(p => ref p.BreachPrefab, BreachChargeTemplate.Build), new BreachAbility()),
    ]);

    /// <summary>A table of <paramref name="rows"/>, tried in their order.</summary>
    public GadgetTable(IReadOnlyList<GadgetRow> rows) => Rows = rows;

    /// <summary>Every gadget, in the order their keys are tried each frame.</summary>
    public IReadOnlyList<GadgetRow> Rows { get; }

    /// <summary>The row of <paramref name="gadget"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The table has no such row.</exception>
    public GadgetRow For(Gadget gadget)
    {
        for (var i = 0; i < Rows.Count; i++)
            if (Rows[i].Gadget == gadget) return Rows[i];
        throw new ArgumentOutOfRangeException(nameof(gadget), gadget, "No row in the gadget table.");
    }

    /// <summary>Draws every gadget's icon into the manager's sprite field for it.</summary>
    public void GiveIcons(Manager manager)
    {
        foreach (var row in Rows) row.ButtonSprite(manager) = row.Icon();
    }

    /// <summary>Makes the template of every gadget that has one and hands it to the player.</summary>
    public void GiveTemplates(Player player, MaterialCache materials, GameSounds sounds)
    {
        foreach (var row in Rows)
            if (row.Template is { } template) template.Field(player) = template.Build(materials, sounds);
    }
}
