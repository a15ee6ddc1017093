using System.Globalization;
using Nightbreach.Core.UI;
using Nightbreach.Game.Gadgets;
using Nightbreach.Game.Mission;

namespace Nightbreach.Game.Frontend;

/// <summary>The class panel's kit: health as a bar against the toughest class, and the three gadgets with their icons and amounts.</summary>
public sealed class ClassDetails : ArmouryDetails
{
    public IReadOnlyList<PlayerClass> classes = [];
    public Image? healthBar;
    public Text? healthFigure;
    public List<Image> gadgetIcons = [];
    public List<Text> gadgetNames = [];

    protected override void ShowItem(int index)
    {
        var kit = classes[index];
        var toughest = classes.Max(c => c.Health);
        if (healthBar is not null) healthBar.fillAmount = toughest > 0 ? (float)kit.Health / toughest : 0f;
        if (healthFigure is not null) healthFigure.text = kit.Health.ToString(CultureInfo.InvariantCulture);
        ClassAbility[] abilities = [kit.Ability1, kit.Ability2, kit.Ability3];
        for (var i = 0; i < gadgetIcons.Count && i < abilities.Length; i++)
        {
            gadgetIcons[i].sprite = Icons[(int)abilities[i].Gadget];
            gadgetNames[i].text = Describe(abilities[i]);
        }
    }

    // One icon per gadget for the whole run: the sprites are rasterised once, not on every browse.
    static readonly Sprite[] Icons = Enum.GetValues<Gadget>().Select(gadget => GadgetTable.Standard.For(gadget).Icon()).ToArray();

    /// <summary>How the armoury names a gadget and its amount: "2 × Flashbang", "Drone".</summary>
    public static string Describe(ClassAbility ability)
    {
        var title = Title(ability.Gadget);
        if (GadgetTable.Standard.For(ability.Gadget).Amount is null) return title;
        return MathF.Round(ability.Amount).ToString(CultureInfo.InvariantCulture) + " × " + title;
    }

    static string Title(Gadget gadget) => gadget switch
    {
        Gadget.Grenade => "Grenade",
        Gadget.Flashbang => "Flashbang",
        Gadget.BreachCharge => "Breach charge",
        Gadget.NoiseMaker => "Noise maker",
        Gadget.EMP => "EMP",
        Gadget.Drone => "Drone",
        Gadget.MiniCamera => "Mini-camera",
        Gadget.SpeedAdrenaline => "Speed adrenaline",
        _ => "Slow-motion adrenaline",
    };
}
