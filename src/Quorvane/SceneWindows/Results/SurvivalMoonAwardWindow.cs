using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// The result of a run. It pays what the run's logic worked out as it opens, so that no way out loses it. Parameters: the
/// gold, the experience, the round or time to show, the run's main scene, whether that is a round (true) or a time, and
/// optionally a title in place of the template's, for how the run ended.
/// </summary>
public sealed class SurvivalMoonAwardWindow : GoldResultWindow
{
    public const string Group = SceneUIManager.WindowGroup;

    /// <summary>Stands beside the experience; the window leaves it as it is.</summary>
    public Node StaminaNode = null!;

    /// <summary>Shows the experience.</summary>
    public Text StaminaText = null!;

    /// <summary>Its one parameter is the score of the run: the rounds cleared, or the things found in an endless run.</summary>
    public LanguageTextBox RoundText = null!;

    /// <summary>Its one parameter is the time taken.</summary>
    public LanguageTextBox TimeText = null!;

    public LanguageTextBox? TitleText;

    private SceneInfo mSceneInfo = null!;
    private int mAwardGold;
    private int mAwardExp;
    private string mRound = "";

    public override void OnCreated(object?[] param)
    {
        (mAwardGold, mAwardExp, mRound) = (param.At<int>(0), param.At<int>(1), param.At<string>(2));
        (mSceneInfo, var isRound) = (param.At<SceneInfo>(3), param.At<bool>(4));
        StaminaText.Value = mAwardExp.ToString(CultureInfo.InvariantCulture);
        GoldText.Value = mAwardGold.ToString(CultureInfo.InvariantCulture);
        RoundText.SetParams(mRound);
        TimeText.SetParams(mRound);
        RoundText.Node.Active = isRound;
        TimeText.Node.Active = !isRound;
        if (param.Optional<int>(5) is > 0 and var title && TitleText is not null)
        {
            TitleText.TextId = title;
        }

        Pay(mSceneInfo, mAwardGold, mAwardExp);
    }
}
