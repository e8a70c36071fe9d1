using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>The bar that shows who the player is and what they hold. It follows the record by itself.</summary>
public sealed class SceneSelectorPlayerInfo : Component
{
    private const int MoonTipTextId = 1198;
    private const double RefreshSeconds = 0.1;
    private const int SecondsPerMinute = 60;
    private const float MinutesPerHour = 60;

    public Text MoonText = null!;
    public Text StaminaText = null!;
    public Text GoldText = null!;
    public Text StaminaTimeText = null!;
    public Text DiamondText = null!;
    public Text ExpText = null!;
    public Text LevelText = null!;
    public Slider ExpSlider = null!;
    public ProfileIcon PlayerProfileIcon = null!;

    /// <summary>Holds <see cref="StaminaTimeText"/>, and is hidden while stamina is full.</summary>
    public Node StaminaClock = null!;

    private double mNextRefresh;

    // What is shown, so that no text is made anew while nothing changes.
    private (string? Icon, uint Level, uint Exp, int Stamina, uint Gold, uint Diamond, int Seconds)? mShown;

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    public void RefreshUI()
    {
        var (record, staminaMax) = (Record, GameSetting.GetSingleton().StaminaMax);
        var isFull = record.StaminaByInt >= staminaMax;
        var seconds = isFull ? 0 : SecondsToNextStamina();
        StaminaClock.Active = !isFull;
        var state = (record.icon, record.level, record.exp, record.StaminaByInt, record.gold, record.diamond, seconds);
        if (mShown == state)
        {
            return;
        }

        mShown = state;
        var levelExp = Myself.GetSingleton().GetTotalExpOnCurrentLevel();
        PlayerProfileIcon.Initial(record.GetIcon());
        LevelText.Value = record.level.ToString(CultureInfo.InvariantCulture);
        ExpText.Value = $"{record.exp}/{levelExp}";
        ExpSlider.Value = levelExp == 0 ? 0 : (float)record.exp / levelExp;
        StaminaText.Value = $"{record.StaminaByInt}/{staminaMax}";
        StaminaTimeText.Value = $"{seconds / SecondsPerMinute:D2}:{seconds % SecondsPerMinute:D2}";
        GoldText.Value = record.gold.ToString(CultureInfo.InvariantCulture);
        DiamondText.Value = record.diamond.ToString(CultureInfo.InvariantCulture);
    }

    public void PlayerIconButton_Click() => LoadingManager.GetSingleton().SwitchToWindow("ProfileWindow", "profile", ["achievement"]);

    public void GhostIconButton_Click() => WindowManager.Open("GhostGallery", "Global");

    public void HomeFurnitureButton_Click() => WindowManager.Open("HomeFurnitureWindow", "Home");

    public void AddGoldButton_Click() => WindowManager.Open("ShopWindow2", "shop");

    public void AddStaminaGoldButton_Click() => AddGoldButton_Click();

    public void OnGetMoonTips() => MsgBox.Show(MoonTipTextId);

    protected override void OnStart()
    {
        const SceneManager.MoonSceneType All = SceneManager.MoonSceneType.MST_ALL;
        MoonText.Value = $"{Record.GetPlayerMoonCount(All)}/{Record.GetSheetMoonCount(All)}";
    }

    protected override void OnUpdate()
    {
        if (Time.Real >= mNextRefresh)
        {
            mNextRefresh = Time.Real + RefreshSeconds;
            RefreshUI();
        }
    }

    /// <summary>Stamina grows once a minute: the wait is the rest of this minute, and the whole ones needed after it.</summary>
    private static int SecondsToNextStamina()
    {
        var seconds = Record.lastAutoStaminaUpdate + SecondsPerMinute - DateTimeUtil.GetTimeStamp();
        if (seconds > SecondsPerMinute)
        {
            Myself.GetSingleton().UpdateOutlineStamina();
            Log.Warning("sec > 60: UpdateOutlineStamina");
        }

        var missing = 1 - (Record.stamina - Record.StaminaByInt);
        var gains = (int)MathF.Ceiling(missing / (GameSetting.GetSingleton().StaminaRecover / MinutesPerHour));
        return ((gains - 1) * SecondsPerMinute) + (int)Math.Clamp(seconds, 0, SecondsPerMinute - 1);
    }
}
