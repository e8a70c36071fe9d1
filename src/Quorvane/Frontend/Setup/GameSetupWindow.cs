using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>
/// The settings: the account's id and the game's version, the sound, the languages, logging out and linking the account.
/// Twenty taps on the title offer to wipe everything that this device keeps.
/// </summary>
public sealed class GameSetupWindow : WindowBase
{
    public const string Group = "gamesetup";

    /// <summary>The settings card of a selector opens it from its own bundle, with the selector's "back" action.</summary>
    public const string SelectorGroup = "sceneselector";

    private const int SoundOnText = 1112, SoundOffText = 1113, LogoutQuestion = 1136, WipeQuestion = 1237;
    private const int TapsToWipe = 20;
    private const string LoginTypeKey = "__LoginType__";

    public Node SoundButton = null!;
    public Node BindWxButton = null!;
    public Node BindFacebookButton = null!;
    public Node BindGoogleButton = null!;
    public Node LogoutButton = null!;

    /// <summary>The hidden way to the wipe.</summary>
    public Node TitleButton = null!;

    /// <summary>Its one parameter is the account's id.</summary>
    public LanguageTextBox UserIdText = null!;
    public Node WechatIcon = null!;
    public Node FacebookIcon = null!;
    public Node GoogleIcon = null!;
    public Node GuestIcon = null!;
    public Node AppleIcon = null!;
    public LanguageTextBox SoundText = null!;

    /// <summary>The sound button's picture, which says whether the game is heard.</summary>
    public Image SoundIcon = null!;
    public Sprite SoundOnSprite = null!;
    public Sprite SoundOffSprite = null!;
    public Text Version = null!;
    public Graphic? BgSprite;

    private Action? mBackFunc;
    private bool mBindClick;
    private int mTitleClickCount;
    private DynamicEventGameObject.PointerEventDataHandler? mLogoutClick;

    private Dictionary<string, Node> Icons => new()
    {
        ["Wechat"] = WechatIcon,
        ["Guest"] = GuestIcon,
        ["Facebook"] = FacebookIcon,
        ["Google"] = GoogleIcon,
        ["Apple"] = AppleIcon,
    };

    private Node[] BindButtons => [BindWxButton, BindFacebookButton, BindGoogleButton];

    /// <param name="param">Nothing, or the "back" action of the card that opened it.</param>
    public override void OnCreated(object?[] param)
    {
        mBackFunc = param.Optional<Action>(0);
        Initial();
    }

    public void Initial()
    {
        DynamicEventGameObject.Get(SoundButton).Click += _ => FlipSound();
        DynamicEventGameObject.Get(LogoutButton).Click += mLogoutClick = _ => AskToLogOut();
        DynamicEventGameObject.Get(TitleButton).Click += _ => CountTitleTap();
        DynamicEventGameObject.Get(BindWxButton).Click += _ => Bind("Wechat");
        DynamicEventGameObject.Get(BindFacebookButton).Click += _ => Bind("Facebook");
        DynamicEventGameObject.Get(BindGoogleButton).Click += _ => Bind("Google");
        UserIdText.SetParams(AuthManager.GetSingleton().Auth.GetId());
        ShowLoginType("");
        ShowSound();
        Version.Value = string.Format(CultureInfo.InvariantCulture, "version:{0}", GlobalObjects.GetSingleton().GameVersion);
    }

    public void OnClose() => Node.Destroy();

    /// <summary>Runs the "back" action, once.</summary>
    public void CallBackFunc()
    {
        var back = mBackFunc;
        mBackFunc = null;
        back?.Invoke();
    }

    public void OnLanguageSettingClick() => WindowManager.Open(nameof(LanguageSelectWindow), Group);

    // However the window goes, by its button, the back key or a logout, the card's carousel must come back.
    public override void OnClosed() => CallBackFunc();

    private void ShowLoginType(string kind)
    {
        foreach (var (name, icon) in Icons)
        {
            icon.Active = name == kind;
        }

        if (kind != "Guest")
        {
            foreach (var button in BindButtons)
            {
                button.Active = false;
            }
        }
    }

    private void ShowSound()
    {
        var mute = SoundManager.GetSingleton().GameMute;
        SoundText.TextId = mute ? SoundOffText : SoundOnText;
        SoundIcon.Sprite = mute ? SoundOffSprite : SoundOnSprite;
    }

    private void FlipSound()
    {
        var sound = SoundManager.GetSingleton();
        sound.GameMute = !sound.GameMute;
        ShowSound();
    }

    private void AskToLogOut() => YesNoMsgBox.Show(LogoutQuestion, YesNoMsgBox.ButtonStyle.YesNo, yes =>
    {
        if (yes && Node.IsAlive())
        {
            DynamicEventGameObject.Get(LogoutButton).Click -= mLogoutClick;
            LoadingManager.GetSingleton().SwitchToLogout();
        }
    });

    private void Bind(string kind)
    {
        if (!mBindClick)
        {
            mBindClick = true;
            StartRoutine(Binding(kind));
        }
    }

    private Steps Binding(string kind)
    {
        var auth = AuthManager.GetSingleton().Auth;
        yield return auth.BindAccount(kind);
        if (!auth.IsBindAccountSuccessed())
        {
            mBindClick = false;
            yield break;
        }

        ShowLoginType(kind);
        Settings.SetString(LoginTypeKey, kind);
    }

    private void CountTitleTap()
    {
        if (++mTitleClickCount < TapsToWipe)
        {
            return;
        }

        mTitleClickCount = 0;
        YesNoMsgBox.ShowTop(WipeQuestion, YesNoMsgBox.ButtonStyle.YesNo, yes =>
        {
            if (yes)
            {
                Wipe();
            }
        });
    }

    // Everything is written before the game quits, or the old progress would be found again at the next start.
    private static void Wipe()
    {
        Settings.DeleteAll();
        GlobalObjects.GetSingleton().Persistent.Clear();
        var me = Myself.GetSingleton();
        me.NewPlayerData();
        me.PlayerData.InitialPlayerData();
        me.PlayerData.Dirty();
        me.SavePlayerData();
        Settings.Save();
        Device.Quit();
    }
}
