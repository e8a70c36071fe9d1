namespace Quorvane.Game;

/// <summary>Fills a place for which the configuration has no placement id.</summary>
public sealed class NoReadyAdUnit : AdUnitBase
{
    public override bool IsReady => false;

    public override bool Show() => false;

    public override void Release()
    {
    }
}
