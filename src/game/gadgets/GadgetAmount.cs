using Nightbreach.Game.Players;

namespace Nightbreach.Game.Gadgets;

/// <summary>
/// The player's field that counts what is left of a gadget: a whole number for most, a float for the
/// mini-camera, whose class amount is stored as given (3.0).
/// </summary>
public sealed class GadgetAmount
{
    /// <summary>A whole-number field of the player.</summary>
    public delegate ref int WholeField(Player player);

    /// <summary>A float field of the player.</summary>
    public delegate ref float FractionField(Player player);

    readonly WholeField? whole;
    readonly FractionField? fraction;

    GadgetAmount(WholeField? whole, FractionField? fraction)
    {
        this.whole = whole;
        this.fraction = fraction;
    }

    /// <summary>An amount kept in a whole-number field: class amounts are taken whole.</summary>
    public static GadgetAmount Whole(WholeField field) => new(field, null);

    /// <summary>An amount kept in a float field.</summary>
    public static GadgetAmount Fraction(FractionField field) => new(null, field);

    /// <summary>True when the field holds whole numbers only.</summary>
    public bool IsWhole => whole is not null;

    /// <summary>What <paramref name="player"/> has left.</summary>
    public float Get(Player player) => whole is not null ? whole(player) : fraction!(player);

    /// <summary>Gives <paramref name="player"/> <paramref name="amount"/> (cut to a whole number for a whole field).</summary>
    public void Set(Player player, float amount)
    {
        if (whole is not null) whole(player) = (int)amount;
        else fraction!(player) = amount;
    }
}
