using System.Globalization;

namespace Nightbreach.Game.Mission;

/// <summary>
/// The text form of the owned guns and classes: the markers of the owned indices concatenated in
/// order of purchase, with no separator.
/// </summary>
/// <remarks>
/// Ownership is a plain substring test, kept for compatibility with stored values: after buying
/// guns 1 and 10 ("0110") gun 11 reads as owned too.
/// </remarks>
public static class UnlockedList
{
    /// <summary>The value of a fresh list: index 0 owned.</summary>
    public const string Initial = "0";

    /// <summary>The gun whose marker is a word rather than its number.</summary>
    public const int ShotgunIndex = 12;

    const string ShotgunMarker = "Buck";

    /// <summary>The marker of gun <paramref name="index"/>: its decimal text, or "Buck" for gun 12.</summary>
    public static string GunMarker(int index) => index == ShotgunIndex ? ShotgunMarker : Decimal(index);

    /// <summary>The marker of class <paramref name="index"/>: its decimal text.</summary>
    public static string ClassMarker(int index) => Decimal(index);

    /// <summary>True when <paramref name="marker"/> occurs anywhere in <paramref name="list"/>.</summary>
    public static bool Owns(string list, string marker) => list.Contains(marker, StringComparison.Ordinal);

    /// <summary>
    /// True when gun <paramref name="index"/> is owned by <paramref name="list"/>. Gun 0 always is, so a
    /// damaged list still leaves the player a gun to take.
    /// </summary>
    public static bool OwnsGun(string list, int index) => index == 0 || Owns(list, GunMarker(index));

    /// <summary>True when class <paramref name="index"/> is owned by <paramref name="list"/>; class 0 always is.</summary>
    public static bool OwnsClass(string list, int index) => index == 0 || Owns(list, ClassMarker(index));

    /// <summary>The list after buying the index of <paramref name="marker"/>.</summary>
    public static string Append(string list, string marker) => list + marker;

    static string Decimal(int index) => index.ToString(CultureInfo.InvariantCulture);
}
