using Velmora.Abstract;

namespace Velmora.Stub;

/// <summary>
/// Stands in for the publisher's native account SDK: it keeps the passport state, signs in through the passport
/// client and answers the facade. Social accounts, shares and the SDK's own windows are not offered; those requests
/// do nothing or only log.
/// </summary>
public sealed class VelmoraAccountStub : BaseAccountWrapper
{
    private static readonly Lock mCreating = new();
    private static readonly PerRun<VelmoraAccountStub?> mInstance = new();

    private VelmoraAccountStub()
    {
    }

    /// <summary>One for the run, made on first use.</summary>
    public static VelmoraAccountStub Instance
    {
        get
        {
            lock (mCreating)
            {
                return mInstance.Value ??= new VelmoraAccountStub();
            }
        }
    }

    public override void SetGameObject(string objectName)
    {
    }

    public override bool IsUserLoggedIn() => VelmoraRequestPasstport.IsSessoinActived();

    public override void GetAvailableAccountTypes()
    {
    }

    public override void OpenSession()
    {
        if (!VelmoraRequestPasstport.IsSessoinClose())
        {
            Log.Error("[velsdk] Session has been opened, no need to open it again.");
            return;
        }

        VelmoraRequestPasstport.setSessionStateOpen();
        VelmoraAccount.Answer(facade => facade.OnAccountOpenSession("""{"is_logged_in": false}"""));
    }

    public override void Login()
    {
        if (MaySignIn())
        {
            ExpressLogin();
        }
    }

    public override void Login(VelmoraAccountType type)
    {
        if (MaySignIn() && type == VelmoraAccountType.VMAccountTypeExpress)
        {
            ExpressLogin();
        }
    }

    public override void LoginWithEmail(string email, string password)
    {
    }

    public override void RegisterWithEmail(string email, string password)
    {
    }

    public override void ResetPassword(string email)
    {
    }

    public override void CreateNewExpressAccount()
    {
    }

    /// <summary>The passport session keeps its player id, so the next sign-in is reported as a bind.</summary>
    public override void Logout()
    {
        if (!VelmoraRequestPasstport.IsSessoinActived())
        {
            Log.Error("[velsdk] Session has not been activated.");
            return;
        }

        VelmoraRequestPasstport.setSessionStateOpen();
        VelmoraAccount.Answer(facade => facade.OnAccountLogout(null));
    }

    public override void ShowUserCenter() => AfterLogin("ShowUserCenter");

    public override void GetUserData() => AfterLogin("GetUserData");

    public override void BindAccount() => AfterLogin("BindAccount");

    /// <summary>
    /// An express bind is an express sign-in, which the passport client reports as a bind while its session has a
    /// player id. Without a login the request is still sent after the complaint; only one still running stops it.
    /// </summary>
    public override void BindAccount(VelmoraAccountType type)
    {
        if (IsAuthenticating())
        {
            return;
        }

        ComplainWithoutLogin();
        if (type == VelmoraAccountType.VMAccountTypeExpress)
        {
            ExpressLogin();
        }
    }

    public override void UnbindAccount(VelmoraAccountType type)
    {
    }

    public override void UnbindAccount(VelmoraAccountType type, string platformIdOrEmail)
    {
    }

    public override void ShareWithMessage(string message, VelmoraAccountShareType shareType)
    {
    }

    public override void ShareWithImagePath(string imgPath, VelmoraAccountShareType shareType)
    {
    }

    public override void ShareWithVideoImagePath(
        string imgPath, VelmoraAccountShareType shareType, string title, string desc, string videoUrl)
    {
    }

    public override void ShareWithWebPageImagePath(
        string imgPath, VelmoraAccountShareType shareType, string title, string desc, string webpageUrl)
    {
    }

    public override void isWeChatAppInstalled()
    {
    }

    public override void GetBindInfo() => Log.Info("[velsdk] Calling VelmoraAccountStub.GetBindInfo().");

    public override void ShowAntiAddiction() => Log.Info("[velsdk] Calling VelmoraAccountStub.ShowAntiAddiction().");

    public override void ShowRealNameAuthentication() =>
        Log.Info("[velsdk] Calling VelmoraAccountStub.ShowRealNameAuthentication().");

    /// <summary>The stand-in knows no age.</summary>
    public override int GetUserAge() => -1;

    public override bool IsSigninAppleAvailable() => false;

    public void ExpressLogin() => Passport()?.ExpressLogin();

    public void EmailLogin()
    {
        if (MaySignIn())
        {
            Passport()?.EmailLogin();
        }
    }

    /// <summary>A sign-up goes ahead without a login; only one that is still running stops it.</summary>
    public void EmailRegister()
    {
        if (IsAuthenticating())
        {
            return;
        }

        ComplainWithoutLogin();
        Passport()?.EmailRegister();
    }

    /// <summary>A sign-in needs an opened session that is not signed in, and none running already.</summary>
    private static bool MaySignIn()
    {
        if (VelmoraRequestPasstport.IsSessoinClose())
        {
            Log.Error("[velsdk] Session has not been opened, please open session first.");
            return false;
        }

        if (IsAuthenticating())
        {
            return false;
        }

        if (VelmoraRequestPasstport.IsSessoinActived())
        {
            Log.Error("[velsdk] Session has already been activated.");
            return false;
        }

        return true;
    }

    // A second request while one is out would sign in twice.
    private static bool IsAuthenticating()
    {
        if (!VelmoraRequestPasstport.IsSessoinActivating())
        {
            return false;
        }

        Log.Error("[velsdk] Another authenticating process is going on.");
        return true;
    }

    private static void AfterLogin(string operation)
    {
        ComplainWithoutLogin();
        Log.Info($"[velsdk] Calling VelmoraAccountStub.{operation}().");
    }

    // Only a complaint: the request that asks for a login goes ahead all the same.
    private static void ComplainWithoutLogin()
    {
        if (!VelmoraRequestPasstport.IsSessoinActived())
        {
            Log.Error("[velsdk] Please login first.");
        }
    }

    private static VelmoraRequestPasstport? Passport()
    {
        if (VelmoraRequestPasstport.Instance is { } passport)
        {
            return passport;
        }

        Log.Error("[velsdk] The passport component has not been created.");
        return null;
    }
}
