using System.Globalization;
using static Quorvane.Scenes.SceneInfo;

namespace Quorvane.SceneWindows;

/// <summary>
/// The result of a scene. It pays as it opens, and is left only through its buttons. Parameters: the keys found or the
/// seconds played, the keys found on this visit, the moon level, the scene's record, and optionally the gold picked up in it.
/// </summary>
public sealed class MoonAwardWindow : GoldResultWindow
{
    public const string Group = SceneUIManager.WindowGroup;

    private const int MoonTipsTextId = 1107;

    public MoonList MoonList = null!;
    public MoonFanfare Fanfare = null!;
    public Node StarNode = null!;

    /// <summary>The clock's tile, which holds <see cref="TimeText"/>.</summary>
    public Graphic TimeImage = null!;

    public Text StarText = null!;
    public Text TimeText = null!;
    public DynamicEventGameObject MoonTipsNode = null!;
    public Node StarTipsNode = null!;

    /// <summary>Its parameter is the number of keys that earns the next moon.</summary>
    public LanguageTextBox StarTipsText = null!;

    /// <summary>Shows the experience, or the stamina in a scene that awards some.</summary>
    public Node ExpNode = null!;

    public Text ExpText = null!;
    public Image ExpIcon = null!;
    public Sprite StaminaIcon = null!;

    private SceneInfo mInfo = null!;
    private int mMoonLevel;

    public override void OnCreated(object?[] param)
    {
        (mMoonLevel, mInfo) = (param.At<int>(2), param.At<SceneData>(3).SceneInfo);
        var shares = Fill(starTime: param.At<int>(0), foundLast: param.At<int>(1));
        var gold = param.Optional<int>(4) + (shares * mInfo.BaseAward * Player.PlayerData.GetDoubleGold());
        var exp = shares * mInfo.ExpAward;
        (GoldText.Value, ExpText.Value) = (Digits(gold), Digits(exp));
        if (mInfo.Prototype is ProtoType.PT_Speaial or ProtoType.PT_SpecialEndless or ProtoType.PT_Text)
        {
            AwardStamina();
        }

        MoonTipsNode.Click += _ => MsgBox.Show(MoonTipsTextId);
        Pay(mInfo, gold, exp);
        MoonList.FitTo(mInfo);
        Fanfare.Play(mMoonLevel, (int)mInfo.MoonType);
    }

    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the parts that the scene's kind has.</summary>
    /// <returns>How many times the scene's gold and experience were earned.</returns>
    private int Fill(int starTime, int foundLast)
    {
        StarNode.Active = StarTipsNode.Active = MoonTipsNode.Node.Active = TimeImage.Node.Active = false;
        switch (mInfo.Prototype)
        {
            case ProtoType.PT_Normal or ProtoType.PT_MonthSupply or ProtoType.PT_PlayerMaker:
                (StarNode.Active, StarText.Value) = (true, Digits(starTime));
                ShowNextMoon();
                return foundLast;
            case ProtoType.PT_Speaial or ProtoType.PT_SpecialEndless or ProtoType.PT_Text:
                MoonTipsNode.Node.Active = true;
                if (mInfo is { Prototype: not ProtoType.PT_Text, LimitedTime: >= 0 })
                {
                    (TimeImage.Node.Active, TimeText.Value) = (true, Digits(starTime) + "s");
                }

                return mMoonLevel;
            case ProtoType.PT_NoData:
                return mMoonLevel;
            default:
                return 0;
        }
    }

    private void ShowNextMoon()
    {
        if (mInfo.Prototype == ProtoType.PT_Normal && mMoonLevel is >= 0 and < MoonList.LongRow && mMoonLevel < mInfo.MoonLevels.Count)
        {
            StarTipsText.SetParams(Digits(mInfo.MoonLevels[mMoonLevel]));
            StarTipsNode.Active = true;
        }
    }

    private void AwardStamina()
    {
        if (mMoonLevel < 1 || mMoonLevel > mInfo.StaminaAwards.Count)
        {
            return;
        }

        var stamina = mInfo.StaminaAwards[mMoonLevel - 1];
        ExpNode.Active = stamina != 0;
        if (stamina != 0)
        {
            (ExpText.Value, ExpIcon.Sprite) = ("+" + Digits(stamina), StaminaIcon);
            Player.PlayerData.AddStamina(stamina);
        }
    }
}
