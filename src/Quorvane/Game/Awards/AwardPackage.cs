namespace Quorvane.Game;

/// <summary>A reward: item ids with their counts, in the order in which they are shown.</summary>
public sealed class AwardPackage
{
    private const string IdMember = "Itemid";
    private const string CountMember = "Count";

    public AwardPackage()
    {
    }

    public AwardPackage(uint itemid, int count) => Add(itemid, count);

    /// <summary>Runs when the last pop-up closes.</summary>
    public Action? Finished { get; set; }

    /// <summary>The array of entries. One that came from the sheet is still the sheet's, and must not be added to.</summary>
    public JsonData JsonData { get; set; } = JsonData.ArrayOf();

    /// <summary>The factor for every count.</summary>
    public int Multiple { get; set; } = 1;

    /// <summary>The entries as they are granted, with <see cref="Multiple"/> applied.</summary>
    public IEnumerable<(uint ItemId, int Count)> Entries =>
        JsonData.Select(entry => ((uint)entry[IdMember], int.CreateSaturating((long)(int)entry[CountMember] * Multiple)));

    public void Add(uint itmeid, int count) => JsonData.Add(new JsonData { [IdMember] = itmeid, [CountMember] = count });

    public void Done() => Finished?.Invoke();
}
