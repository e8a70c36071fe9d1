namespace Quorvane.Game;

/// <summary>What the second network's two kinds of unit share: they log their set-up and release, and never show.</summary>
public abstract class PromoraAdUnit : AdUnitBase
{
    /// <summary>"rewarded" or "interstitial", for the log.</summary>
    protected abstract string Kind { get; }

    public override void Initial(
        IAdInteractionListener listener, string userId, string codeId, int type, int id, params object[] param)
    {
        base.Initial(listener, userId, codeId, type, id, param);
        Log.Info($"promora {Kind} initial: {codeId}");
    }

    public override bool Show() => false;

    public override void Release() => Log.Info($"promora {Kind} release: {CodeId}");
}
