namespace Quorvane.Game;

/// <summary>
/// The title: it plays the theme, looks for an update, logs the player in and then waits for the tap that begins the
/// game. The two editions differ in how a login is offered. Parameters: whether the account came up, and whether the
/// global resources did.
/// </summary>
public abstract partial class OpeningWindowBase : WindowBase
{
    private const int TapToStartTextId = 1040;
    private const int NoAccountTextId = 1128;
    private const int NoResourcesTextId = 1129;

    /// <summary>At least one template of this window's bundle. One of them, chosen at random, is the picture.</summary>
    public string[] OpeningRes = [];

    /// <summary>The picture's parent.</summary>
    public Node OpeningBackground = null!;

    public DynamicEventGameObject Background = null!;
    public DynamicEventGameObject GuestButton = null!;
    public DynamicEventGameObject AppleButton = null!;
    public LanguageTextBox ClickToStart = null!;

    /// <summary>Without music there is no look for an update either, and no login begins by itself.</summary>
    public GlobalSoundRes BGM = GlobalSoundRes.GlobalResIndex_None;

    /// <summary>The seconds between two attempts to log in to the game server.</summary>
    public float NetErrorRetryTime = 3;

    private readonly ExitQuestion mExitQuestion = new();
    private int mBGMIndex;
    private Phase mPhase;

    private enum Phase
    {
        LoggedOut,
        LoggingIn,
        Ready,

        /// <summary>This copy of the game cannot be played: it is broken, or must be updated.</summary>
        Barred,
    }

    /// <summary>Whether a login is under way.</summary>
    public bool WaitForLogin => mPhase == Phase.LoggingIn;

    /// <summary>Whether the player's progress is loaded, with the game server or without.</summary>
    public bool IsReady => mPhase == Phase.Ready;

    protected static IAuth Auth => AuthManager.GetSingleton().Auth;

    /// <summary>Whether a tap on the title is for logging in, and not for beginning the game.</summary>
    protected abstract bool TapLogsIn { get; }

    public override void OnCreated(object?[] param)
    {
        var (hasAccount, hasResources) = (param.At<bool>(0), param.At<bool>(1));
        ShowLoginButton(false);
        Background.Click += _ => Background_Click();
        GuestButton.Click += _ => GuestButton_Click();
        AppleButton.Click += _ => AppleButton_Click();
        CreateUI(Rng.Pick(OpeningRes), OpeningBackground);

        if (!hasAccount || !hasResources)
        {
            Bar();
            MsgBox.Show(hasAccount ? NoResourcesTextId : NoAccountTextId);
        }
        else if (BGM != GlobalSoundRes.GlobalResIndex_None)
        {
            Open();
        }
    }

    // Here and not in DestroyMyself, since a logout closes the title too.
    public override void OnClosed()
    {
        if (mBGMIndex != 0)
        {
            SoundHelper.StopLoop(mBGMIndex);
        }
    }

    public override void OnBackClick() => mExitQuestion.Ask(Device.Quit);

    /// <summary>Shows either the ways to log in or the prompt.</summary>
    public virtual void ShowLoginButton(bool show)
    {
        GuestButton.Node.Active = show;
        AppleButton.Node.Active = show && Auth.LoginAvailable(AuthManager.AppleLogin);
        ClickToStart.Node.Active = !show;
    }

    public void WaitForUserChooseLogin() => ShowLoginButton(true);

    /// <summary>Offers the update that the web configuration announces. False when the game cannot go on without it.</summary>
    public bool CheckUpdate()
    {
        var config = ConfigManager.GetSingleton();
        var isRequired = config.GetValue(ConfigValues.ForceUpdate, "0") != "0";
        if (isRequired || config.GetValue(ConfigValues.Update, "0") != "0")
        {
            WindowManager.Open(nameof(UpdateWindow), WindowManager.GlobalGroup, [isRequired, config.GetValue(ConfigValues.UpdateUrl)]);
        }

        return !isRequired;
    }

    /// <summary>Starts the player, whose progress is loaded, and asks for the tap.</summary>
    public virtual void ReadyToStart()
    {
        GameFollow.GetSingleton().OnOpeningWindow();
        Auth.UpdatePlayerInfo();
        ClickToStart.TextId = TapToStartTextId;
        Me.Startup();
        Me.PlayerData.InitialPlayerData();
        mPhase = Phase.Ready;
    }

    public void GuestButton_Click() => Login(AuthManager.GuestLogin);

    public void AppleButton_Click() => Login(AuthManager.AppleLogin);

    public void Background_Click()
    {
        if (mPhase is Phase.LoggingIn or Phase.Barred)
        {
            return;
        }

        if (TapLogsIn)
        {
            StartLogin();
        }
        else if (IsReady)
        {
            BeginGame();
        }
    }

    public void DestroyMyself() => Node.Destroy();

    /// <summary>The title has opened, and the game may be played.</summary>
    protected abstract void OfferLogin();

    private void Open()
    {
        mBGMIndex = SoundHelper.PlayLoop(GameProcedureHelper.Get()?.GlobalSceneResHelper?.AudioClips.ElementAtOrDefault((int)BGM));
        if (CheckUpdate())
        {
            OfferLogin();
            NewVersionTipsWindow.Show();
        }
        else
        {
            Bar();
        }
    }

    private void Bar() => (mPhase, ClickToStart.Node.Active) = (Phase.Barred, false);

    // A second tap needs no guard: the manager refuses it.
    private void BeginGame()
    {
        var loading = LoadingManager.GetSingleton();
        if (Me.FirstSceneIsNotCompleted())
        {
            loading.SwitchToScene(SceneManager.GetSingleton().SceneInfos[0].SceneId, DestroyMyself);
        }
        else
        {
            loading.SwitchToMainWindow(DestroyMyself);
        }
    }
}
