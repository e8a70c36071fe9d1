namespace Quorvane.Game;

/// <summary>The title of the mainland edition. It logs in unasked, and after a failure a tap anywhere tries again.</summary>
public sealed class OpeningWindow : OpeningWindowBase
{
    public DynamicEventGameObject WeiXinButton = null!;

    /// <summary>Takes the prompt's place after a failed login.</summary>
    public Node LoginText = null!;

    protected override bool TapLogsIn => !IsReady || !Auth.IsLoginSuccessed();

    public override void OnCreated(object?[] param)
    {
        WeiXinButton.Click += _ => WeiXinButton_Click();
        base.OnCreated(param);
    }

    public override void ShowLoginButton(bool show)
    {
        base.ShowLoginButton(show);
        WeiXinButton.Node.Active = show && Auth.LoginAvailable(AuthManager.WeiXinLogin);
        LoginText.Active = false;
    }

    public override void ReadyToStart()
    {
        PrivacyWindow.Show();
        AuthShenHeHelper.GetSingleton().CheckPlayerAge();
        base.ReadyToStart();
    }

    public void WeiXinButton_Click() => Login(AuthManager.WeiXinLogin);

    protected override void OfferLogin() => StartLogin();

    protected override void OnLoginFailed() => (LoginText.Active, ClickToStart.Node.Active) = (true, false);
}
