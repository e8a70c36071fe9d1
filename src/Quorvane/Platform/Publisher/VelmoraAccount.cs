namespace Velmora;

/// <summary>
/// The publisher's account layer, which is dormant in this edition: nothing sets a delegate or starts a sign-in. The
/// passport client reports its answers here, and the delegate hears them.
/// </summary>
public static partial class VelmoraAccount
{
    private static readonly PerRun<IDelegate?> mDelegate = new();
    private static readonly PerRun<VelmoraSession?> mSession = new();

    /// <summary>The last session that a login or bind answer gave; none when its text could not be read.</summary>
    public static VelmoraSession? Session => mSession.Value;

    public static VelmoraSession? GetSession() => Session;

    /// <summary>The delegate is set once and kept for the run.</summary>
    public static void SetDelegate(IDelegate? sdkDelegate)
    {
        if (sdkDelegate is null)
        {
            Log.Error("[velsdk] `sdkDelegate` must not be null.");
        }
        else if (mDelegate.Value is not null)
        {
            Log.Warning("[velsdk] Delegate has already been set.");
        }
        else
        {
            mDelegate.Value = sdkDelegate;
        }
    }

    public static void ShowAntiAddiction() => Log.Info("[velsdk] Calling VelmoraAccountStub.ShowAntiAddiction().");

    // The session text holds the token, so it stays out of the log.
    public static void OnAccountLoginSuccess(string msg)
    {
        Log.Info("[velsdk] Account login answer arrived.");
        mSession.Value = VelmoraSession.FromMessage(msg);
        mDelegate.Value?.OnLoginSuccess(Session);
    }

    public static void OnAccountLoginError(string msg)
    {
        Log.Error($"[velsdk] Account Login Error: {msg}.");
        mDelegate.Value?.OnLoginError(VelmoraError.FromMessage(msg));
    }

    public static void OnAccountBindAccountSuccess(string msg)
    {
        Log.Info("[velsdk] Bind account answer arrived.");
        mSession.Value = VelmoraSession.FromMessage(msg);
        mDelegate.Value?.OnBindAccountSuccess(Session);
    }

    public static void OnAccountBindAccountError(string msg)
    {
        Log.Error($"[velsdk] Bind Account Error: {msg}.");
        mDelegate.Value?.OnBindAccountError(VelmoraError.FromMessage(msg));
    }
}
