/*
 * Turns a class index into the four colours of a SoldierLook, read from a fixed table of ten rows.
 * For wraps the index onto a row and passes the colours on in the table's order, while Rgb keeps
 * the rows short by filling in full opacity.
 */
using Nightbreach.Game.Enemies;

namespace Nightbreach.Game.Frontend;

/// <summary>What each class wears on its stand, so the lineup tells them apart: fatigues, trousers, vest and helmet colours by class index (repeating past the tenth).</summary>
internal static class ClassOutfits
{
    /// <summary>
    /// A row's position is its class index, so inserting or moving a row changes the clothes of the
    /// classes after it.
    /// </summary>
    static readonly (Rgba Fatigues, Rgba Trousers, Rgba Vest, Rgba Helmet)[] Outfits =
    [
        (Rgb(0.3f, 0.33f, 0.24f), Rgb(0.22f, 0.24f, 0.18f), Rgb(0.16f, 0.18f, 0.13f), Rgb(0.27f, 0.3f, 0.21f)),
        (Rgb(0.22f, 0.23f, 0.25f), Rgb(0.16f, 0.17f, 0.18f), Rgb(0.1f, 0.1f, 0.11f), Rgb(0.14f, 0.15f, 0.16f)),
        (Rgb(0.52f, 0.45f, 0.33f), Rgb(0.4f, 0.35f, 0.26f), Rgb(0.34f, 0.3f, 0.21f), Rgb(0.46f, 0.4f, 0.29f)),
        (Rgb(0.09f, 0.09f, 0.1f), Rgb(0.07f, 0.07f, 0.08f), Rgb(0.05f, 0.05f, 0.06f), Rgb(0.08f, 0.08f, 0.09f)),
        (Rgb(0.16f, 0.2f, 0.3f), Rgb(0.12f, 0.15f, 0.22f), Rgb(0.09f, 0.1f, 0.14f), Rgb(0.15f, 0.18f, 0.26f)),
        (Rgb(0.46f, 0.48f, 0.5f), Rgb(0.3f, 0.31f, 0.33f), Rgb(0.2f, 0.21f, 0.22f), Rgb(0.38f, 0.4f, 0.42f)),
        (Rgb(0.36f, 0.13f, 0.13f), Rgb(0.16f, 0.1f, 0.1f), Rgb(0.12f, 0.08f, 0.08f), Rgb(0.28f, 0.1f, 0.1f)),
        (Rgb(0.27f, 0.29f, 0.18f), Rgb(0.2f, 0.21f, 0.14f), Rgb(0.44f, 0.25f, 0.08f), Rgb(0.24f, 0.26f, 0.16f)),
        (Rgb(0.3f, 0.36f, 0.4f), Rgb(0.2f, 0.24f, 0.27f), Rgb(0.14f, 0.17f, 0.2f), Rgb(0.25f, 0.3f, 0.33f)),
        (Rgb(0.6f, 0.52f, 0.38f), Rgb(0.45f, 0.38f, 0.28f), Rgb(0.28f, 0.24f, 0.16f), Rgb(0.16f, 0.17f, 0.14f)),
    ];

    /// <summary>The outfit of class <paramref name="index"/>.</summary>
    public static SoldierLook For(int index)
    {
        // With ten rows, index 10 wears row 0 and index 13 wears row 3. The index must not be
        // negative: -1 stays -1 under % and the array access throws.
        var (fatigues, trousers, vest, helmet) = Outfits[index % Outfits.Length];
        return new SoldierLook(fatigues, trousers, vest, helmet);
    }

    static Rgba Rgb(float r, float g, float b) => new(r, g, b, 1f);
}
