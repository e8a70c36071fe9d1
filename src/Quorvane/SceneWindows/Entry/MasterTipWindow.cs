using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// Explains the master scenes, on their separator card or on one of them while they are closed: the scene's name, a padlock
/// while they are closed, and how the player stands with the achievement points and the moons that open them. A tap on the
/// backdrop, or the back key, closes it. Parameters: the scene's id, and the action that brings the selector back.
/// </summary>
public sealed class MasterTipWindow : WindowBase
{
    public const string Group = "mastertip";

    private const int PointsShortTextId = 1093;
    private const int PointsMetTextId = 1094;
    private const int MoonsShortTextId = 1095;
    private const int MoonsMetTextId = 1096;

    public TweenAlpha BackgroundTA = null!;
    public TweenPosition TitleTextTP = null!;
    public LanguageTextBox TitleText = null!;
    public LanguageTextBox AchievementText = null!;
    public LanguageTextBox StarText = null!;
    public Node LockImage = null!;
    public DynamicEventGameObject Background = null!;

    /// <summary>Real seconds until the backdrop responds, so that a double tap on the card does not close it at once.</summary>
    public float DisableInputTime = 0.5f;

    private Action? mBackFunc;

    /// <summary>The window is closing.</summary>
    public bool HasBackground_Click { get; private set; }

    public override void OnCreated(object?[] param)
    {
        mBackFunc = param.Optional<Action>(1);
        TitleText.TextId = SceneManager.GetSingleton().GetSceneInfo(param.At<int>(0))?.Name ?? 0;
        var (record, setting) = (Myself.GetSingleton().PlayerData, GameSetting.GetSingleton());
        LockImage.Active = !record.OpenMaster();

        // The moons that open the master scenes are the yellow ones alone, so those are the ones to count here.
        Show(AchievementText, record.achievementPoint, setting.SecondModeAchievement, PointsShortTextId, PointsMetTextId);
        Show(StarText, record.GetPlayerMoonCount(SceneManager.MoonSceneType.MST_Yellow), setting.SecondModeMoon,
            MoonsShortTextId, MoonsMetTextId);

        BackgroundTA.Replay(forward: true);
        TitleTextTP.Replay(forward: true);
        StartRoutine(DelayRegisterEvent());
    }

    /// <summary>As a tap on the backdrop, so that the selector comes back.</summary>
    public override void OnBackClick() => Background_Click(null);

    public void Background_Click(PointerEvent? pointer)
    {
        if (HasBackground_Click)
        {
            return;
        }

        HasBackground_Click = true;
        BackgroundTA.Replay(forward: false);
        TitleTextTP.Replay(forward: false);
        StartRoutine(EntryClosing.DelayDestroy(Node, TitleTextTP.duration, mBackFunc));
    }

    private static void Show(LanguageTextBox line, int have, int need, int shortTextId, int metTextId)
    {
        line.TextId = have >= need ? metTextId : shortTextId;
        line.SetParams(string.Create(CultureInfo.InvariantCulture, $"{have}/{need}"));
    }

    private Steps DelayRegisterEvent()
    {
        yield return Wait.RealSeconds(DisableInputTime);
        Background.Click += Background_Click;
    }
}
