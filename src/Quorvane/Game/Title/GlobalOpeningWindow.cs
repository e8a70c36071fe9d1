/*
 * Starts a login with the stored login type if there is one, and otherwise shows the buttons and
 * waits. Login stores the chosen type, and a failed login deletes it before OnLoginFailed brings
 * the buttons back, so the next start asks again.
 */
namespace Quorvane.Game;

/// <summary>The title of the global edition. The player chooses a way to log in, which later starts take unasked.</summary>
public sealed class GlobalOpeningWindow : OpeningWindowBase
{
    public DynamicEventGameObject FackbookButton = null!;
    public DynamicEventGameObject GoogleButton = null!;

    protected override bool TapLogsIn => false;

    public override void OnCreated(object?[] param)
    {
        // Hooked up before the base call, which may already offer or start a login.
        FackbookButton.Click += _ => FackbookButton_Click();
        GoogleButton.Click += _ => GoogleButton_Click();
        base.OnCreated(param);
    }

    public override void ShowLoginButton(bool show)
    {
        base.ShowLoginButton(show);
        FackbookButton.Node.Active = GoogleButton.Node.Active = show;
    }

    public void FackbookButton_Click() => Login(AuthManager.FacebookLogin);

    public void GoogleButton_Click() => Login(AuthManager.GoogleLogin);

    protected override void OfferLogin()
    {
        if (Settings.GetString(AuthManager.LoginType) is not "" and var remembered)
        {
            Login(remembered);
            return;
        }

        if (Auth.GetLoginType() != AuthManager.NoneLogin)
        {
            Auth.Logout();
        }

        WaitForUserChooseLogin();
    }

    protected override void OnLoginFailed() => WaitForUserChooseLogin();

    protected override void OnServerLogin(string bindInfo)
    {
        base.OnServerLogin(bindInfo);
        // Replaces the type that Login stored, so the next start uses what the account reports; an
        // offline login doesn't get here.
        Settings.SetString(AuthManager.LoginType, bindInfo);
    }
}
