using System.Globalization;

namespace Nightbreach.Game.Data;

/// <summary>Numbers in messages read the same in every locale.</summary>
internal static class Invariant
{
    public static string Text(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
