namespace Quorvane.Game;

// The login: the account, then the game server, then the player's progress. Only the account is indispensable.
public abstract partial class OpeningWindowBase
{
    private const int LoginFailedTextId = 1131;
    private const int LoginRefusedTextId = 60400;
    private const int OfflineTextId = 1137;
    private const int LoggingInTextId = 10900;
    private const int ServerRetries = 2;

    private bool mWasKeyRefused;

    private static Myself Me => Myself.GetSingleton();

    private static GameServer Server => GameServer.GetSingleton();

    public IAwaitable? InitialAdvestisementManager() => AdvertisementManager.GetSingleton().InitialAd(Me.OnAdPlay);

    /// <summary>Logs in the way that the player has chosen, and remembers the choice.</summary>
    public void Login(string loginType)
    {
        if (mPhase is not (Phase.LoggingIn or Phase.Barred))
        {
            Auth.SetLoginType(loginType);
            Settings.SetString(AuthManager.LoginType, loginType);
            StartLogin();
        }
    }

    protected void StartLogin()
    {
        mPhase = Phase.LoggingIn;
        ShowLoginButton(false);
        ClickToStart.TextId = LoggingInTextId;
        StartRoutine(LogIn());
    }

    /// <summary>Gives the player a way to try again.</summary>
    protected abstract void OnLoginFailed();

    /// <summary>The account is logged in, and the game server is about to be asked.</summary>
    protected virtual void OnServerLogin(string bindInfo) => Log.Info("in fact, this is " + bindInfo);

    private Steps LogIn()
    {
        yield return null;
        yield return Auth.Login();
        if (!Auth.IsLoginSuccessed())
        {
            FailLogin(isCancelled: Auth.Error?.ErrorCode == AuthError.Cancelled, Auth.Error?.Message);
            yield break;
        }

        Log.Info("Auth login success.");
        if (!Me.Initial(Auth.GetId()))
        {
            FailLogin(isCancelled: false);
            yield break;
        }

        yield return InitialAdvestisementManager();

        Player.ServerVerData? summary = null;
        yield return StartRoutine(LogInToServer(accepted => summary = accepted));
        if (summary is null)
        {
            // A refusal may come with a cookie, and in that session the save would replace a copy that nobody compared it with.
            Server.Logout();
        }

        yield return Me.LoadPlayerData(summary, GlobalObjects.GetSingleton().Persistent);
        if (summary is not null)
        {
            Log.Info("Load PlayerData Finished.");
        }

        ReadyToStart();
        Me.Online = summary is not null;
    }

    /// <param name="reason">The account's own words for what went wrong, shown as they are; none blames the network.</param>
    private void FailLogin(bool isCancelled, string? reason = null)
    {
        if (!isCancelled && string.IsNullOrWhiteSpace(reason))
        {
            MsgBox.Show(LoginFailedTextId);
        }
        else if (!isCancelled)
        {
            // The reason runs to several lines, and it tells the player what to mend: it stays until it is read.
            ZuVuMsgBox.Show(LoginRefusedTextId, args: [reason!]);
        }

        mPhase = Phase.LoggedOut;
        Settings.Delete(AuthManager.LoginType);
        OnLoginFailed();
    }

    /// <param name="accepted">Told what the server has of the player. Not called when the game must go on offline.</param>
    private Steps LogInToServer(Action<Player.ServerVerData> accepted)
    {
        var wasKeyRefused = mWasKeyRefused;
        mWasKeyRefused = false;
        if (!HttpManager.GetSingleton().InternetReachable() || Server.Offline)
        {
            Log.Info("play game without net!");
            MsgBox.ShowTop(OfflineTextId);
            yield break;
        }

        OnServerLogin(Auth.GetBindInfo());
        for (var failures = 0; ; failures++)
        {
            var reply = Server.Login();
            yield return reply;
            if (reply.Success && Server.IsLogin)
            {
                var summary = new Player.ServerVerData(reply.Msg);
                Log.Info("Login game server success.");
                Log.Info("Get dataVersion: " + Log.Escape(summary.DataVersion));
                accepted(summary);
                yield break;
            }

            if (reply.ErrorId == GameServer.FailedLoginAuth)
            {
                // A new login may bring a better key. When that is refused too, a third would only keep the player out.
                mWasKeyRefused = true;
                if (!wasKeyRefused)
                {
                    Auth.Logout();
                }

                yield break;
            }

            Log.Warning($"Failed to login game server. count:{failures} netError:{reply.NetError} errorId:{Log.Escape(reply.ErrorId)}");
            if (failures == ServerRetries)
            {
                MsgBox.ShowTop(OfflineTextId);
                yield break;
            }

            yield return Wait.Seconds(NetErrorRetryTime);
        }
    }
}
