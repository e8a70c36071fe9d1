using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>A row of a list's week award: a place, or an inclusive range "3-10" of them, and the package it pays.</summary>
public readonly record struct AwardRow(int From, int To, string PackageId)
{
    public bool Covers(int place) => From <= place && place <= To;

    /// <summary>False for a row whose "Ranking" is neither one number nor two joined by a hyphen.</summary>
    public static bool TryParse(JsonData row, out AwardRow award)
    {
        award = default;
        if (row.Find("Ranking") is not { IsString: true } ranking || row.Find("PackageId") is not { } package)
        {
            return false;
        }

        var parts = ((string)ranking!).Split('-');
        if (parts.Length is not (1 or 2) || !parts.All(part => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
        {
            return false;
        }

        var bounds = parts.Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        award = new AwardRow(bounds[0], bounds[^1], package.ToString());
        return true;
    }
}
