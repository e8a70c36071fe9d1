/*
 * Plays out an ad's life without a network: Initial reports the load before it returns, and Show
 * starts a routine that opens a window, reports the show, then waits before it reports the end and
 * the close.
 */
namespace Quorvane.Game;

/// <summary>A pretended ad: ready at once, and two seconds of a window.</summary>
public sealed class EditorAdUnit : AdUnitBase
{
    private const float Duration = 2;

    public override void Initial(
        IAdInteractionListener listener, string userId, string codeId, int type, int id, params object[] param)
    {
        base.Initial(listener, userId, codeId, type, id, param);
        (IsReady, BuildTime) = (true, (float)Time.Real);
        mListener.OnAdLoad(this);
    }

    public override bool Show()
    {
        AdvertisementManager.GetSingleton().StartRoutine(Play());
        return true;
    }

    public override void Release()
    {
    }

    private Steps Play()
    {
        yield return null;
        var window = WindowManager.Open("EditorAdvertiserWindow", WindowManager.GlobalGroup);
        mListener.OnAdShow(this);

        yield return Wait.RealSeconds(Duration);
        // Completion is told before the close, the same order in which AdUnit tells them.
        mListener.OnVideoComplete(this);
        mListener.OnAdClose(this);
        window?.Destroy();
    }
}
