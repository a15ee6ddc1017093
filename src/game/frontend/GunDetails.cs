/*
 * Fills one bar and one figure per statistic for the gun on show. ShowItem walks the bars, and a
 * bar's position picks the statistic in both Value and Figure, so bars, figures and StatisticNames
 * must keep the same order.
 */
using System.Globalization;
using Nightbreach.Core.UI;
using Nightbreach.Game.Weapons;

namespace Nightbreach.Game.Frontend;

/// <summary>The gun panel's statistics: damage, rate of fire, magazine, mobility and noise, each as a bar against the armoury's best and a figure.</summary>
public sealed class GunDetails : ArmouryDetails
{
    /// <summary>The statistics in the order of the bars.</summary>
    public static IReadOnlyList<string> StatisticNames { get; } = ["Damage", "Fire rate", "Magazine", "Mobility", "Noise"];

    public IReadOnlyList<GunStats> guns = [];
    public List<Image> bars = [];
    public List<Text> figures = [];

    protected override void ShowItem(int index)
    {
        for (var stat = 0; stat < bars.Count; stat++)
        {
            var best = guns.Max(gun => Value(gun, stat));
            // A value of 24 against a best of 30 fills 0.8 of the bar; a best of zero leaves it
            // empty instead of dividing by zero.
            bars[stat].fillAmount = best > 0f ? Value(guns[index], stat) / best : 0f;
            figures[stat].text = Figure(guns[index], stat);
        }
    }

    /// <summary>
    /// FireRate is the time between shots in seconds, so 0.1 becomes 600 rounds a minute and a
    /// smaller value fills more of the bar.
    /// </summary>
    static float Value(GunStats gun, int stat) => stat switch
    {
        0 => Damage(gun),
        1 => 60f / gun.Fire.FireRate,
        2 => gun.Fire.MagazineSize,
        3 => gun.Handling.WalkSpeed,
        _ => gun.Fire.NoiseRange,
    };

    static float Damage(GunStats gun) => gun.Fire.Damage * (gun.Kind == GunKind.Shotgun ? GunScript.ShotgunPellets : 1);

    /// <summary>
    /// A shotgun's figure keeps damage per pellet and pellet count apart, while its bar measures
    /// their product.
    /// </summary>
    static string Figure(GunStats gun, int stat) => stat switch
    {
        0 when gun.Kind == GunKind.Shotgun => Whole(gun.Fire.Damage) + " × " + GunScript.ShotgunPellets.ToString(CultureInfo.InvariantCulture),
        1 => Whole(60f / gun.Fire.FireRate) + " rpm",
        4 => Whole(gun.Fire.NoiseRange) + " m",
        _ => Whole(Value(gun, stat)),
    };

    static string Whole(float value) => MathF.Round(value).ToString(CultureInfo.InvariantCulture);
}
