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
        if (parts.Length is not (1 or 2) || !Place(parts[0], out var from) || !Place(parts[^1], out var to))
        {
            return false;
        }

        award = new AwardRow(from, to, package.ToString());
        return true;
    }

    private static bool Place(string text, out int place) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out place);
}
