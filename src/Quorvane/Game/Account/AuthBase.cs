namespace Quorvane.Game;

/// <summary>
/// What account adapters share. An adapter starts the platform's operation, returns the wait that this class makes, and
/// finishes the matching state when the platform answers.
/// </summary>
public abstract class AuthBase : IAuth
{
    protected readonly InvokeEnumOpt mInitial = new();
    protected readonly InvokeEnumOpt mLogin = new();
    protected readonly InvokeEnumOpt mLogout = new();
    protected readonly InvokeEnumOpt mBindAccount = new();

    private Action? mShareSuccessFunc;
    private Action<AuthError>? mShareFailFunc;

    public AuthError? Error { get; protected set; }

    public virtual IAwaitable Initial() => new WaitForEnumOpt(mInitial);

    public virtual IAwaitable Login() => new WaitForEnumOpt(mLogin);

    public virtual IAwaitable Logout()
    {
        mLogin.Clear();
        return new WaitForEnumOpt(mLogout);
    }

    public virtual IAwaitable BindAccount(string type) => new WaitForEnumOpt(mBindAccount);

    public bool IsInitialSuccessed() => mInitial.Successed;

    public bool IsLoginSuccessed() => mLogin.Successed;

    public bool IsLogoutSuccessed() => mLogout.Successed;

    public bool IsBindAccountSuccessed() => mBindAccount.Successed;

    public abstract void SetLoginType(string type);

    public abstract string GetLoginType();

    public abstract string GetId();

    public abstract string GetKey();

    public abstract string GetDeviceId();

    public abstract string GetBindInfo();

    public virtual bool LoginAvailable(string loginType) => true;

    public virtual int GetAge() => -1;

    public virtual IAwaitable? GuestTimeLimit() => null;

    /// <summary>Keeps the two actions for <see cref="FinishShare"/>.</summary>
    public virtual void SharePic(
        string picPath, SocialShareType type, Action? successFunc = null, Action<AuthError>? failFunc = null) =>
        (mShareSuccessFunc, mShareFailFunc) = (successFunc, failFunc);

    public virtual void TraceEvent(string eventName, string properties)
    {
    }

    public virtual void AdjustTraceEvent(string eventName)
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void UpdatePlayerInfo()
    {
    }

    protected bool IsInitialFinished() => mInitial.Finished;

    protected bool IsLoginFinished() => mLogin.Finished;

    protected bool IsLogoutFinished() => mLogout.Finished;

    protected bool IsBindAccountFinished() => mBindAccount.Finished;

    /// <summary>Runs one of the last share's actions and forgets both, so that a repeated answer rewards nobody twice.</summary>
    /// <param name="error">Null when the picture was shared.</param>
    protected void FinishShare(AuthError? error)
    {
        var (succeed, fail) = (mShareSuccessFunc, mShareFailFunc);
        (mShareSuccessFunc, mShareFailFunc) = (null, null);
        if (error is null)
        {
            succeed?.Invoke();
        }
        else
        {
            fail?.Invoke(error);
        }
    }
}
