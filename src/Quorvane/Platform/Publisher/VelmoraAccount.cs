using Velmora.Abstract;
using Velmora.Stub;

namespace Velmora;

/// <summary>
/// The publisher's account layer as the game sees it: requests go to the backend, and the answers come back to this
/// component, which hands them to the game's delegate. It is dormant in this edition: nothing sets a delegate or opens
/// a session. Requests that need nothing of the component work without one.
/// </summary>
public sealed partial class VelmoraAccount : Singleton<VelmoraAccount>
{
    private static readonly PerRun<IDelegate?> mDelegate = new();

    /// <summary>The last session that a login, bind or unbind answer gave; none when its text could not be read.</summary>
    public VelmoraSession? Session;

    /// <summary>An open-session request of the facade is waiting for its answer.</summary>
    public bool openSessonCall;

    /// <summary>None while no component has been created.</summary>
    public static VelmoraAccount? Instance => GetSingleton();

    public static BaseAccountWrapper Wrapper => VelmoraAccountStub.Instance;

    public static VelmoraAccount? GetInstance() => Instance;

    public VelmoraSession? GetSession() => Session;

    /// <summary>The delegate hears the answers sent to this component's node.</summary>
    public static VelmoraAccount? SetDelegate(IDelegate? sdkDelegate)
    {
        if (sdkDelegate is null)
        {
            Log.Error("[velsdk] `sdkDelegate` must not be null.");
        }
        else if (Instance is not { } facade)
        {
            Log.Error("[velsdk] The account component has not been created.");
        }
        else
        {
            SetGameObjectAndDelegate(facade.Node.Name, sdkDelegate);
        }

        return Instance;
    }

    /// <summary>The delegate is set once and kept for the run.</summary>
    public static void SetGameObjectAndDelegate(string objectName, IDelegate accountDelegate)
    {
        if (VelmoraSdk.Instance?.IsSdkInstalled() != true)
        {
            Log.Error("[velsdk] Please call VelmoraSdk.Instance.Install() first.");
        }
        else if (mDelegate.Value is not null)
        {
            Log.Warning("[velsdk] Delegate has already been set.");
        }
        else
        {
            mDelegate.Value = accountDelegate;
            Wrapper.SetGameObject(objectName);
        }
    }

    public static bool IsUserLoggedIn() => mDelegate.Value is not null && Wrapper.IsUserLoggedIn();

    public static bool IsSigninAppleAvailable() => mDelegate.Value is not null && Wrapper.IsSigninAppleAvailable();

    public static void OpenSession()
    {
        if (mDelegate.Value is null)
        {
            Log.Error("[velsdk] Please call VelmoraAccount.SetDelegate() first.");
            return;
        }

        Log.Info("[velsdk] Trying to open session.");
        if (Instance is { } facade)
        {
            facade.openSessonCall = true;
        }

        Wrapper.OpenSession();
    }

    public static void Login() => Wrapper.Login();

    public static void Login(VelmoraAccountType type) => Wrapper.Login(type);

    public static void RegisterWithEmail(string email, string password) => Wrapper.RegisterWithEmail(email, password);

    public static void ResetPassword(string email) => Wrapper.ResetPassword(email);

    public static void LoginWithEmail(string email, string password) => Wrapper.LoginWithEmail(email, password);

    public static void CreateNewExpressAccount() => Wrapper.CreateNewExpressAccount();

    public static void Logout() => Wrapper.Logout();

    public static void ShowUserCenter() => Wrapper.ShowUserCenter();

    public static void GetUserData() => Wrapper.GetUserData();

    public static void ShareWithMessage(string message, VelmoraAccountShareType shareType) =>
        Wrapper.ShareWithMessage(message, shareType);

    public static void ShareWithImagePath(string imgPath, VelmoraAccountShareType shareType) =>
        Wrapper.ShareWithImagePath(imgPath, shareType);

    public static void ShareWithVideoImagePath(
        string imgPath, VelmoraAccountShareType shareType, string title, string desc, string videoUrl) =>
        Wrapper.ShareWithVideoImagePath(imgPath, shareType, title, desc, videoUrl);

    public static void ShareWithWebPageImagePath(
        string imgPath, VelmoraAccountShareType shareType, string title, string desc, string webpageUrl) =>
        Wrapper.ShareWithWebPageImagePath(imgPath, shareType, title, desc, webpageUrl);

    public static void isWeChatAppInstalled() => Wrapper.isWeChatAppInstalled();

    public static void BindAccount() => Wrapper.BindAccount();

    public static void BindAccount(VelmoraAccountType type) => Wrapper.BindAccount(type);

    public static void UnbindAccount(VelmoraAccountType type) => Wrapper.UnbindAccount(type);

    public static void UnbindAccount(VelmoraAccountType type, string platformIdOrEmail) =>
        Wrapper.UnbindAccount(type, platformIdOrEmail);

    public static void GetBindInfo() => Wrapper.GetBindInfo();

    public static void ShowAntiAddiction() => Wrapper.ShowAntiAddiction();

    public static void ShowRealNameAuthentication() => Wrapper.ShowRealNameAuthentication();

    public static int GetUserAge() => Wrapper.GetUserAge();

    /// <summary>The publisher's SDK lists it, but this backend has no e-mail binding, so it does nothing.</summary>
    public static void BindWithEmail(string vmid, string email, string password)
    {
    }

    /// <summary>
    /// Hands an answer of the backend or the passport client to the component. Without one nobody can hear it, which
    /// is logged rather than lost silently.
    /// </summary>
    internal static void Answer(Action<VelmoraAccount> handler)
    {
        if (Instance is { } facade)
        {
            handler(facade);
        }
        else
        {
            Log.Warning("[velsdk] No account component hears the answer.");
        }
    }
}
