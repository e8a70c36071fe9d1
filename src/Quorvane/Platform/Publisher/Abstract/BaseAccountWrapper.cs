/*
 * Declares the account operations that VelmoraAccountStub overrides. Only the login check, the age
 * and the Apple sign-in check return a value; the rest return nothing. In the stub, OpenSession
 * has to come before Login, which is refused while the session is closed, while another sign-in
 * runs, or once one has succeeded.
 */
namespace Velmora.Abstract;

/// <summary>
/// What the publisher's native account SDK offers the account facade. Operations that take time answer through the
/// facade's handlers.
/// </summary>
public abstract class BaseAccountWrapper
{
    /// <summary>Names the object to which the SDK sends its answers.</summary>
    public abstract void SetGameObject(string objectName);

    public abstract bool IsUserLoggedIn();

    public abstract void GetAvailableAccountTypes();

    public abstract void OpenSession();

    public abstract void Login();

    /// <summary>
    /// The stub signs in only for the express type; for another type it runs its checks and then
    /// does nothing.
    /// </summary>
    public abstract void Login(VelmoraAccountType type);

    public abstract void LoginWithEmail(string email, string password);

    public abstract void RegisterWithEmail(string email, string password);

    public abstract void ResetPassword(string email);

    public abstract void CreateNewExpressAccount();

    /// <summary>
    /// The stub goes back to an opened session, not a closed one, so Login may follow without
    /// OpenSession.
    /// </summary>
    public abstract void Logout();

    public abstract void ShowUserCenter();

    public abstract void GetUserData();

    public abstract void BindAccount();

    public abstract void BindAccount(VelmoraAccountType type);

    public abstract void UnbindAccount(VelmoraAccountType type);

    public abstract void UnbindAccount(VelmoraAccountType type, string platformIdOrEmail);

    public abstract void ShareWithMessage(string message, VelmoraAccountShareType shareType);

    public abstract void ShareWithImagePath(string imgPath, VelmoraAccountShareType shareType);

    public abstract void ShareWithVideoImagePath(
        string imgPath, VelmoraAccountShareType shareType, string title, string desc, string videoUrl);

    public abstract void ShareWithWebPageImagePath(
        string imgPath, VelmoraAccountShareType shareType, string title, string desc, string webpageUrl);

    public abstract void isWeChatAppInstalled();

    public abstract void GetBindInfo();

    public abstract void ShowAntiAddiction();

    public abstract void ShowRealNameAuthentication();

    /// <summary>
    /// The stub returns -1 for an unknown age, so check for it before comparing with an age limit.
    /// </summary>
    public abstract int GetUserAge();

    public abstract bool IsSigninAppleAvailable();
}
