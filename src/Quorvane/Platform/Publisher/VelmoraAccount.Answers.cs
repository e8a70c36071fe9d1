/*
 * Turns answers that arrive as text or bare calls into calls on the game's delegate. The passport
 * client reaches these methods through Answer, which runs a handler on the component. Session
 * texts go through KeepSession, yes-or-no answers through ReadBool and most error texts through
 * VelmoraError.FromMessage. Two fields are shared with the request side: OpenSession raises
 * openSessonCall before it asks the backend and OnAccountOpenSession lowers it, while Session
 * holds what KeepSession read last.
 */
using System.Globalization;

namespace Velmora;

/// <summary>
/// The answers of the backend and the passport client. Each is logged, then passed to the delegate; without a
/// delegate it goes no further: not even a session is read.
/// </summary>
public sealed partial class VelmoraAccount
{
    /// <summary>
    /// Looked up anew at each answer, so a delegate set late hears the next answer; earlier ones
    /// are not replayed.
    /// </summary>
    private static IDelegate? Delegate => mDelegate.Value;

    /// <summary>
    /// Account types end in the log, on success and on failure: no delegate method is called for
    /// them.
    /// </summary>
    public void OnAccountGetAvailableAccountTypesSuccess(string? msg) => Log.Info($"[velsdk] Got account types: {msg}.");

    public void OnAccountGetAvailableAccountTypesError(string? msg) =>
        Log.Error($"[velsdk] Failed to get account types: {msg}.");

    /// <summary>Only the answer to the facade's own waiting request reaches the delegate.</summary>
    public void OnAccountOpenSession(string? msg)
    {
        Log.Info($"[velsdk] OnAccountOpenSession, message: {msg}.");
        if (!openSessonCall)
        {
            return;
        }

        // Lowered before the text is read, so an unreadable answer also uses up the request. A
        // delegate that calls OpenSession again from OnOpenSession raises the flag anew, and
        // nothing here lowers it afterwards.
        openSessonCall = false;
        // Null means unreadable and stops here, but false is a real answer: {"is_logged_in":
        // false} calls OnOpenSession(false).
        if (ReadBool(msg, "is_logged_in", "[velsdk] Failed to open session: {0}.") is { } isLoggedIn)
        {
            Delegate?.OnOpenSession(isLoggedIn);
        }
    }

    // The session text holds the token, so it stays out of the log.
    public void OnAccountLoginSuccess(string? msg)
    {
        Log.Info("[velsdk] Account login answer arrived.");
        // The delegate must expect a null session here: a text that cannot be read still counts as
        // a login success.
        KeepSession(msg, static (heard, session) => heard.OnLoginSuccess(session));
    }

    public void OnAccountLoginError(string? msg)
    {
        Log.Error($"[velsdk] Account Login Error: {msg}.");
        // Without a delegate the argument is not evaluated, so the text is neither parsed nor
        // logged a second time by FromMessage. With one, {"errorCode": 1208} arrives as code 1208
        // and an unreadable text as 9999.
        Delegate?.OnLoginError(VelmoraError.FromMessage(msg));
    }

    public void OnAccountResetPasswordSuccess(string? msg)
    {
        Log.Info($"[velsdk] Account Reset password Success: {msg}.");
        Delegate?.OnResetPasswordSuccess(msg);
    }

    public void OnAccountResetPasswordError(string? msg)
    {
        Log.Info($"[velsdk] Account Reset Password Error: {msg}.");
        Delegate?.OnResetPasswordError(VelmoraError.FromMessage(msg));
    }

    public void OnAccountLogout(string? msg)
    {
        Log.Info($"[velsdk] Account Logout: {msg}.");
        Delegate?.OnLogout();
    }

    public void OnAccountGetBindInfoSucess(string? msg)
    {
        Log.Info($"[velsdk] On Get Bind Info Sucess: {msg}.");
        Delegate?.OnGetBindInfoSuccess(msg);
    }

    public void OnAccountGetBindInfoError(string? msg)
    {
        Log.Info($"[velsdk] On Get Bind Info error: {msg}.");
        Delegate?.OnGetBindInfoError(VelmoraError.FromMessage(msg));
    }

    public void OnAccountBindAccountSuccess(string? msg)
    {
        // As with a login, the text holds the session key, so only its arrival is logged.
        Log.Info("[velsdk] Bind account answer arrived.");
        // The passport client answers here instead of with a login once its own session has a
        // player id; that first id stays in the text it sends.
        KeepSession(msg, static (heard, session) => heard.OnBindAccountSuccess(session));
    }

    public void OnAccountBindAccountError(string? msg)
    {
        Log.Error($"[velsdk] Bind Account Error: {msg}.");
        Delegate?.OnBindAccountError(VelmoraError.FromMessage(msg));
    }

    public void OnAccountUnbindAccountSuccess(string? msg)
    {
        Log.Info("[velsdk] Unbind account answer arrived.");
        // The answer's session replaces the kept one, so its text needs a player id and a token
        // like a login's.
        KeepSession(msg, static (heard, session) => heard.OnUnbindAccountSuccess(session));
    }

    public void OnAccountUnbindAccountError(string? msg)
    {
        Log.Error($"[velsdk] Unbind Account Error: {msg}.");
        Delegate?.OnUnbindAccountError(VelmoraError.FromMessage(msg));
    }

    public void OnAccountCloseUserCenter(string? msg)
    {
        Log.Info($"[velsdk] On Close User Center: {msg}.");
        Delegate?.OnCloseUserCenter();
    }

    public void OnAccountGetUserData(string? userInfo)
    {
        Log.Info($"[velsdk] Account OnAccount get UserData: {userInfo}.");
        Delegate?.OnGetUserData(userInfo);
    }

    public void OnAccountShareSuccess()
    {
        Log.Info("[velsdk] Account OnAccount Share Success.");
        Delegate?.OnShareSuccess();
    }

    public void OnAccountShareError(string? msg)
    {
        Log.Info($"[velsdk] Account OnAccount ShareError: {msg}.");
        // Handed on as raw text, not as a VelmoraError like the sign-in and bind errors.
        Delegate?.OnShareError(msg);
    }

    public void OnIsWeChatAppInstalled(string? msg)
    {
        Log.Info($"[velsdk] OnIsWeChatAppInstalled: {msg}.");
        // The delegate is checked first, so without one the text is not parsed and no read error
        // is logged.
        if (Delegate is { } heard
            && ReadBool(msg, "is_installed", "[velsdk] Could not read whether WeChat is installed: {0}.") is { } isInstalled)
        {
            heard.OnWeChatInstalled(isInstalled);
        }
    }

    public void OnAccountGuestTimeLimitCallBack()
    {
        Log.Info("[velsdk] Account OnAccountGuestTimeLimitCallBack.");
        Delegate?.OnGuestTimeLimitCallBack();
    }

    public void OnGuestLimitBindClick()
    {
        Log.Info("[velsdk] Account OnAccount guest limit bind.");
        Delegate?.OnLimitBindClick();
    }

    public void OnGuestLimitSwitchClick()
    {
        Log.Info("[velsdk] Account OnAccount guest limit switch.");
        Delegate?.OnLimitSwitchClick();
    }

    public void OnAccountNeedRealNameAuthentication()
    {
        Log.Info("[velsdk] Account OnNeedRealNameAuthentication");
        Delegate?.OnNeedRealNameAuthentication();
    }

    public void OnAccountRealNameAuthSuccess()
    {
        Log.Info("[velsdk] Account OnRealNameAuthSuccess");
        Delegate?.OnRealNameAuthSuccess();
    }

    public void OnAccountRealNameAuthError(string? msg)
    {
        Log.Info($"[velsdk] Account OnRealNameAuthError: {msg}.");
        Delegate?.OnRealNameAuthError(VelmoraError.FromMessage(msg));
    }

    /// <summary>A session answer: with a delegate set, the session is read from the message, kept and handed on.</summary>
    private void KeepSession(string? msg, Action<IDelegate, VelmoraSession?> handOn)
    {
        if (Delegate is { } heard)
        {
            // Stored before the hand-on, so GetSession already gives the new session inside the
            // delegate's method. An unreadable text overwrites an earlier session with null.
            Session = VelmoraSession.FromMessage(msg);
            handOn(heard, Session);
        }
    }

    /// <summary>The bool member of a JSON object; none, and the failure logged as an error, when it cannot be read.</summary>
    private static bool? ReadBool(string? text, string key, string failure)
    {
        try
        {
            // Null text is parsed as an empty one. Only a JsonDataException becomes null; another
            // exception would reach the caller.
            return (bool)JsonData.Parse(text ?? "")[key];
        }
        catch (JsonDataException problem)
        {
            // The failure text is a format whose {0} takes the parser's message, so a literal
            // brace in it must be doubled.
            Log.Error(string.Format(CultureInfo.InvariantCulture, failure, problem.Message));
            return null;
        }
    }
}
