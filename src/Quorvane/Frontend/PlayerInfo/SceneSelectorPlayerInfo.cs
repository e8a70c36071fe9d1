using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>The bar that shows who the player is and what they hold. It follows the record by itself.</summary>
public sealed class SceneSelectorPlayerInfo : Component
{
    /// <summary>The setting that notes that the ad-ticket window has been opened once.</summary>
    public const string SceneSelectorPlayerInfo_AdTicket_Dot = "__SceneSelectorPlayerInfo_AdTicket_Dot__";

    private const int MoonTipTextId = 1198;
    private const double RefreshSeconds = 0.1;
    private const int SecondsPerMinute = 60;
    private const float MinutesPerHour = 60;
    private const float GainTolerance = 1e-3f;

    public Text MoonText = null!;
    public Text StaminaText = null!;
    public Text GoldText = null!;
    public Text StaminaTimeText = null!;
    public Text DiamondText = null!;
    public Text ExpText = null!;
    public Text LevelText = null!;
    public Text? AdTicketText;
    public Text GhostText = null!;
    public Text HomeFurnitureText = null!;
    public Slider ExpSlider = null!;
    public Slider GhostSlider = null!;
    public Slider HomeFurnitureSlider = null!;
    public Slider MoonSlider = null!;
    public Slider SteaminaSlider = null!;
    public ProfileIcon PlayerProfileIcon = null!;
    public DynamicEventGameObject PlayerProfileIconButton = null!;
    public DynamicEventGameObject GhostIconButton = null!;
    public DynamicEventGameObject HomeFurnitureButton = null!;
    public DynamicEventGameObject? AddADTicketButton;

    /// <summary>Its click is wired in the template.</summary>
    public Node? AddStaminaGoldButton;

    /// <summary>Shows until the ad-ticket window is first opened.</summary>
    public Node? AdTicketDot;

    /// <summary>Holds <see cref="StaminaTimeText"/>, and is hidden while stamina is full.</summary>
    public Node StaminaClock = null!;

    private double mNextRefresh;

    // What is shown, so that no text is made anew while nothing changes.
    private (string? Icon, uint Level, uint Exp, int Stamina, uint Gold, uint Diamond, int Seconds, int Tickets, int Ghosts, int Spots, int AllSpots)? mShown;

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    public void RefreshUI()
    {
        var (record, staminaMax) = (Record, GameSetting.GetSingleton().StaminaMax);
        var isFull = record.StaminaByInt >= staminaMax;
        var seconds = isFull ? 0 : SecondsToNextStamina();
        StaminaClock.Active = !isFull;
        if (AdTicketDot is not null && !Settings.Has(SceneSelectorPlayerInfo_AdTicket_Dot))
        {
            AdTicketDot.Active = true;
        }

        var (ghosts, home) = (GhostManager.GetSingleton(), HomeManager.GetSingleton());
        var found = ghosts.GetFoundGhostNum();
        var state = (record.icon, record.level, record.exp, record.StaminaByInt, record.gold, record.diamond, seconds,
            record.adTicket, found, home.CurrCount, home.CurrMaxCount);
        if (mShown == state)
        {
            return;
        }

        mShown = state;
        var levelExp = Myself.GetSingleton().GetTotalExpOnCurrentLevel();
        PlayerProfileIcon.Initial(record.GetIcon());
        LevelText.Value = record.level.ToString(CultureInfo.InvariantCulture);
        ExpText.Value = $"{record.exp}/{levelExp}";
        ExpSlider.Value = Fraction(record.exp, levelExp);
        StaminaText.Value = $"{record.StaminaByInt}/{staminaMax}";
        SteaminaSlider.Value = Fraction(record.StaminaByInt, staminaMax);
        StaminaTimeText.Value = $"{seconds / SecondsPerMinute:D2}:{seconds % SecondsPerMinute:D2}";
        GoldText.Value = record.gold.ToString(CultureInfo.InvariantCulture);
        DiamondText.Value = record.diamond.ToString(CultureInfo.InvariantCulture);
        var allGhosts = ghosts.GhostTable.Count;
        GhostText.Value = $"{found}/{allGhosts}";
        GhostSlider.Value = Fraction(found, allGhosts);
        HomeFurnitureText.Value = $"{home.CurrCount}/{home.CurrMaxCount}";
        HomeFurnitureSlider.Value = Fraction(home.CurrCount, home.CurrMaxCount);
        if (record.adTicket >= 0 && AdTicketText is not null)
        {
            AdTicketText.Value = record.adTicket.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void PlayerIconButton_Click() => LoadingManager.GetSingleton().SwitchToWindow("ProfileWindow", "profile", ["achievement"]);

    public void GhostIconButton_Click() => WindowManager.Open("GhostGallery", "Global");

    public void HomeFurnitureButton_Click() => WindowManager.Open("HomeFurnitureWindow", "Home");

    public void AddGoldButton_Click() => WindowManager.Open("ShopWindow2", "shop");

    public void AddStaminaGoldButton_Click() => AddGoldButton_Click();

    /// <summary>Opens the window that pays tickets for ads. The first time, the button's dot goes for good.</summary>
    public void AddADTicketButton_Click()
    {
        WindowManager.Open("AdTicketWindow", "sceneselector");
        if (!Settings.Has(SceneSelectorPlayerInfo_AdTicket_Dot))
        {
            Settings.SetInt(SceneSelectorPlayerInfo_AdTicket_Dot, 1);
            AdTicketDot?.Active = false;
        }
    }

    public void OnGetMoonTips() => MsgBox.Show(MoonTipTextId);

    protected override void OnStart()
    {
        const SceneManager.MoonSceneType All = SceneManager.MoonSceneType.MST_ALL;
        var (moons, allMoons) = (Record.GetPlayerMoonCount(All), Record.GetSheetMoonCount(All));
        MoonText.Value = $"{moons}/{allMoons}";
        MoonSlider.Value = Fraction(moons, allMoons);
        PlayerProfileIconButton.Click += _ => PlayerIconButton_Click();
        GhostIconButton.Click += _ => GhostIconButton_Click();
        HomeFurnitureButton.Click += _ => HomeFurnitureButton_Click();
        if (AddADTicketButton is not null)
        {
            AddADTicketButton.Click += _ => AddADTicketButton_Click();
        }

        RefreshUI();
    }

    protected override void OnUpdate()
    {
        if (Time.Real >= mNextRefresh)
        {
            mNextRefresh = Time.Real + RefreshSeconds;
            RefreshUI();
        }
    }

    /// <summary>An empty total shows an empty bar.</summary>
    private static float Fraction(double part, double total) => total > 0 ? (float)(part / total) : 0;

    /// <summary>Stamina grows once a minute: the wait is the rest of this minute, and the whole ones needed after it.</summary>
    private static int SecondsToNextStamina()
    {
        var seconds = Record.lastAutoStaminaUpdate + SecondsPerMinute - DateTimeUtil.GetTimeStamp();
        if (seconds > SecondsPerMinute)
        {
            Myself.GetSingleton().UpdateOutlineStamina();
            Log.Warning("sec > 60: UpdateOutlineStamina");
        }

        // Without recovery no point is due, and a clock of no recovery, or of a stamp long past, stops at 0.
        var perMinute = GameSetting.GetSingleton().StaminaRecover / MinutesPerHour;
        if (perMinute <= 0)
        {
            return 0;
        }

        // A thousandth of a gain is float noise: 12 and a third may be held a hair short, which would count a minute too many.
        var missing = 1 - (Record.stamina - Record.StaminaByInt);
        var gains = (int)Math.Clamp(MathF.Ceiling((missing / perMinute) - GainTolerance), 1, int.MaxValue / SecondsPerMinute);
        return Math.Max(0, ((gains - 1) * SecondsPerMinute) + (int)Math.Clamp(seconds, 0, SecondsPerMinute - 1));
    }
}
