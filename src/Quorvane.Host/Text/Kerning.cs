/*
 * Looks up how far a pair of glyphs should move together or apart, straight from the bytes of the
 * font's table. The constructor follows the feature list to the kerning lookups once and keeps the
 * offsets of their usable subtables; Between then searches those for each pair. Offsets handed
 * between the methods count from the start of mTable, so each offset read from the table is first
 * added to the start of the structure it belongs to.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Quorvane.Host;

/// <summary>
/// The pair adjustments of an OpenType GPOS table, which close the gap in "To" or "AV". Skia reads only the older
/// kern table, which our fonts lack.
/// </summary>
internal sealed class Kerning
{
    private const uint GposTag = 0x47504F53;
    private const uint KernTag = 0x6B65726E;
    private const int PairLookup = 2;
    private const int ExtensionLookup = 9;
    /// <summary>
    /// A bit of a value format. The lower bits stand for fields stored before the advance.
    /// </summary>
    private const int XAdvance = 4;

    private readonly byte[] mTable;
    private readonly float mUnitsPerEm;

    // For each lookup of the kerning feature, where its subtables start.
    private readonly int[][] mLookups;

    private Kerning(byte[] table, int unitsPerEm)
    {
        mTable = table;
        mUnitsPerEm = unitsPerEm;
        // Scripts are not consulted: the lookups of every kerning feature are gathered, and
        // Distinct keeps one that several features share from being added twice.
        var (features, lookups) = (Word(6), Word(8));
        mLookups = [.. Records(features, 6)
            .Where(record => Long(record) == KernTag)
            .SelectMany(record => Records(features + Word(record + 4) + 2, 2))
            .Select(Word)
            .Distinct()
            .Select(index => PairSubtables(lookups + Word(lookups + 2 + (2 * index))))];
    }

    /// <summary>Null for a typeface without the table.</summary>
    public static Kerning? Of(SKTypeface typeface) =>
        typeface.TryGetTableData(GposTag, out var table) ? new Kerning(table, typeface.UnitsPerEm) : null;

    /// <summary>What to add to the left glyph's advance, in ems.</summary>
    public float Between(ushort left, ushort right)
    {
        // Lookups add up, but within one lookup the first subtable with an answer ends the search,
        // even if that answer is 0.
        var units = 0;
        foreach (var subtables in mLookups)
        {
            foreach (var subtable in subtables)
            {
                if (Adjustment(subtable, left, right) is { } found)
                {
                    units += found;
                    break;
                }
            }
        }

        return units / mUnitsPerEm;
    }

    /// <summary>
    /// An extension subtable only wraps another, giving its real kind and a 32-bit offset counted
    /// from the wrapper itself. Subtables whose first value has no advance are dropped here, so
    /// Adjustment can rely on there being one.
    /// </summary>
    private int[] PairSubtables(int lookup) => [.. Records(lookup + 4, 2)
        .Select(record => lookup + Word(record))
        .Select(start => Word(lookup) == ExtensionLookup
            ? (Kind: Word(start + 2), Start: start + (int)Long(start + 4))
            : (Kind: Word(lookup), Start: start))
        .Where(subtable => subtable.Kind == PairLookup && (Word(subtable.Start + 4) & XAdvance) != 0)
        .Select(subtable => subtable.Start)];

    /// <summary>
    /// Null means that the subtable does not settle the pair, and the next is tried. A class table
    /// settles every pair whose left glyph it covers.
    /// </summary>
    private int? Adjustment(int subtable, int left, int right)
    {
        if (CoverageIndex(subtable + Word(subtable + 2), left) is not { } covered)
        {
            return null;
        }

        // A value record has one word for each bit of its format.
        var (firstFormat, secondFormat) = (Word(subtable + 4), Word(subtable + 6));
        // With a first format of 5 and a second of 0, the values take 4 bytes and the advance lies
        // 2 bytes in.
        var valuesSize = 2 * (int.PopCount(firstFormat) + int.PopCount(secondFormat));
        var advance = 2 * int.PopCount(firstFormat & (XAdvance - 1));
        if (Word(subtable) == 1)
        {
            var pairs = subtable + Word(subtable + 10 + (2 * covered));
            // The cast restores the sign: 0xFFB0 is -80, which draws the pair closer.
            return Find(pairs, 2 + valuesSize, right, isRange: false) is { } pair ? (short)Word(pair + 2 + advance) : null;
        }

        var row = ClassOf(subtable + Word(subtable + 8), left);
        var column = ClassOf(subtable + Word(subtable + 10), right);
        // The cells lie row by row: with 5 columns, row 2 and column 3 make cell 13.
        return (short)Word(subtable + 16 + (((row * Word(subtable + 14)) + column) * valuesSize) + advance);
    }

    /// <summary>
    /// A plain list gives the record's position, and a null from Find stays null through the
    /// arithmetic. A range gives its first index plus the distance into it: glyph 43 in a range
    /// from 40 with index 7 gives 10.
    /// </summary>
    private int? CoverageIndex(int coverage, int glyph) =>
        Word(coverage) == 1 ? (Find(coverage + 2, 2, glyph, isRange: false) - (coverage + 4)) / 2
        : Find(coverage + 2, 6, glyph, isRange: true) is { } range ? Word(range + 4) + glyph - Word(range)
        : null;

    /// <summary>
    /// A glyph that is not listed belongs to class 0, which has a row and a column like any other.
    /// </summary>
    private int ClassOf(int classes, int glyph)
    {
        if (Word(classes) == 1)
        {
            var index = glyph - Word(classes + 2);
            return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + (2 * index)) : 0;
        }

        return Find(classes + 2, 6, glyph, isRange: true) is { } range ? Word(range + 4) : 0;
    }

    /// <summary>Searches a counted, sorted list whose records start with a glyph, or with a range's first and last.</summary>
    private int? Find(int list, int recordSize, int glyph, bool isRange)
    {
        // An empty list starts with high at -1 and gives null at once.
        for (var (low, high) = (0, Word(list) - 1); low <= high;)
        {
            var middle = (low + high) / 2;
            var record = list + 2 + (middle * recordSize);
            if (glyph < Word(record))
            {
                high = middle - 1;
            }
            else if (glyph > Word(isRange ? record + 2 : record))
            {
                low = middle + 1;
            }
            else
            {
                return record;
            }
        }

        return null;
    }

    private IEnumerable<int> Records(int list, int recordSize) =>
        Enumerable.Range(0, Word(list)).Select(index => list + 2 + (index * recordSize));

    private int Word(int at) => BinaryPrimitives.ReadUInt16BigEndian(mTable.AsSpan(at));

    private uint Long(int at) => BinaryPrimitives.ReadUInt32BigEndian(mTable.AsSpan(at));
}
