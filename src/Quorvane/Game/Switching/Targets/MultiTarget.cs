namespace Quorvane.Game;

/// <summary>
/// Several targets as one screen. They are preloaded last first, postloaded in the opposite order to that in which they
/// got through, and released in the opposite order again.
/// </summary>
public sealed class MultiTarget(params ISwitchTarget[] targets) : ISwitchTarget
{
    /// <summary>The members that are yet to be preloaded, or through with their postload.</summary>
    public List<ISwitchTarget> Targets1 { get; } = [.. targets];

    /// <summary>The members between the two.</summary>
    public List<ISwitchTarget> Targets2 { get; } = [];

    public TargetType Type => Members.Any(member => member.Type == TargetType.MainUI) ? TargetType.MainUI : TargetType.None;

    public bool HasFailed => Members.Any(member => member.HasFailed);

    private IEnumerable<ISwitchTarget> Members => Targets1.Concat(Targets2);

    public WaitReturn Preload() => Advance(Targets1, Targets2, member => member.Preload());

    public WaitReturn Postload() => Advance(Targets2, Targets1, member => member.Postload());

    public void Release()
    {
        foreach (var member in Members.Reverse())
        {
            Log.Guard(member.Release);
        }
    }

    public void SetParam(object?[] param)
    {
        foreach (var member in Members)
        {
            member.SetParam(param);
        }
    }

    private static WaitReturn Advance(List<ISwitchTarget> waiting, List<ISwitchTarget> through, Func<ISwitchTarget, WaitReturn> step)
    {
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            if (step(waiting[i]) == WaitReturn.Continue)
            {
                through.Add(waiting[i]);
                waiting.RemoveAt(i);
            }
        }

        return waiting.Count > 0 ? WaitReturn.Wait : WaitReturn.Continue;
    }
}
