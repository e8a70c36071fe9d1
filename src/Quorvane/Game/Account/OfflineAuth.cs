/*
 * Answers each account operation by starting a routine on the AuthManager that finishes the
 * matching state of the base class, and hands the caller the base's wait on that same state. The
 * id and keys are read from the manager's fields at each call, so a later change there shows at
 * once.
 */
namespace Quorvane.Game;

/// <summary>An account for running without the platform's SDK: always the same guest, and everything succeeds.</summary>
public sealed class OfflineAuth : AuthBase
{
    private const float AnswerDelay = 0.1f;

    private string mLoginType = AuthManager.NoneLogin;

    private static AuthManager Manager => AuthManager.GetSingleton();

    public override IAwaitable Initial()
    {
        Manager.StartRoutine(Succeed(mInitial, AnswerDelay));
        return base.Initial();
    }

    public override IAwaitable Login()
    {
        Manager.StartRoutine(Succeed(mLogin, AnswerDelay));
        return base.Login();
    }

    public override IAwaitable Logout()
    {
        // Resets only the chosen way; the base call below clears the login state.
        mLoginType = AuthManager.NoneLogin;
        Manager.StartRoutine(Succeed(mLogout));
        return base.Logout();
    }

    /// <summary>
    /// The type is ignored, and GetBindInfo still answers Guest afterwards.
    /// </summary>
    public override IAwaitable BindAccount(string type)
    {
        Manager.StartRoutine(Succeed(mBindAccount));
        return base.BindAccount(type);
    }

    public override void SetLoginType(string type) => mLoginType = type;

    public override string GetLoginType() => mLoginType;

    public override string GetId() => Manager.OfflineId;

    public override string GetKey() => Manager.OfflineKey;

    public override string GetDeviceId() => Manager.OfflineDeviceId;

    public override string GetBindInfo() => AuthManager.GuestLogin;

    /// <summary>
    /// Runs successFunc before returning and bypasses the base, so FinishShare has nothing kept to
    /// run.
    /// </summary>
    public override void SharePic(
        string picPath, SocialShareType type, Action? successFunc = null, Action<AuthError>? failFunc = null) =>
        successFunc?.Invoke();

    /// <summary>
    /// Initial and Login wait 0.1 seconds here, the other two 0.
    /// </summary>
    private static Steps Succeed(InvokeEnumOpt operation, float delay = 0)
    {
        yield return Wait.Seconds(delay);
        operation.SetFinish(true);
    }
}
