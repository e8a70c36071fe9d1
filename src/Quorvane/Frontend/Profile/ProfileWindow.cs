using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvane.Frontend;

/// <summary>
/// The player's own page, a screen of its own: the portrait, the nickname to edit, gold and diamonds, the share of all moons
/// earned, and two tabs, the achievements and the avatar parts. Closing it leads back to the main window.
/// </summary>
public sealed partial class ProfileWindow : WindowBase
{
    public const string WindowName = "ProfileWindow";
    public const string Group = "profile";
    public const int NicknameLimit = 15;

    public ProfileIcon ProfileIcon = null!;
    public InputField Nickname = null!;
    public Text GoldCount = null!;
    public Text DiamondCount = null!;
    public Toggle AchToggle = null!;
    public ProfileAchNode AchNode = null!;
    public Toggle AvatarToggle = null!;
    public ProfileAvatarNode AvatarNode = null!;
    public DynamicEventGameObject CloseButton = null!;
    public SoundClip BGM = new();
    public Node BgSprite = null!;

    /// <summary>Takes the share of all moons earned, such as "75%", as its one parameter.</summary>
    public LanguageTextBox LevelCompletion = null!;

    private const float MusicFadeSeconds = 2;
    private const int DebugClicks = 20;

    private readonly List<Regex> mEmojiPatterns = [];
    private readonly float mRefreshDuation = 0.1f;
    private double mNextRefresh;
    private int mCharaterClickCount;

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    public override void OnCreated(object?[] param)
    {
        UIUtility.SetBgFullScreen(BgSprite);
        AchToggle.ValueChanged += AchToggleValueChanged;
        AvatarToggle.ValueChanged += AvatarToggleValueChanged;
        mEmojiPatterns.Add(SurrogatePattern());
        mEmojiPatterns.Add(DingbatPattern());
        Nickname.EndEdit += OnMainlandEndEdit;
        Nickname.Accepts = rune => rune.ToString().All(unit => OnValidateInput(Nickname.Value, Nickname.Value.Length, unit) != '\0');
        Nickname.Value = Record.GetNickname();
        ShowCounts();
        ProfileIcon.Initial(Record.GetIcon());
        LevelCompletion.Params = [$"{CompletionPercent()}%"];
        AchNode.Initial(this);
        AvatarNode.Initial(this);
        AvatarNode.DataChange += AvatarNode_DataChange;
        AvatarNode.DataPreView += AvatarNode_DataPreView;
        CloseButton.Click += _ => CloseButton_Click();
        BGM.Play(SoundHelper);
        mNextRefresh = Time.Real + mRefreshDuation;
        AchToggleValueChanged(AchToggle.IsOn);
    }

    public override void OnClosed() => BGM.Stop(MusicFadeSeconds);

    public override void OnBackClick() => CloseButton_Click();

    public void CloseButton_Click() => LoadingManager.GetSingleton().SwitchToSceneSelector(null, false, 0);

    public void OnSettingClick() => WindowManager.Open("GameSetupWindow", "gamesetup");

    /// <summary>Twenty-two taps on the portrait open the developers' window of experience.</summary>
    public void OnCharaterClick()
    {
        if (mCharaterClickCount <= DebugClicks)
        {
            mCharaterClickCount++;
            return;
        }

        WindowManager.Open(nameof(DebugExpWindow), Group);
        mCharaterClickCount = 0;
    }

    public void AchToggleValueChanged(bool on)
    {
        AchNode.Node.Active = on;
        AvatarNode.Node.Active = !on;
    }

    public void AvatarToggleValueChanged(bool on)
    {
        AvatarNode.Node.Active = on;
        AchNode.Node.Active = !on;
    }

    public void AvatarNode_DataChange(ProfileAvatarItem item) => ProfileIcon.Initial(Record.GetIcon());

    /// <summary>While an entry is held, the portrait wears its part; let go, it wears what the player does.</summary>
    public void AvatarNode_DataPreView(ProfileAvatarItem item, bool show)
    {
        if (show)
        {
            ProfileIcon.SetItem(item.Item.ItemId);
        }
        else
        {
            ProfileIcon.Initial(Record.GetIcon());
        }
    }

    protected override void OnUpdate()
    {
        if (Time.Real >= mNextRefresh)
        {
            mNextRefresh = Time.Real + mRefreshDuation;
            ShowCounts();
        }
    }

    /// <summary>The moons earned, in whole percent of all there are; 0 while no scene offers any.</summary>
    public static int CompletionPercent(int held, int offered) => offered <= 0 ? 0 : (int)MathF.Floor((float)held / offered * 100);

    private static int CompletionPercent()
    {
        const SceneManager.MoonSceneType All = SceneManager.MoonSceneType.MST_ALL;
        return CompletionPercent(Record.GetPlayerMoonCount(All), Record.GetSheetMoonCount(All));
    }

    private void ShowCounts()
    {
        GoldCount.Value = Record.gold.ToString(CultureInfo.InvariantCulture);
        DiamondCount.Value = Record.diamond.ToString(CultureInfo.InvariantCulture);
    }
}
