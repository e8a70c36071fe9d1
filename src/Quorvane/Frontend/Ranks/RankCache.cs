namespace Quorvane.Frontend;

/// <summary>
/// The lists that have arrived this run, for every rank page: a new main window shows them without asking again. It also
/// knows which lists and claims are on their way, so that none is sent twice at once.
/// </summary>
public sealed class RankCache(int lists)
{
    private readonly bool[] mLoading = new bool[lists];
    private readonly bool[] mClaiming = new bool[lists];

    public List<RankWindow.PlayerMiniInfo>?[] Rows { get; } = new List<RankWindow.PlayerMiniInfo>?[lists];

    /// <summary>When each list arrived, in seconds; 0 for never.</summary>
    public long[] TimeStamps { get; } = new long[lists];

    public RankWindow.RankData?[] Data { get; } = new RankWindow.RankData?[lists];

    public bool IsFresh(int index, int seconds) => TimeStamps[index] != 0 && TimeStamps[index] + seconds >= DateTimeUtil.GetTimeStamp();

    /// <returns>True, for the chaining of a reply's checks.</returns>
    public bool Keep(int index, List<RankWindow.PlayerMiniInfo> rows, RankWindow.RankData data)
    {
        (Rows[index], Data[index], TimeStamps[index]) = (rows, data, DateTimeUtil.GetTimeStamp());
        return true;
    }

    /// <summary>False when the list is on its way already.</summary>
    public bool StartLoading(int index) => Start(mLoading, index);

    public void StopLoading(int index) => mLoading[index] = false;

    /// <summary>False when a claim for the list is on its way already.</summary>
    public bool StartClaim(int index) => Start(mClaiming, index);

    public void StopClaim(int index) => mClaiming[index] = false;

    private static bool Start(bool[] busy, int index) => !busy[index] && (busy[index] = true);
}
